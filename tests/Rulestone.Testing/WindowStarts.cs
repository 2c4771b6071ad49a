namespace Rulestone.Testing;

/// <summary>
/// Starts of the built game that died opening their window. The software GL driver under Xvfb now and then hands the
/// window library a context without its functions when the machine is very busy, and the game dies inside the
/// window's creation, before it draws anything. It passes with the load, which can last as long as the campaign
/// proofs beside it, so a run that died so is tried again after each of these waits, each longer than the one
/// before: about a minute in all.
/// </summary>
public static class WindowStarts
{
    public const int SegmentationFault = 128 + 11;

    public static IEnumerable<TimeSpan> RetryWaits => Enumerable.Range(0, 6).Select(retry => TimeSpan.FromSeconds(1 << retry));
}
