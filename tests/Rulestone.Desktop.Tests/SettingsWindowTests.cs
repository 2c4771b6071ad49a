/*
 * Plays the built game through scripts that press keys and gamepad buttons, and reads the answers
 * from the texts on screen. Start gives a run with its own data folder, Play adds the closing
 * quit, and AssertRan demands exit code 0. Tests that need a restart call Play twice on one run,
 * since only the data folder carries anything from one process to the next. The move count in the
 * level title is the usual proof that an input reached the board or was kept from it.
 */
namespace Rulestone.Desktop.Tests;

/// <summary>The settings, the move counter, keyboard and gamepad play, and the next-step hint, driven in the real window.</summary>
public class SettingsWindowTests
{
    /// <summary>
    /// The 1.3 second wait lets the transition from the title finish before the level button is
    /// clicked.
    /// </summary>
    private static readonly string[] ToLevelOne = { "frames 5", $"click {NodeNames.Play}", "wait 1.3", "frames 5", $"click {NodeNames.LevelButton(1)}", "frames 5" };

    private static GameRun Start()
    {
        // Skipping throws, so no temporary folder is made on a machine that cannot open a window.
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    private static void AssertRan(GameResult result) => Assert.True(result.ExitCode == 0, result.ToString());

    private static GameResult Play(GameRun run, IEnumerable<string> lines) => run.Run(lines.Append("quit").ToArray());

    /// <summary>
    /// Gives one script line per press, so Keys("Right", 7) is seven separate moves.
    /// </summary>
    private static IEnumerable<string> Keys(string key, int times) => Enumerable.Repeat("key " + key, times);

    [SkippableFact]
    public void The_moves_of_two_wins_of_one_level_and_the_best_of_them_on_the_win_panel_and_the_level_button()
    {
        using var run = Start();

        // The first win takes 9 moves: Right and Left make 2, undo takes that to 1, Left makes 2
        // again with the knight back at its start, and seven Rights finish. The replay starts from
        // 0 and needs only the seven, so the best must drop from 9 to 7 on the win panel and on
        // the level button.
        var result = Play(run, ToLevelOne
            .Concat(["key Right", "key Left", "frames 2", $"expect {NodeNames.LevelTitle} Level 1  -  2 moves  -  par 7", "key Z", "frames 2", $"expect {NodeNames.LevelTitle} 1 move"])
            .Concat(["key Left"]).Concat(Keys("Right", 7))
            .Concat(["frames 3", $"expect {NodeNames.WinMoves} 9 moves  -  best 9  -  par 7", $"click {NodeNames.Replay}", "frames 2", $"expect {NodeNames.LevelTitle} 0 moves"])
            .Concat(Keys("Right", 7))
            .Concat(["frames 3", $"expect {NodeNames.WinMoves} 7 moves  -  best 7  -  par 7", $"screenshot {run.File("won.png")}",
                $"click {NodeNames.WinLevels}", "frames 3", $"expect {NodeNames.Moves} best 7 / par 7", $"screenshot {run.File("levels.png")}"]));

        AssertRan(result);
    }

    [SkippableFact]
    public void A_rebound_key_plays_after_a_restart_of_the_game_and_a_key_bound_elsewhere_is_refused()
    {
        using var run = Start();

        // After a click on a binding the next key or pad button is taken as its new value. A
        // refused one leaves the old binding in place, which is why the same button is clicked
        // again before the second try.
        AssertRan(Play(run, new[]
        {
            "frames 5", "click Settings", "frames 2",
            "click BindRightKey1", "frames 2", "key W", "frames 2",
            "expect SettingsMessage W is already bound to Up", "expect BindRightKey1 Right arrow",
            $"screenshot {run.File("refused.png")}",
            "click BindRightKey1", "frames 2", "key L", "frames 2",
            "expect SettingsMessage Right is now L", "expect BindRightKey1 L",
            "click BindRestartPad", "frames 2", "pad FaceDown", "frames 2", "expect SettingsMessage Bottom button is already bound to Move A",
            "click BindRestartPad", "frames 2", "pad LeftShoulder", "frames 2", "expect BindRestartPad Left bumper",
        }));
        Assert.Contains("\"L\"", File.ReadAllText(Path.Combine(run.DataDir, "PlayerSettings")), StringComparison.Ordinal);

        // A new process on the same data folder must read the bindings back. Right no longer
        // moves, so the count stays 0; L makes a move and the left bumper restarts, giving 0
        // again. Seven presses of L then win with exactly 7 moves.
        AssertRan(Play(run, ToLevelOne.Concat(["key Right", "frames 2", "expect LevelTitle 0 moves", "key L", "pad LeftShoulder", "frames 2",
                "expect LevelTitle 0 moves"]).Concat(Keys("L", 7)).Concat(["frames 3", "expect WinMoves 7 moves"])));
    }

    [SkippableFact]
    public void The_music_volume_is_saved_when_changed_and_restored_at_the_next_start()
    {
        using var run = Start();

        AssertRan(Play(run, ["frames 5", "click Settings", "frames 2", "drag MusicVolume -115 0", "frames 2", "expect MusicValue 25 %",
            $"screenshot {run.File("volume.png")}"]));

        // This start changes nothing, so 25 % can only come from the saved settings. The effects
        // volume must still be 100 %, untouched by the music's slider.
        AssertRan(Play(run, ["frames 5", "click Settings", "frames 2", "expect MusicValue 25 %", "expect EffectsValue 100 %"]));
    }

    [SkippableFact]
    public void The_keyboard_alone_goes_from_the_title_into_a_level_and_back_with_the_focus_in_sight()
    {
        using var run = Start();

        // The move count shows who receives the arrows: Right makes 1 move on the board, and Down
        // in the menu makes none. Two presses of Backspace lead from the settings through the menu
        // to the same level, where the next Right makes 2 moves.
        var lines = new List<string>
        {
            "frames 5", "key Down", "frames 2", $"screenshot {run.File("title.png")}", "key Up", "key Enter", "wait 1.3", "frames 5",
            "key Right", "frames 2", $"screenshot {run.File("levels.png")}", "key Enter", "frames 3",
            "expect LevelTitle Level 1", "key Right", "frames 2", "expect LevelTitle 1 move",
            // The ring is in sight since the level select, so the menu's first key already moves it.
            "key M", "frames 2", "key Down", "frames 2", $"screenshot {run.File("menu.png")}",
            "key Down", "key Down", "key Enter", "frames 3", "expect SettingsTitle Settings", $"screenshot {run.File("settings.png")}",
            "key Backspace", "frames 3", "key Backspace", "frames 3", "key Right", "frames 2", "expect LevelTitle 2 moves",
            "key M", "frames 2",
        };
        lines.AddRange(Keys("Up", 6).Concat(Keys("Down", 5)).Concat(["key Enter", "wait 1.3", "frames 5", "expect KeysHelp Menus: arrows and Enter"]));
        var result = Play(run, lines);

        AssertRan(result);
    }

    [SkippableFact]
    public void A_gamepad_fed_through_the_script_plays_a_level_and_works_the_panels()
    {
        using var run = Start();

        // Six presses of the pad and one of the stick add up to the 7 moves of the win, so both
        // must count as moves. In level 2, Start opens the menu and FaceRight closes it; had it
        // stayed open, DpadUp would not have made the 1 move that FaceLeft then takes back.
        var result = Play(run, new[] { "frames 5", "pad FaceDown", "wait 1.3", "frames 5", "pad FaceDown", "frames 3", "expect LevelTitle Level 1" }
            .Concat(Enumerable.Repeat("pad DpadRight", 6)).Concat(["pad StickRight", "frames 3", "expect WinMoves 7 moves",
                "pad FaceDown", "frames 3", "expect LevelTitle Level 2", "pad Start", "frames 2", "pad FaceRight", "frames 2",
                "pad DpadUp", "frames 2", "expect LevelTitle 1 move", "pad FaceLeft", "frames 2", "expect LevelTitle 0 moves"]));

        AssertRan(result);
    }

    /// <summary>
    /// A letter outside these four throws when the moves are typed, so a solution in another
    /// notation cannot pass unnoticed.
    /// </summary>
    private static readonly Dictionary<char, string> KeyOf = new() { ['U'] = "Up", ['D'] = "Down", ['L'] = "Left", ['R'] = "Right" };

    /// <summary>The stored shortest solution of a campaign level.</summary>
    private static string SolutionOf(int levelId)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "LevelSolutions", "solutions.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Single throws if the level is missing or listed twice. GetString returns a string of its
        // own, which stays valid after the document is disposed.
        return doc.RootElement.EnumerateArray().Single(e => e.GetProperty("LevelId").GetInt32() == levelId).GetProperty("Moves").GetString()!;
    }

