using System.Diagnostics;

namespace Rulestone.Desktop.Tests;

/// <summary>The window's motion, panels and endings, and starting where no window can open.</summary>
public class MotionWindowTests
{
    [SkippableTheory]
    [InlineData(null, "no display (DISPLAY is not set)")]
    [InlineData(":7391", "the display :7391 does not answer")]
    public void Without_a_usable_display_the_game_says_so_in_one_line_and_exits_non_zero(string? display, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is asked for on Linux");
        Skip.If(!File.Exists(GameRun.GameAssembly), $"the game is not built at {GameRun.GameAssembly}");
        using var run = new GameRun();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = run.Folder };
        foreach (var a in new[] { GameRun.GameAssembly, "--data-dir", run.DataDir }) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not stop");

        Assert.Equal(1, p.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"cannot open a window: {message}", line.Split(';')[0].Trim());
        Assert.Contains(message, File.ReadAllText(Path.Combine(run.DataDir, "rulestone.log")));
    }
}
