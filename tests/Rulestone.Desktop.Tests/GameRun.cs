using System.Diagnostics;
using System.Reflection;

namespace Rulestone.Desktop.Tests;

/// <summary>
/// Runs the built game with a script in a fresh data folder, on the display in DISPLAY or, without one,
/// on a private Xvfb server. <see cref="SkipReason"/> says why neither is possible.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public GameRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "rulestone-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataDir = Path.Combine(Folder, "data");
    }

    /// <summary>The test's folder: the data folder is its "data" child; scripts and screenshots go here.</summary>
    public string Folder { get; }

    /// <summary>The data folder handed to the game; the folder's "data" child unless a test names another.</summary>
    public string DataDir { get; set; }

    public string File(string name) => Path.Combine(Folder, name);

    public static string GameAssembly =>
        typeof(GameRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameAssembly").Value!;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason
    {
        get
        {
            if (!System.IO.File.Exists(GameAssembly)) return $"the game is not built at {GameAssembly}";
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            return VirtualDisplay.ServerPath == null ? "no DISPLAY and no Xvfb (install the xvfb package) to open a window" : null;
        }
    }

    /// <summary>Writes the script lines to a file, runs the game on it, and returns what it did.</summary>
    public GameResult Run(params string[] scriptLines)
    {
        var script = File("script.txt");
        System.IO.File.WriteAllLines(script, scriptLines);
        var result = RunOnce(script);
        foreach (var wait in WindowStarts.RetryWaits)
        {
            if (!CrashedOpeningTheWindow(result)) break;
            Thread.Sleep(wait);
            result = RunOnce(script);
        }
        return result;
    }

    private static bool CrashedOpeningTheWindow(GameResult result) =>
        result.ExitCode == WindowStarts.SegmentationFault && result.Output.Length == 0 && result.Duration < TimeSpan.FromSeconds(10);

    private GameResult RunOnce(string script)
    {
        var useDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        using var display = useDisplay ? null : VirtualDisplay.Start();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Folder,
        };
        if (display != null) start.Environment["DISPLAY"] = display.Name;
        foreach (var a in new[] { GameAssembly, "--data-dir", DataDir, "--script", script }) start.ArgumentList.Add(a);

        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // The child has exited (or been killed), so its pipes are at their end and these reads no longer wait on it.
#pragma warning disable RS0030
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Timeout.TotalSeconds} s; stderr: {stderr.Result}");
        }
        return new GameResult(p.ExitCode, stdout.Result, stderr.Result, clock.Elapsed);
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
