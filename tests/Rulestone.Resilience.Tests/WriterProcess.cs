using System.Diagnostics;

namespace Rulestone.Resilience.Tests;

/// <summary>The progress writer (tools/ProgressWriter) run as a child process, and the writes it reported done.</summary>
public sealed class WriterProcess : IDisposable
{
    private readonly Process _process;
    private long _lastDone = -1;
    private long _wins;
    private volatile bool _ready;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = new();

    public WriterProcess(string dataDir, long from)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "ProgressWriter.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { writer, "--data-dir", dataDir, "--from", from.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => OnLine(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) _errors.Enqueue(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The last write the writer reported done, -1 before the first.</summary>
    public long LastDone => Interlocked.Read(ref _lastDone);

    /// <summary>What the writer wrote to stderr.</summary>
    public string Errors => string.Join("\n", _errors);

    /// <summary>Waits until the writer has read the progress and is about to write; false when it stopped or the time is up.</summary>
    public bool WaitUntilReady(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        while (!_ready && !_process.HasExited && DateTime.UtcNow < until) Thread.Sleep(5);
        return _ready && !_process.HasExited;
    }

    /// <summary>Whether the writer is still running (it never stops by itself).</summary>
    public bool IsRunning => !_process.HasExited;

    /// <summary>Waits until the writer has reported its first write, or has stopped, or the time is up.</summary>
    public void WaitUntilWriting(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        while (LastDone < 0 && !_process.HasExited && DateTime.UtcNow < until) Thread.Sleep(5);
    }

    /// <summary>Waits until the writer announces a win after its first write; false when none came in time.</summary>
    public bool WaitForWin(TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        var seen = Interlocked.Read(ref _wins);
        while (DateTime.UtcNow < until && !_process.HasExited)
        {
            if (Interlocked.Read(ref _wins) > seen && LastDone >= 0) return true;
            Thread.SpinWait(50);
        }
        return false;
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed by the writer.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        // Also waits for the end of its output, so every line written before the kill has been read.
        _process.WaitForExit();
    }

    private void OnLine(string? line)
    {
        if (line == "ready") _ready = true;
        if (line != null && line.StartsWith("win ", StringComparison.Ordinal)) Interlocked.Increment(ref _wins);
        if (line == null || !line.StartsWith("done ", StringComparison.Ordinal)) return;
        Interlocked.Exchange(ref _lastDone, long.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
