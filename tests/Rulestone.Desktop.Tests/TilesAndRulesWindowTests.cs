using Rulestone.Engine;
using Rulestone.Game.Board;

namespace Rulestone.Desktop.Tests;

/// <summary>The word tiles as the window draws them, the rules panel's tiles and glossary, and a locked level's answer.</summary>
public class TilesAndRulesWindowTests
{
    private static readonly string[] ToLevelSelect = { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5" };

    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    private static void Play(GameRun run, IEnumerable<string> lines)
    {
        var result = run.Run(lines.Append("quit").ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    // The panel's first sentence starts at its left edge under the heading, its tiles at twice their picture's size.
    private const int FirstTileLeft = 170, FirstTileTop = 96, RuleTile = 96;

    [SkippableFact]
    public void The_rules_panel_draws_the_rules_as_their_lit_tiles_and_explains_only_the_words_met()
    {
        using var run = Start();

        Play(run, ToLevelSelect.Concat(new[]
        {
            $"click {NodeNames.LevelButton(1)}", "frames 5", $"click {NodeNames.Rules}", "frames 3", $"screenshot {run.File("rules.png")}",
            $"expect {NodeNames.GlossaryEntry(WordEnum.Win)} Win: a You object on a Win object wins the level.",
        }));

        var shot = PngImage.Read(run.File("rules.png"));
        // YOU IS KNIGHT: the You tile, pixel for pixel, where the picture is opaque.
        var tile = PngImage.Read(Path.Combine(DataFolders.Content, "Sprites", "Words", "WordsRed", "You.png"));
        var scale = RuleTile / tile.Width;
        var differ = 0;
        for (var y = 0; y < RuleTile; y++)
            for (var x = 0; x < RuleTile; x++)
            {
                var want = tile[x / scale, y / scale];
                if (want.A == 255 && shot[FirstTileLeft + x, FirstTileTop + y] != want) differ++;
            }
        Assert.True(differ == 0, $"{differ} pixels of the You tile differ");

        // Level 1 teaches Is, You and Win: two rows of glossary, and below them only the panel.
        var panel = shot[960, 1000];
        for (var y = 520; y < 980; y += 4)
            for (var x = 160; x < 1760; x += 4)
                Assert.True(shot[x, y] == panel, $"something drawn at ({x}, {y}) below the three words met");
    }

    [SkippableFact]
    public void A_locked_level_tapped_shakes_and_says_which_level_opens_it()
    {
        using var run = Start();

        Play(run, ToLevelSelect.Concat(new[]
        {
            $"screenshot {run.File("before.png")}", $"click {NodeNames.LevelButton(5)}", "frames 4", $"screenshot {run.File("shaking.png")}",
            $"expect {NodeNames.LockedMessage} Level 5 is locked: pass level 4 to open it.", "wait 0.6", $"screenshot {run.File("after.png")}",
            $"expect {NodeNames.LevelsPassed} 0 / {LoadLeverCreator.GetLevelNum() - 1} passed",
        }));

        var before = PngImage.Read(run.File("before.png"));
        var shaking = PngImage.Read(run.File("shaking.png"));
        var after = PngImage.Read(run.File("after.png"));
        // Level 5's button is the fifth of the first row; level 4's beside it stands still.
        static bool Same(PngImage a, PngImage b, int x0)
        {
            for (var y = 260; y < 400; y += 2)
                for (var x = x0; x < x0 + 130; x += 2)
                    if (a[x, y] != b[x, y]) return false;
            return true;
        }
        const int level4 = 900, level5 = 1090;
        Assert.True(Same(before, shaking, level4), "level 4's button moved");
        Assert.False(Same(before, shaking, level5), "level 5's button did not shake");
        Assert.True(Same(before, after, level5), "level 5's button did not settle back");
    }
}
