using System.Diagnostics;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Progress;
using Rulestone.Game.View;

namespace Rulestone.Desktop.Tests;

/// <summary>The window's motion, panels and endings, and starting where no window can open.</summary>
public class MotionWindowTests
{
    private static readonly (byte, byte, byte) BoardArea = (30, 34, 52);

    /// <summary>Title to level 1: the play button, the transition, the first level's button.</summary>
    private static readonly string[] ToLevelOne = { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"click {NodeNames.LevelButton(1)}", "frames 5" };

    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    private static GameResult Play(GameRun run, IEnumerable<string> lines)
    {
        var result = run.Run(lines.Append("quit").ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        return result;
    }

    // The knight's left edge on level 1: the first picture pixel from the left across its row (rows from the top).
    private static int KnightLeft(PngImage image)
    {
        for (var x = 140; x < 1100; x++)
        {
            var (r, g, b, _) = image[x, 620];
            if (Math.Abs(r - BoardArea.Item1) + Math.Abs(g - BoardArea.Item2) + Math.Abs(b - BoardArea.Item3) > 40) return x;
        }
        return -1;
    }

    // The board's area, row by row, to tell two boards apart.
    private static string Board(PngImage image)
    {
        var sb = new System.Text.StringBuilder();
        for (var y = 30; y < 1050; y += 6)
            for (var x = 130; x < 1400; x += 6)
                sb.Append(image[x, y].GetHashCode().ToString("x8", System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    [SkippableFact]
    public void A_step_slides_the_knight_between_the_cells_and_lands_it_a_cell_on()
    {
        using var run = Start();

        // Game time slowed tenfold holds the tenth of a second slide long enough to catch it halfway.
        Play(run, ToLevelOne.Concat(new[]
        {
            $"screenshot {run.File("start.png")}", "timescale 0.1", "key Right", "frames 3", $"screenshot {run.File("mid.png")}",
            "timescale 1", "wait 0.3", $"screenshot {run.File("after.png")}",
        }));

        var start = KnightLeft(PngImage.Read(run.File("start.png")));
        var mid = KnightLeft(PngImage.Read(run.File("mid.png")));
        var after = KnightLeft(PngImage.Read(run.File("after.png")));
        Assert.True(start > 0 && after - start > 60, $"the knight went from {start} to {after}");
        Assert.True(mid > start + 5 && mid < after - 5, $"halfway the knight stood at {mid}, between {start} and {after}");
    }

    [SkippableFact]
    public void Keys_pressed_during_slides_and_undos_end_in_the_same_board_as_keys_pressed_after_them()
    {
        using var fast = Start();
        using var slow = new GameRun();
        var keys = new[] { "Right", "Right", "Up", "Z", "Right", "Down", "Right" };

        // Slowed twenty times, every key lands while the slide of the one before is still running.
        Play(fast, ToLevelOne.Append("timescale 0.05").Concat(keys.Select(k => $"key {k}"))
            .Concat(new[] { "timescale 1", "wait 0.4", $"screenshot {fast.File("end.png")}" }));
        Play(slow, ToLevelOne.Concat(keys.SelectMany(k => new[] { $"key {k}", "wait 0.3" })).Append($"screenshot {slow.File("end.png")}"));

        Assert.Equal(Board(PngImage.Read(slow.File("end.png"))), Board(PngImage.Read(fast.File("end.png"))));
    }

    // Every pixel of a block of the canvas (x from the left, y from the top), as a set of colours.
    private static HashSet<(byte, byte, byte)> Colours(PngImage image, int x0, int x1, int y0, int y1)
    {
        var found = new HashSet<(byte, byte, byte)>();
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, _) = image[x, y];
                found.Add((r, g, b));
            }
        return found;
    }

    [SkippableFact]
    public void Panels_are_opaque_where_they_lie_and_no_control_shows_beside_them()
    {
        using var run = Start();

        Play(run, new[] { "frames 5", $"screenshot {run.File("title.png")}", "key Escape", "frames 3", $"screenshot {run.File("quit.png")}", "key Escape", "frames 2" }
            .Concat(ToLevelOne.Skip(1))
            .Concat(new[] { $"click {NodeNames.Tips}", "frames 3", $"screenshot {run.File("hint.png")}", $"click {NodeNames.CloseTips}", "frames 2" })
            .Concat(Enumerable.Repeat("key Right", 7))
            .Concat(new[] { "wait 1.5", $"screenshot {run.File("won.png")}" }));

        var panel = (byte)42;
        // The title's Play button, its label between the prompt's two buttons, is hidden under the prompt's box.
        Assert.Contains((byte)255, Colours(PngImage.Read(run.File("title.png")), 940, 981, 580, 661).Select(c => c.Item1));
        Assert.Equal(panel, Assert.Single(Colours(PngImage.Read(run.File("quit.png")), 940, 981, 580, 661)).Item1);
        // The knight won on the gem's cell, under the win panel's box, between its buttons.
        Assert.Equal(panel, Assert.Single(Colours(PngImage.Read(run.File("won.png")), 1180, 1300, 590, 640)).Item1);
        // Beside the hint's box, where the up arrow and the hint button stand, lies only the shade.
        var hint = PngImage.Read(run.File("hint.png"));
        var shade = Assert.Single(Colours(hint, 1570, 1641, 470, 611));
        Assert.Equal(shade, Assert.Single(Colours(hint, 1570, 1700, 60, 200)));
    }

    private static readonly (byte, byte, byte) AccentGreen = (56, 115, 81);

    private static (byte, byte, byte) At(PngImage image, int x, int yUp)
    {
        var (r, g, b, _) = image[x, image.Height - 1 - yUp];
        return (r, g, b);
    }

    private static IEnumerable<string> Keys(string moves) =>
        moves.Select(m => "key " + m switch { 'U' => "Up", 'D' => "Down", 'L' => "Left", _ => "Right" });

    [SkippableFact]
    public void A_win_celebrates_on_the_board_before_the_win_panel_fades_in()
    {
        using var run = Start();

        Play(run, ToLevelOne.Concat(Keys("RRRRRR")).Concat(new[]
        {
            "timescale 0.25", "key Right", "frames 20", $"screenshot {run.File("celebrating.png")}",
            "timescale 1", "wait 1.2", $"screenshot {run.File("won.png")}",
        }));

        // The middle of the next-level button, where the panel shows once the celebration is over.
        Assert.NotEqual(AccentGreen, At(PngImage.Read(run.File("celebrating.png")), 960 - 180, 540 + 10));
        Assert.Equal(AccentGreen, At(PngImage.Read(run.File("won.png")), 960 - 180, 540 + 10));
    }

    [SkippableFact]
    public void Winning_the_last_level_shows_the_ending_with_the_levels_passed_and_its_levels_button_leads_to_the_level_select()
    {
        using var run = Start();
        var levels = LoadLeverCreator.GetLevelNum();
        var last = levels - 1;
        PassEveryLevelBefore(run.DataDir, levels, last);
        var solutions = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolders.Content, "LevelSolutions", "solutions.json")));
        var moves = solutions.RootElement.EnumerateArray().Single(e => e.GetProperty("LevelId").GetInt32() == last).GetProperty("Moves").GetString()!;

