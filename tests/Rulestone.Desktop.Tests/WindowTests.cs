namespace Rulestone.Desktop.Tests;

/// <summary>The real window under a display, driven by scripts; screenshots are checked pixel by pixel.</summary>
public class WindowTests
{
    // Colours the scenes are drawn with: the middle of the button picture plain, tinted for the main action and
    // for quitting, the middle of the level button picture, and the board's area.
    private static readonly (byte, byte, byte) ButtonGrey = (119, 115, 138);
    private static readonly (byte, byte, byte) AccentGreen = (56, 115, 81);
    private static readonly (byte, byte, byte) QuitRed = (119, 54, 65);
    private static readonly (byte, byte, byte) LevelBlue = (44, 74, 158);
    private static readonly (byte, byte, byte) BoardArea = (30, 34, 52);

    /// <summary>Title to level 1: the play button, the transition, the first level's button.</summary>
    private static readonly string[] ToLevelOne = { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"click {NodeNames.LevelButton(1)}", "frames 5" };

    /// <summary>
    /// The skip is raised before a GameRun exists, so a skipped test creates no temporary folder.
    /// </summary>
    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    // Distance between two page indicators on a 1920-wide window.
    private const int IndicatorStep = 56;

    private static int Brightness((byte R, byte G, byte B) c) => c.R + c.G + c.B;

    // The dots are centred under the pages; the page arrows and the count of levels passed sit further out.
    private const int IndicatorSpan = 4 * IndicatorStep;

    private static int BrightestAlong(PngImage image, int yUp)
    {
        var best = 960 - IndicatorSpan;
        for (var x = best + 1; x < 960 + IndicatorSpan; x++)
            if (Brightness(At(image, x, yUp)) > Brightness(At(image, best, yUp))) best = x;
        return best;
    }

    /// <summary>The colour at a canvas point given y up from the bottom edge, as the game places things.</summary>
    private static (byte, byte, byte) At(PngImage image, int x, int yUp)
    {
        // Image rows count down from the top, so the height is flipped: in a picture 1080 high,
        // yUp 0 is row 1079 and yUp 460 is row 619.
        var (r, g, b, _) = image[x, image.Height - 1 - yUp];
        return (r, g, b);
    }

    private static void AssertNear((byte, byte, byte) expected, (byte, byte, byte) actual, int tolerance)
    {
        // The distance is the largest difference in a single channel, not their sum: (10, 10, 16)
        // against (20, 12, 30) gives 14.
        var d = Math.Max(Math.Abs(expected.Item1 - actual.Item1), Math.Max(Math.Abs(expected.Item2 - actual.Item2), Math.Abs(expected.Item3 - actual.Item3)));
        Assert.True(d <= tolerance, $"expected about {expected}, got {actual}");
    }

    /// <summary>
    /// Appending quit ends the game after the last line. Tests in which the game must end another
    /// way call run.Run themselves.
    /// </summary>
    private static GameResult Play(GameRun run, params string[] lines) => run.Run(lines.Append("quit").ToArray());

