/*
 * Subscribes to the static log event when built and gathers matching messages until disposed;
 * without disposal the event keeps it alive and collecting.
 */
namespace Rulestone.Engine;

/// <summary>Lines collected from the log while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogLevel? _only;
    private readonly List<string> _lines = new();

    internal LogCapture(LogLevel? only)
    {
        _only = only;
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Lines
    {
        // Copies under the lock because other threads may log while a caller enumerates.
        get { lock (_lines) return _lines.ToArray(); }
    }

    private void OnLine(LogLevel level, string message)
    {
        // A null filter keeps both levels.
        if (_only != null && level != _only) return;
        lock (_lines) _lines.Add(message);
    }

    public void Dispose() => Log.LineWritten -= OnLine;
}
