/*
 * Drives the level editor of the built game with scripts of clicks, keys, drags and waits, then
 * checks what the run left on disk. Each test takes a GameRun from Start, sends its lines through
 * Play, and passes the result to AssertRan before it reads any file. Levels, records and the log
 * lie in the run's data folder, so a second Play on the same GameRun continues from what the first
 * one saved. The solver test also runs the command line program on the saved level and compares
 * its numbers with the game's log.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Rulestone.Desktop.Tests;

/// <summary>The player's own levels driven in the real window: building one from empty, test play, dropped files.</summary>
public class EditorWindowTests
{
    /// <summary>Title to the editor on a new level (8 rows, 10 columns).</summary>
    private static readonly string[] ToNewLevel = { "frames 5", "click Create", "wait 1.3", "frames 5", "click New", "frames 3" };

    /// <summary>A 5 × 6 level: "You Is Knight" and "Gem Is Win" down the left, a knight four steps left of a gem.</summary>
    private static readonly string[] PaintWalkToTheGem =
    {
        "click RowsLess", "click RowsLess", "click RowsLess",
        "click ColsLess", "click ColsLess", "click ColsLess", "click ColsLess", "click ColsLess",
        "click Word_You", "click Cell_0_0", "click Word_Is", "click Cell_0_1", "click Word_Knight", "click Cell_0_2",
        "click Word_Gem", "click Cell_2_0", "click Word_Is", "click Cell_2_1", "click Word_Win", "click Cell_2_2",
        "click Object_Knight", "click Cell_4_0", "click Object_Gem", "click Cell_4_4",
        // A drag paints a row of gems in one step; a right click takes the first away again.
        "drag Cell_3_0 400 0", "rightclick Cell_3_0",
        "click HintField", "type Walk to the gem.", "key Enter", "frames 2",
    };

    /// <summary>
    /// The skip comes before the constructor because the constructor already creates a temporary
    /// folder. The caller owns the run and must dispose it, which deletes that folder.
    /// </summary>
    private static GameRun Start()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        return new GameRun();
    }

    /// <summary>
    /// The whole result is the failure message, so a failed script shows its exit code, duration
    /// and both output streams.
    /// </summary>
    private static void AssertRan(GameResult result) => Assert.True(result.ExitCode == 0, result.ToString());

    /// <summary>
    /// The closing quit line ends the game; without it the run would last until GameRun's timeout
    /// kills the process and throws.
    /// </summary>
    private static GameResult Play(GameRun run, IEnumerable<string> lines) => run.Run(lines.Append("quit").ToArray());

    /// <summary>
    /// The returned element reads from its JsonDocument, so the document must not be disposed here.
    /// </summary>
    private static JsonElement LevelFile(GameRun run, string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "levels", name))).RootElement;

    /// <summary>
    /// Writes each entry as type@x,y in file order, where x is the row and y the column: the word
    /// clicked into Cell_0_2 becomes 1000@0,2. Comparing the joined text therefore checks the order
    /// of the entries as well as their places.
    /// </summary>
    private static string Cells(JsonElement level, string list) => string.Join(" ",
        level.GetProperty(list).EnumerateArray().Select(e => $"{e.GetProperty("wordType").GetInt32()}@{e.GetProperty("x").GetInt32()},{e.GetProperty("y").GetInt32()}"));

    [SkippableFact]
    public void A_level_built_from_empty_is_saved_test_played_to_a_win_and_the_editor_comes_back_where_it_was()
    {
        using var run = Start();

        // ColsMore takes the new level from 10 to 11 columns. PaintWalkToTheGem then removes five
        // columns and three rows, 11 - 5 = 6 and 8 - 3 = 5, which gives the 5 x 6 that the level
        // list and the saved file must show.
        var result = Play(run, ToNewLevel
            .Concat(new[] { "click ColsMore", "frames 1", "expect EditStatus Wider than the default controls", "expect ColsValue 11", $"screenshot {run.File("wide.png")}" })
            .Concat(PaintWalkToTheGem).Concat(new[]
        {
            $"screenshot {run.File("painted.png")}",
            "click TestPlay", "wait 1.3", "frames 3", "expect LevelTitle My level  -  0 moves", $"screenshot {run.File("trial.png")}",
            "key Right", "key Right", "key Right", "key Right", "frames 3",
            "expect WinMoves 4 moves  -  best 4", $"screenshot {run.File("won.png")}",
            "key Enter", "wait 1.3", "frames 3",
            // Back in the editor with its history: the hint was the last step, and undo takes it back.
            "expect HintText Walk to the gem.", "click Undo", "frames 2", "expect HintText (no hint)", "click Redo", "frames 2",
            $"screenshot {run.File("back.png")}",
            "click EditBack", "frames 3", "expect MyLevel1 My level  -  5 x 6  -  passed in 4", $"screenshot {run.File("list.png")}",
        }));

        AssertRan(result);
        var level = LevelFile(run, "My level.json");
        Assert.Equal((5, 6, false, false, "Walk to the gem."),
            (level.GetProperty("RowNum").GetInt32(), level.GetProperty("ColNum").GetInt32(), level.GetProperty("Button_A").GetBoolean(),
             level.GetProperty("Button_B").GetBoolean(), level.GetProperty("tips").GetString()));
        Assert.Equal("101@0,0 0@0,1 1000@0,2 1004@2,0 0@2,1 100@2,2", Cells(level, "WordPosition"));
        // Objects are in the order they were painted, not sorted by cell: the knight, the gem at
        // 4,4, then the dragged row. The drag also painted 3,0, which is missing here because the
        // right click removed it.
        Assert.Equal("1000@4,0 1004@4,4 1004@3,1 1004@3,2 1004@3,3", Cells(level, "RealObjectPositon"));
        // The pass is the level's own: the campaign's progress database is never made for it.
        Assert.False(File.Exists(Path.Combine(run.DataDir, "Level")));
        // The four Right presses of the test play are the record. The match is on text, so it
        // depends on the single space the file has after the colon.
        Assert.Contains("\"BestMoves\": 4", File.ReadAllText(Path.Combine(run.DataDir, "PlayerLevelRecords.json")), StringComparison.Ordinal);
    }

    /// <summary>What the command line's <c>solve</c> prints about a level file, line by line.</summary>
    private static string Solve(string levelFile)
    {
        // The path is built into the test assembly as metadata; Single throws if the CliAssembly
        // entry is missing or present twice.
        var cli = typeof(EditorWindowTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "CliAssembly").Value!;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { cli, "solve", levelFile }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Errors drain on their own so a full pipe never stalls the solver while its output is read.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        // Reading to the end has to come before WaitForExit: a solver blocked on a full output
        // pipe would never exit. The exit code is not looked at, so a failed solve shows up only
        // through the lines its output lacks.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>
    /// Trim also removes the carriage return of a Windows line end. When no line matches, the
    /// fallback text holds the whole output; it is not a number, so the callers' parse throws
    /// instead of going on with a wrong value.
    /// </summary>
    private static string LineOf(string text, string start) =>
        text.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) ?? $"(no line starting \"{start}\" in: {text})";

    /// <summary>
    /// Uses two runs on one data folder. The first builds, checks and saves the level; the second
    /// reopens it and removes the Win word. Solve reads the file after each run, so its answer
    /// belongs to the level as that run left it.
    /// </summary>
    [SkippableFact]
    public void The_check_reports_the_command_line_solves_length_shows_the_solution_and_after_an_edit_that_breaks_the_level_explores_it_all()
    {
        using var run = Start();
        var file = Path.Combine(run.DataDir, "levels", "My level.json");
        var log = Path.Combine(run.DataDir, "rulestone.log");

        // The check takes an unknown time, so waitfor holds the script until the result appears,
        // while expect looks at the status at that moment. After the 2.5 second wait the solution
        // has finished playing and the status is back to its length.
        var solvable = Play(run, ToNewLevel.Concat(PaintWalkToTheGem).Concat(new[]
        {
            "click Check", "waitfor EditStatus Shortest solution:", $"screenshot {run.File("checked.png")}",
            "click ShowSolution", "frames 2", "expect EditStatus Showing the solution: move", $"screenshot {run.File("showing.png")}",
            "wait 2.5", "expect EditStatus Shortest solution:",
            "click EditBack", "frames 2", "expect MyLevel1 verified:",
        }));
        AssertRan(solvable);
        var cli = Solve(file);
        // The slice drops the label and int.Parse accepts the space left in front, so "length: 12"
        // gives 12. The expected length comes from the solver and is not written into the test.
        var length = int.Parse(LineOf(cli, "length:")["length:".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"check of My level.json: Shortest solution: {length} moves", File.ReadAllText(log), StringComparison.Ordinal);
        var records = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "PlayerLevelRecords.json"))).RootElement;
        // The stored solution has one character per move, so its length must equal the solver's
        // number.
        Assert.Equal(length, records.GetProperty("My level.json").GetProperty("Solution").GetString()!.Length);

        // Without its Win word the level has no solution; the check explores every position to say so.
        var broken = Play(run, new[]
        {
            "frames 5", "click Create", "wait 1.3", "frames 3", "click MyLevel1", "click Edit", "frames 3",
            "expect EditStatus Verified: the shortest solution takes", "rightclick Cell_2_2", "frames 2",
            "click Check", "frames 3", "expect EditStatus Checking:", $"screenshot {run.File("checking.png")}",
            "waitfor EditStatus No solution: all", $"screenshot {run.File("nosolution.png")}",
        });
        AssertRan(broken);
        cli = Solve(file);
        Assert.Contains("no solution", cli, StringComparison.Ordinal);
        var states = LineOf(cli, "states:")["states:".Length..].Trim();
        // The log groups digits and the solver's line is parsed as plain digits, so the count is
        // formatted again with N0: 12345 is looked for as "12,345".
        Assert.Contains($"No solution: all {long.Parse(states, System.Globalization.CultureInfo.InvariantCulture):N0} positions", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Escape_leads_back_one_step_at_a_time_and_keeps_a_level_whose_deletion_it_answers()
    {
        using var run = Start();
        var levels = Path.Combine(run.DataDir, "levels");
        Directory.CreateDirectory(levels);
        // The level has to be in the folder before the game starts, since the script expects it as
        // the first entry of the list.
        File.Copy(Path.Combine(Path.GetDirectoryName(GameRun.GameAssembly)!, "content", "LevelCreators", "Level_01.json"), Path.Combine(levels, "Start.json"));

        // Row counts trace the path: RowsLess makes 8 into 7, Escape from the test play returns to
        // an editor still at 7, and Undo gives 8. The next Escape goes to the list, another one
        // only closes the question opened by Delete, and the last one reaches the title.
        var result = Play(run, new[]
        {
            "frames 5", "click Create", "wait 1.3", "frames 3", "click MyLevel1", "click Edit", "frames 3", "click RowsLess",
            "click TestPlay", "wait 1.3", "frames 3", "expect LevelTitle Start", "key Escape", "wait 1.3", "frames 3",
            // Back where it was: the row taken away is still away, and undo brings it back.
            "expect RowsValue 7", "click Undo", "frames 2", "expect RowsValue 8",
            "key Escape", "frames 3", "expect MyLevel1 Start", "click Delete", "frames 2", "key Escape", "frames 2",
            "expect MyLevel1 Start", "key Escape", "wait 1.3", "frames 3", "expect Play Play",
        });

        AssertRan(result);
        Assert.True(File.Exists(Path.Combine(levels, "Start.json")));
        // The deleted folder appears only once a level is really deleted, so its absence shows
        // that Escape answered no.
        Assert.False(Directory.Exists(Path.Combine(levels, "deleted")));
    }

    [SkippableFact]
    public void A_dropped_level_file_is_imported_a_broken_one_is_refused_with_its_problem_and_a_damaged_file_is_listed()
    {
        using var run = Start();
        var good = run.File("Tower.json");
        File.Copy(Path.Combine(Path.GetDirectoryName(GameRun.GameAssembly)!, "content", "LevelCreators", "Level_01.json"), good);
        var broken = run.File("Broken.json");
        // This text is valid JSON with fields missing, while Damaged.json below is not JSON at
        // all, so the two reach different messages. Damaged.json is also put straight into the
        // levels folder, past the import and its refusal.
        File.WriteAllText(broken, "{ \"LevelId\": 3, \"RowNum\": 2 }");
        Directory.CreateDirectory(Path.Combine(run.DataDir, "levels"));
        File.WriteAllText(Path.Combine(run.DataDir, "levels", "Damaged.json"), "{ not json");

        // The MyLevel numbers are positions in the list, not fixed names: Tower is MyLevel2 while
        // Damaged stands before it and becomes MyLevel1 once Damaged is deleted.
        var result = Play(run, new[]
        {
            "frames 5", "click Create", "wait 1.3", "frames 3", "expect MyLevel1 Damaged  -  cannot be read",
            $"drop {good}", "frames 2", "expect ListMessage Imported Tower.json as \"Tower\"", "expect MyLevel2 Tower  -  8 x 10",
            $"drop {broken}", "frames 2", "expect ListMessage Broken.json was not imported:", "expect ListMessage missing fields",
            $"screenshot {run.File("dropped.png")}",
            "click MyLevel1", "frames 2", "expect ListMessage not valid JSON",
            "click Delete", "frames 2", $"screenshot {run.File("delete.png")}", "click DeleteYes", "frames 2",
            "expect MyLevel1 Tower", "expect ListMessage moved to levels/deleted/Damaged.json",
        });

        AssertRan(result);
        var folder = Path.Combine(run.DataDir, "levels");
        // GetFiles does not look into subfolders, so the file moved to deleted is not counted, and
        // a copy of Broken.json would fail the test.
        Assert.Equal(new[] { "Tower.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(File.ReadAllText(good), File.ReadAllText(Path.Combine(folder, "Tower.json")));
        // Deleting moves the file with its content unchanged, even when that content cannot be
        // read as a level.
        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(folder, "deleted", "Damaged.json")));
    }
}