    /// <summary>
    /// Turns "UR" into "key Up" and "key Right".
    /// </summary>
    private static IEnumerable<string> Typed(string moves) => moves.Select(m => "key " + KeyOf[m]);

    /// <summary>Opens the level's hint by watching the advert, then asks for the next step and waits for its answer.</summary>
    private static IEnumerable<string> AskNextStep(string shot, string answer) =>
    [
        "wait 2", "frames 2", $"click {NodeNames.Tips}", "frames 3", $"click {NodeNames.WatchAd}", "frames 3", $"click {NodeNames.AdClose}", "frames 3",
        $"click {NodeNames.NextStepButton}",
        $"waitfor {NodeNames.NextStepStatus} {answer}", "frames 3", $"screenshot {shot}",
    ];

    [SkippableFact]
    public void The_next_step_points_at_the_first_input_of_a_shortest_win_from_the_position_and_says_when_there_is_none()
    {
        using var run = Start();
        // The solution must have at least three letters: the first two are played, first[2] is the
        // expected answer, and the rest finishes the level. Asking costs no move, so playing that
        // third letter must show 3 moves.
        var first = SolutionOf(1);
        var names = new Dictionary<char, string> { ['U'] = "up", ['D'] = "down", ['L'] = "left", ['R'] = "right" };

        // Two steps along the shortest win of level 1: what is left of it is a shortest win from there.
        var lines = ToLevelOne.Concat(Typed(first[..2])).Concat(AskNextStep(run.File("next.png"), $"Next step: {names[first[2]]}"))
            .Concat(Typed(first[2..3])).Append("frames 2").Append($"expect {NodeNames.LevelTitle} 3 moves")
            .Concat(Typed(first[3..])).Append("wait 2");
        // Levels 2 to 5 by their shortest wins, then on level 6 the Is of the sentence that says who you are is pushed
        // out of line, which leaves no one to move: no win is left.
        foreach (var id in new[] { 2, 3, 4, 5 })
            lines = lines.Append("key Enter").Append("frames 5").Concat(Typed(SolutionOf(id))).Append("wait 2");
        // Enter on the win panel opens the next level, so the title Level 6 proves that all the
        // wins before it happened. The lines are lazy sequences wrapped around each other and run
        // in order only when Play turns them into an array.
        lines = lines.Append("key Enter").Append("frames 5").Append($"expect {NodeNames.LevelTitle} Level 6")
            .Concat(Typed("UUURU")).Concat(AskNextStep(run.File("nowin.png"), "No win from here: undo or restart"));

        AssertRan(Play(run, lines));
    }
}