    [SkippableFact]
    public void Title_to_level_one_a_winning_move_string_the_win_panel_and_the_next_level()
    {
        using var run = Start();

        var result = Play(run, new[] { "frames 5", $"screenshot {run.File("title.png")}", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"screenshot {run.File("levels.png")}", $"click {NodeNames.LevelButton(1)}", "frames 5", $"screenshot {run.File("level1.png")}" }
            .Concat(Enumerable.Repeat("key Right", 7))
            .Concat(new[] { "wait 1.2", $"screenshot {run.File("won.png")}", "key Enter", "frames 5", $"screenshot {run.File("level2.png")}" })
            .ToArray());

        Assert.True(result.ExitCode == 0, result.ToString());
        var title = PngImage.Read(run.File("title.png"));
        Assert.Equal(AccentGreen, At(title, 960 - 150, 540 - 80));

        var levels = PngImage.Read(run.File("levels.png"));
        // Level 1 is the first button of the first row: left edge of the page, one cell step below its top;
        // the point lies inside the picture's frame, left of the number.
        Assert.Equal(LevelBlue, At(levels, 960 - 665 + 40, 540 - 20 + 40 + 340 - 190 + 40));

        var level1 = PngImage.Read(run.File("level1.png"));
        Assert.Equal(BoardArea, At(level1, 700, 300));
        var won = PngImage.Read(run.File("won.png"));
        Assert.Equal(AccentGreen, At(won, 960 - 180, 540 + 10));

        var level2 = PngImage.Read(run.File("level2.png"));
        Assert.NotEqual(AccentGreen, At(level2, 960 - 180, 540 + 10));
        var db = Path.Combine(run.DataDir, "Level");
        Assert.True(File.Exists(db), "the progress database was made");
        Assert.Contains("first frame drawn", File.ReadAllText(Path.Combine(run.DataDir, "rulestone.log")), StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_doors_close_over_the_title_and_open_on_the_level_select_brown_or_in_hidden_mode_purple(bool hidden)
    {
        using var run = Start();
        var taps = hidden ? new[] { $"click {NodeNames.Logo}", $"click {NodeNames.Logo}", $"click {NodeNames.Logo}" } : Array.Empty<string>();

        var result = Play(run, new[] { "wait 0.7", "frames 2" }.Concat(taps).Concat(new[]
        {
            $"click {NodeNames.Play}", "wait 0.7", "frames 2", $"screenshot {run.File("closing.png")}",
            "wait 1.3", "frames 5", $"screenshot {run.File("open.png")}",
        }).ToArray());

        Assert.True(result.ExitCode == 0, result.ToString());
        // The left edge of the screen, where the closing left door is by then and where the level select shows after.
        var (r, _, b) = Mean(PngImage.Read(run.File("closing.png")), 0, 200, 300, 500);
        Assert.True(hidden ? b > r + 20 : r > b + 20, $"the door there is ({r}, {b}) in red and blue");
        // The hidden mode's level select has a purple page of its own.
        AssertNear(hidden ? ((byte)38, (byte)16, (byte)52) : ((byte)24, (byte)22, (byte)34), Mean(PngImage.Read(run.File("open.png")), 0, 200, 300, 500), tolerance: 2);
    }

    [SkippableFact]
    public void Page_down_turns_the_level_select_to_its_second_page()
    {
        using var run = Start();

        var result = Play(run, "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"screenshot {run.File("first.png")}",
            "key PageDown", "frames 40", $"screenshot {run.File("second.png")}");

        Assert.True(result.ExitCode == 0, result.ToString());
        // The page indicators sit below the pages, one dot per page wherever their number puts them: the current one
        // is bright, and paging down moves the brightness one dot to the right.
        var first = PngImage.Read(run.File("first.png"));
        var second = PngImage.Read(run.File("second.png"));
        var (onFirst, onSecond) = (BrightestAlong(first, 160), BrightestAlong(second, 160));
        var (on, off) = (At(first, onFirst, 160), At(first, onFirst + IndicatorStep, 160));
        Assert.True(Brightness(on) > Brightness(off) + 200, $"the current dot {on} is not brighter than {off}");
        Assert.InRange(onSecond - onFirst, IndicatorStep - 4, IndicatorStep + 4);
        Assert.Equal((off, on), (At(second, onFirst, 160), At(second, onSecond, 160)));
    }

    [SkippableFact]
    public void A_locked_hint_is_unlocked_by_watching_the_advert_card_to_its_close()
    {
        using var run = Start();

        var result = Play(run, ToLevelOne.Concat(new[]
        {
            "wait 2", "frames 2", $"click {NodeNames.Tips}", "frames 3", $"screenshot {run.File("offer.png")}",
            $"click {NodeNames.WatchAd}", "frames 3", $"screenshot {run.File("advert.png")}",
            $"click {NodeNames.AdClose}", "frames 3", $"screenshot {run.File("hint.png")}",
        }).ToArray());

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(AccentGreen, At(PngImage.Read(run.File("offer.png")), 960 + 100, 540 + 40));
        var advert = PngImage.Read(run.File("advert.png"));
        Assert.Equal(ButtonGrey, At(advert, 960 - 150, 540 - 260));
        // The card is nearly opaque over the board.
        AssertNear((10, 10, 16), At(advert, 200, 900), tolerance: 16);
        Assert.NotEqual(AccentGreen, At(PngImage.Read(run.File("hint.png")), 960 + 100, 540 + 40));
    }

    [SkippableFact]
    public void Undo_and_restart_bring_the_knight_back()
    {
        using var run = Start();

        var result = Play(run, ToLevelOne.Concat(new[]
        {
            $"screenshot {run.File("start.png")}",
            "key Right", "key Right", "wait 0.3", $"screenshot {run.File("moved.png")}",
            $"click {NodeNames.LastStep}", "key Z", "wait 0.3", $"screenshot {run.File("undone.png")}",
            "key D", "key D", "key R", "wait 0.3", $"screenshot {run.File("restarted.png")}",
        }).ToArray());

        Assert.True(result.ExitCode == 0, result.ToString());
        var start = PngImage.Read(run.File("start.png"));
        var moved = PngImage.Read(run.File("moved.png"));
        Assert.NotEqual(Pixels(start), Pixels(moved));
        Assert.Equal(Pixels(start), Pixels(PngImage.Read(run.File("undone.png"))));
        Assert.Equal(Pixels(start), Pixels(PngImage.Read(run.File("restarted.png"))));
    }

    [SkippableFact]
    public void The_layout_editor_saves_a_dragged_button_and_returns_to_the_title()
    {
        using var run = Start();

        var result = Play(run, "frames 5", $"click {NodeNames.Layout}", "wait 1.3", "frames 5", $"drag {NodeNames.Left} -100 50", "frames 3", $"click {NodeNames.Save}", "wait 1.3", "frames 5",
            $"screenshot {run.File("title.png")}");

        Assert.True(result.ExitCode == 0, result.ToString());
        var saved = File.ReadAllText(Path.Combine(run.DataDir, "SettingConfig"));
        Assert.StartsWith("{\"Buttonscale\":1,\"ButtonAlpha\":1,\"SpaceHeight\":0.9,\"SpaceX\":0.2,\"SpaceY\":0.5,\"ButtonPositions\":[", saved, StringComparison.Ordinal);
        // The drag counts from where it began, one tenth of the way (past the drag threshold), and the preview is drawn
        // at half size, so the button moves twice the pointer's way in the play screen's units.
        Assert.Contains("{\"name\":\"Left\",\"pos\":{\"x\":-630,\"y\":-150}}", saved, StringComparison.Ordinal);
        Assert.Equal(AccentGreen, At(PngImage.Read(run.File("title.png")), 960 - 150, 540 - 80));
    }

    [SkippableFact]
    public void F11_toggles_full_screen_Escape_opens_and_closes_the_quit_prompt_and_its_button_ends_the_game()
    {
        using var run = Start();

        var result = run.Run("frames 3", "key F11", "frames 3", "key F11", "key Escape", "frames 3", $"screenshot {run.File("prompt.png")}", "key Escape", "frames 3",
            $"screenshot {run.File("closed.png")}", "key Escape", "frames 3", "stats", $"click {NodeNames.QuitYes}", "frames 30");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Matches(@"stats: \d+ frames drawn in \d+ passes; frame time p50 [\d.]+ ms, p90 [\d.]+ ms, p99 [\d.]+ ms", result.Output);
        Assert.Equal(QuitRed, At(PngImage.Read(run.File("prompt.png")), 960 - 180, 540 - 80));
        Assert.Equal(AccentGreen, At(PngImage.Read(run.File("closed.png")), 960 - 150, 540 - 80));
        var log = File.ReadAllText(Path.Combine(run.DataDir, "rulestone.log"));
        Assert.Contains("exit game", log, StringComparison.Ordinal);
        Assert.True(log.IndexOf("borderless full screen", StringComparison.Ordinal) < log.IndexOf("windowed", StringComparison.Ordinal), log);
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
        Assert.Contains(message, result.Errors, StringComparison.Ordinal);
    }

    /// <summary>The mean colour of a block of the canvas, x and y (up) from the bottom-left corner.</summary>
    private static (byte, byte, byte) Mean(PngImage image, int x0, int x1, int y0, int y1)
    {
        // The upper bounds are exclusive and the block must not be empty, or the division by n
        // fails. Fractions are dropped: a sum of 10 over 4 pixels gives 2.
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (pr, pg, pb) = At(image, x, y);
                (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
            }
        return ((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    // A coarse fingerprint of the board area, enough to tell where the pieces stand.
    private static string Pixels(PngImage image)
    {
        var sb = new System.Text.StringBuilder();
        for (var y = 60; y < 1040; y += 12)
            for (var x = 130; x < 1400; x += 12)
                sb.Append(image[x, y].GetHashCode().ToString("x8", System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString();
    }
}
