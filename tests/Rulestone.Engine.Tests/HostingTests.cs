/*
 * Checks parts of the engine that sit between the window and the scene: fitting the canvas into
 * the window, frame statistics, line wrapping and the frame loop's idle reporting. Most tests call
 * one function with small numbers and compare the result. The last one drives a GameHost through
 * real frames, so it works on the static state of SceneManager, Scene, Application and Input and
 * has to reset it first.
 */
using System.Collections;
using System.Numerics;

namespace Rulestone.Engine.Tests;

public class HostingTests
{
    [Theory]
    [InlineData(1920, 1080, 1, 0, 0)]
    [InlineData(1280, 720, 0.6667, 0, 0)]
    [InlineData(1000, 1000, 0.5208, 0, 218.75)]
    [InlineData(2000, 720, 0.6667, 360, 0)]
    public void The_canvas_fills_the_window_as_far_as_it_fits_and_is_centred(float w, float h, float scale, float offX, float offY)
    {
        // The smaller of the two ratios wins. For 1000 x 1000 that is 1000/1920 = 0.5208, which
        // makes the canvas 562.5 high and leaves 437.5, split into 218.75 above and below.
        var fit = Letterbox.Fit(new Vector2(w, h), new Vector2(1920, 1080));

        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(offX, fit.Offset.X, 1);
        Assert.Equal(offY, fit.Offset.Y, 1);
    }

    [Fact]
    public void Window_points_map_to_canvas_points_with_y_up_and_back()
    {
        var fit = Letterbox.Fit(new Vector2(1000, 1000), new Vector2(1920, 1080));

        // Window y grows downwards and canvas y upwards, so the top edge of the fitted canvas at
        // 218.75 is canvas y 1080, and its bottom edge at 218.75 + 562.5 = 781.25 is 0.
        AssertNear(new Vector2(0, 1080), fit.ToCanvas(new Vector2(0, 218.75f)));
        AssertNear(new Vector2(1920, 0), fit.ToCanvas(new Vector2(1000, 781.25f)));
        AssertNear(new Vector2(480, 270), fit.ToCanvas(fit.ToWindow(new Vector2(480, 270))));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(50, 5)]
    [InlineData(99, 10)]
    [InlineData(100, 10)]
    public void Percentiles_are_nearest_rank(double percent, double expected)
    {
        // Reversed so that the function can't rely on sorted input. Nearest rank takes a value
        // that is in the list: 99 % of 10 is 9.9, rounded up to the 10th.
        var ms = Enumerable.Range(1, 10).Select(i => (double)i).Reverse().ToArray();

        Assert.Equal(expected, FrameStats.Percentile(ms, percent));
    }

    [Fact]
    public void A_report_gives_the_whole_run_and_the_part_since_the_last_report()
    {
        var stats = new FrameStats();
        // These slow frames belong to the first report. If they leaked into the second part, its
        // max would read 100 ms.
        for (var i = 0; i < 10; i++) stats.AddFrame(100, i);
        stats.Report();
        // 61 frames have 60 gaps of 1/60 s between them, hence 1.00 s and a rate of 60.0 rather
        // than 61.
        for (var i = 0; i < 61; i++) stats.AddFrame(2, 10 + i / 60.0);

        var report = stats.Report();

        Assert.Contains("71 frames drawn", report, StringComparison.Ordinal);
        Assert.Contains("since last stats: 61 frames in 1.00 s (60.0 per second), frame time p50 2.00 ms, p90 2.00 ms, p99 2.00 ms, max 2.00 ms", report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Rock Is Push", 1000, new[] { "Rock Is Push" })]
    [InlineData("Rock Is Push", 7, new[] { "Rock Is", "Push" })]
    [InlineData("Rock\nIs Push", 1000, new[] { "Rock", "Is Push" })]
    [InlineData("Unbreakable", 3, new[] { "Unbreakable" })]
    public void Text_breaks_at_its_own_line_breaks_and_between_words_that_do_not_fit(string text, float width, string[] lines)
    {
        Assert.Equal(lines, TextLayout.Wrap(text, width, s => s.Length));
    }

    [Fact]
    public void A_still_frame_reports_no_change_and_the_time_to_the_next_routine()
    {
        SceneManager.Reset();
        Scene.ResetPersistent();
        Application.Reset();
        SceneManager.Register("Main", _ => { });
        var host = new GameHost();
        SceneManager.LoadScene("Main");
        // The first frame gets the scene load out of the way, so the next one has nothing to show
        // but the waiting routine.
        host.RunFrame(0.016f);
        SceneManager.Current!.StartRoutine(Later());
        IEnumerator Later()
        {
            yield return new WaitForSeconds(2);
        }

        // Half a second of the routine's two has passed after this frame, which leaves the 1.5
        // expected below.
        host.RunFrame(0.5f);

        Assert.False(host.LastFrameChanged);
        Assert.Equal(1.5, host.SecondsUntilNextWake(), 3);

        Input.Current.PressKey(Key.R);
        host.RunFrame(0.016f);
        // Input.Current is shared by the whole process, so the key press is moved on from before
        // the test ends.
        Input.Current.BeginFrame();
        Assert.True(host.LastFrameChanged);
        SceneManager.Reset();
    }
}
