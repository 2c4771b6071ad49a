namespace Rulestone.Desktop.Tests;

/// <summary>The settings, the move counter, keyboard and gamepad play, and the next-step hint, driven in the real window.</summary>
public class SettingsWindowTests
{
    private static readonly string[] ToLevelOne = { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"click {NodeNames.LevelButton(1)}", "frames 5" };

    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    private static void AssertRan(GameResult result) => Assert.True(result.ExitCode == 0, result.ToString());

    private static GameResult Play(GameRun run, IEnumerable<string> lines) => run.Run(lines.Append("quit").ToArray());

    private static IEnumerable<string> Keys(string key, int times) => Enumerable.Repeat("key " + key, times);

    [SkippableFact]
    public void The_moves_of_two_wins_of_one_level_and_the_best_of_them_on_the_win_panel_and_the_level_button()
    {
        using var run = Start();

        var result = Play(run, ToLevelOne
            .Concat(["key Right", "key Left", "frames 2", $"expect {NodeNames.LevelTitle} Level 1  -  2 moves  -  par 7", "key Z", "frames 2", $"expect {NodeNames.LevelTitle} 1 move"])
            .Concat(["key Left"]).Concat(Keys("Right", 7))
            .Concat(["frames 3", $"expect {NodeNames.WinMoves} 9 moves  -  best 9  -  par 7", $"click {NodeNames.Replay}", "frames 2", $"expect {NodeNames.LevelTitle} 0 moves"])
            .Concat(Keys("Right", 7))
            .Concat(["frames 3", $"expect {NodeNames.WinMoves} 7 moves  -  best 7  -  par 7", $"screenshot {run.File("won.png")}",
                $"click {NodeNames.WinLevels}", "frames 3", $"expect {NodeNames.Moves} best 7 / par 7", $"screenshot {run.File("levels.png")}"]));

        AssertRan(result);
    }
}