        Play(run, new[] { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"click {NodeNames.LevelButton(last)}", "frames 5" }
            .Concat(Keys(moves)).Concat(new[]
            {
                "wait 1.5", $"screenshot {run.File("ending.png")}", $"expect {EndingScreen.StatsNode} {last} of {last} levels passed",
                "click EndingLevels", "frames 5", $"screenshot {run.File("levels.png")}",
            }));

        var ending = PngImage.Read(run.File("ending.png"));
        // The ending covers the play screen: the title button is there, the next-level button is not.
        Assert.Equal(AccentGreen, At(ending, 960 + 220, 540 - 260));
        Assert.NotEqual(AccentGreen, At(ending, 960 - 180, 540 + 10));
        Assert.NotEqual(Colours(ending, 0, 1920, 0, 1080).Count, Colours(PngImage.Read(run.File("levels.png")), 0, 1920, 0, 1080).Count);
    }

    // Levels 1 to last - 1 passed and the last one open, stored as the game stores them.
    private static void PassEveryLevelBefore(string dataDir, int levels, int last)
    {
        Directory.CreateDirectory(dataDir);
        DataFolders.UsePersistent(dataDir);
        try
        {
            var scene = new Scene("Progress");
            var progress = scene.CreateNode(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
            progress.Init(levels);
            for (var id = 1; id < last; id++) progress.UpdateLevelStatus(id, LevelStatus.Pass);
            progress.UpdateLevelStatus(last, LevelStatus.UnPass);
            scene.Unload();
        }
        finally
        {
            DataFolders.Reset();
        }
    }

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
        Assert.Contains(message, File.ReadAllText(Path.Combine(run.DataDir, "rulestone.log")), StringComparison.Ordinal);
    }
}
