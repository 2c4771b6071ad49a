using System.Runtime;

namespace Rulestone.Cli;

/// <summary>
/// Holds the runtime's collections off while one search runs, until it has allocated a given amount. A search's
/// tables grow in large arrays, which the runtime answers with full collections that stop every thread and leave
/// their caches cold: a search of a third of a second on fifteen threads lost a seventh of its time to four of them.
/// Past the amount the runtime collects as usual, so a long search holds at most that much more.
/// </summary>
public sealed class CollectionsHeldOff : IDisposable
{
    // Only the hold that began ends it: a search inside another's hold leaves it to that one.
    private readonly bool _began;

    private CollectionsHeldOff(bool began) => _began = began;

    /// <summary>Holds collections off for the next <paramref name="megabytes"/> allocated, where the runtime can.</summary>
    public static CollectionsHeldOff For(long megabytes)
    {
        // Asking again inside a hold ends it.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return new CollectionsHeldOff(false);
        try
        {
            return new CollectionsHeldOff(GC.TryStartNoGCRegion(megabytes << 20));
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the runtime can promise: it collects as usual.
        }
        catch (InvalidOperationException)
        {
            // Another search of this process began a hold meanwhile.
        }
        return new CollectionsHeldOff(false);
    }

    public void Dispose()
    {
        if (!_began || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The amount ran out on another thread meanwhile: collections are back already.
        }
    }
}
