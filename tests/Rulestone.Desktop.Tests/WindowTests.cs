namespace Rulestone.Desktop.Tests;

/// <summary>The real window under a display, driven by scripts; screenshots are checked pixel by pixel.</summary>
public class WindowTests
{
    private static readonly (byte, byte, byte) Background = (20, 24, 40);

    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    /// <summary>The colour at a canvas point given y up from the bottom edge, as the game places things.</summary>
    private static (byte, byte, byte) At(PngImage image, int x, int yUp)
    {
        var (r, g, b, _) = image[x, image.Height - 1 - yUp];
        return (r, g, b);
    }

    [SkippableFact]
    public void The_title_draws_and_answers_clicks_drags_and_page_keys()
    {
        using var run = Start();

        var result = run.Run(
            "frames 3",
            $"screenshot {run.File("before.png")}",
            "click Play",
            "drag Pages -400 0",
            "frames 30",
            $"screenshot {run.File("after-drag.png")}",
            "key PageDown",
            "frames 30",
            $"screenshot {run.File("after-key.png")}",
            "quit");

        Assert.True(result.ExitCode == 0, result.ToString());
        var before = PngImage.Read(run.File("before.png"));
        Assert.Equal((1920, 1080), (before.Width, before.Height));
        Assert.Equal((60, 170, 90), At(before, 960, 510));
        Assert.Equal(Background, At(before, 360, 540));
        Assert.Equal((200, 60, 60), At(before, 960, 210));

        var dragged = PngImage.Read(run.File("after-drag.png"));
        Assert.Equal((240, 140, 30), At(dragged, 360, 540));
        Assert.Equal((60, 200, 60), At(dragged, 960, 210));

        Assert.Equal((60, 60, 200), At(PngImage.Read(run.File("after-key.png")), 960, 210));
        var log = File.ReadAllText(Path.Combine(run.DataDir, "rulestone.log"));
        Assert.Contains("first frame drawn", log);
    }

    [SkippableFact]
    public void Escape_leaves_the_window_open_and_stats_report_the_frames()
    {
        using var run = Start();

        var result = run.Run("key Escape", "frames 20", "stats", "quit");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Matches(@"stats: \d+ frames drawn in \d+ passes; frame time p50 [\d.]+ ms, p90 [\d.]+ ms, p99 [\d.]+ ms", result.Output);
    }

    [SkippableTheory]
    [InlineData(new[] { "frames 2", "click Nowhere", "quit" }, 1, "script line 2 (click Nowhere): no active, interactable button named 'Nowhere'")]
    [InlineData(new[] { "frames 2", "drag Nowhere 10 10" }, 1, "no active node named 'Nowhere'")]
    [InlineData(new[] { "frames 2", "hop" }, 2, "script line 2: unknown command")]
    public void A_failing_script_says_why_and_exits_non_zero(string[] script, int exitCode, string message)
    {
        using var run = Start();

        var result = run.Run(script);

        Assert.True(result.ExitCode == exitCode, result.ToString());
        Assert.Contains(message, result.Errors);
    }
}
