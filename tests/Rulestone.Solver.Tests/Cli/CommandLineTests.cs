/*
 * Drives the command line inside the test process. Run hands the arguments and two string writers
 * to CommandLine.Run and returns the exit code with both texts; Play builds on it, insists on exit
 * 0 and parses standard output as JSON. The play tests read that JSON for turns, pieces, rules and
 * log, while the validate tests compare its plain lines and exit codes. Cases that need a faulty
 * file write it into a TempFolders that lasts as long as the test.
 */
using System.Text.Json;
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Cli;

public class CommandLineTests
{
    // The five small levels these cases were written against, kept beside the tests so the campaign can change.
    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "Cli", "Levels");

    private static string Level(int id) => Path.Combine(Levels, $"Level_{id:00}.json");

    /// <summary>
    /// Each call gets its own writers, so what one command prints never mixes with another's, and a
    /// test can tell standard output from standard error.
    /// </summary>
    private static (int Exit, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var exit = CommandLine.Run(args, stdout, stderr);
        return (exit, stdout.ToString(), stderr.ToString());
    }

    private static JsonElement Play(string level, string moves)
    {
        var (exit, output, error) = Run("play", level, "--moves", moves);
        // Standard error serves as the assertion's message, so a play that fails shows its own
        // reason instead of a JSON parsing error on the next line.
        Assert.True(exit == 0, error);
        return JsonDocument.Parse(output).RootElement;
    }

    [Theory]
    [InlineData(0, "RRRRRRRR")]
    [InlineData(1, "RRRRRRR")]
    [InlineData(2, "RRRRRR")]
    [InlineData(3, "UUURRRRRRDDD")]
    [InlineData(4, "DDLLU")]
    public void Every_fixture_level_is_won_by_its_solution_on_the_last_move(int id, string solution)
    {
        var result = Play(Level(id), solution);

        // One win flag per turn: "DDLLU" must give four times false and then true. A level won
        // early, or one that ignores a move, fails here.
        var wins = result.GetProperty("turns").EnumerateArray().Select(t => t.GetProperty("win").GetBoolean()).ToList();
        Assert.Equal(solution.Length, wins.Count);
        Assert.True(wins[^1]);
        Assert.DoesNotContain(true, wins.SkipLast(1));
        Assert.True(result.GetProperty("endGame").GetBoolean());
        Assert.Equal(0, result.GetProperty("log").GetArrayLength());
        Assert.Equal(id, result.GetProperty("levelId").GetInt32());
    }

    [Fact]
    public void Play_prints_the_fields_in_their_order_with_pieces_in_board_order()
    {
        var result = Play(Level(4), "DZ");

        Assert.Equal(new[] { "levelId", "rows", "cols", "turns", "endGame", "pieces", "rules", "grades", "historySteps", "log" },
            result.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "D", "Z" }, result.GetProperty("turns").EnumerateArray().Select(t => t.GetProperty("input").GetString()));
        var pieces = result.GetProperty("pieces").EnumerateArray().ToList();
        // Folds a place into one number that sorts by x first and then y, which works while y
        // stays below 100: the knight at (2,3) becomes 203. Pieces sharing a place get equal
        // numbers, so their order among themselves is left open.
        var places = pieces.Select(p => p.GetProperty("x").GetInt32() * 100 + p.GetProperty("y").GetInt32()).ToList();
        Assert.Equal(places.Order(), places);
        // A word piece has a lit state but no facing; the knight object below is the reverse. The
        // facing is compared through the lowercased name of its JSON kind, so "null" here means a
        // JSON null and not a string.
        var you = pieces[0];
        Assert.Equal(("You", true, "null", true), (you.GetProperty("kind").GetString(), you.GetProperty("word").GetBoolean(),
            you.GetProperty("facing").ValueKind.ToString().ToLowerInvariant(), you.GetProperty("lit").GetBoolean()));
        // A word and an object can both report the kind "Knight", so the word flag is needed to
        // pick the object.
        var knight = pieces.First(p => p.GetProperty("kind").GetString() == "Knight" && !p.GetProperty("word").GetBoolean());
        Assert.Equal("Down", knight.GetProperty("facing").GetString());
        Assert.Equal(JsonValueKind.Null, knight.GetProperty("lit").ValueKind);
        Assert.Equal(JsonValueKind.Null, knight.GetProperty("life").ValueKind);
        Assert.Equal((2, 3), (knight.GetProperty("x").GetInt32(), knight.GetProperty("y").GetInt32()));
        Assert.Equal(0, result.GetProperty("historySteps").GetInt32());
    }

    [Fact]
    public void Play_lists_all_23_rule_lists_by_name()
    {
        // With no moves the report shows the rules in force at the start.
        var rules = Play(Level(4), "").GetProperty("rules");

        Assert.Equal(PlayReport.RuleLists.Select(l => l.Name), rules.EnumerateObject().Select(p => p.Name));
        // The comparison above takes its names from PlayReport.RuleLists itself, so it would still
        // pass if a list vanished there. The literal count catches that.
        Assert.Equal(23, rules.EnumerateObject().Count());
        Assert.Equal(new[] { "Knight" }, rules.GetProperty("YouWordType").EnumerateArray().Select(k => k.GetString()));
        Assert.Equal(new[] { "Wall" }, rules.GetProperty("StopWordType").EnumerateArray().Select(k => k.GetString()));
    }

    [Fact]
    public void Play_logs_the_problems_of_the_level_file_and_of_building_it()
    {
        using var folder = new TempFolders();
        var level = LevelFileReader.Read("x", File.ReadAllText(Level(1))).Level!;
        // Column 40 is beyond the 10 columns of this level. The expected message says
        // WordPosition[6], so the fixture must keep exactly six words ahead of this one.
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.Push, x = 40, y = 0 });
        // Push is a word type placed among the real objects, at a place inside the grid, so its
        // type is what gets reported.
        level.RealObjectPositon.Add(new XYPosition_Object { wordType = WordEnum.Push, x = 1, y = 1 });
        var path = folder.Write("broken.json", LevelFileReader.Write(level));

        // Play has already insisted on exit 0: both problems are logged and the turn is still
        // played.
        var log = Play(path, "R").GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToList();

        Assert.Contains("broken.json: WordPosition[6] (Push at 40,0) lies outside the 8 × 10 grid and is skipped: 关卡配置出错", log);
        Assert.Contains("(1,1)Push:实物类出错", log);
    }

    /// <summary>
    /// The expected message comes first because the arguments are a params array, which may be
    /// empty, as in the "no command given" row.
    /// </summary>
    [Theory]
    [InlineData("unknown move letter 'X'", "play", "LEVEL", "--moves", "RUX")]
    [InlineData("cannot read level file", "play", "missing.json")]
    [InlineData("not valid JSON", "play", "BAD")]
    [InlineData("play needs a level file", "play")]
    [InlineData("--moves needs", "play", "LEVEL", "--moves")]
    [InlineData("unknown option '--fast'", "play", "LEVEL", "--fast")]
    [InlineData("unknown command 'fly'", "fly", "LEVEL")]
    [InlineData("no command given")]
    [InlineData("validate needs one level file or folder", "validate")]
    [InlineData("cannot read level file", "validate", "missing.json")]
    public void Bad_arguments_and_unreadable_files_exit_with_2_and_say_why(string message, params string[] args)
    {
        using var folder = new TempFolders();
        var bad = folder.Write("bad.json", "{ \"LevelId\": ");
        // Attributes can hold only constants, so the rows use placeholders that become real paths
        // here. missing.json points into the fresh folder, where nothing has that name; other
        // arguments pass through unchanged.
        var resolved = args.Select(a => a switch { "LEVEL" => Level(1), "BAD" => bad, "missing.json" => Path.Combine(folder.Root, a), _ => a }).ToArray();

        var (exit, output, error) = Run(resolved);

        Assert.Equal(ExitCodes.Usage, exit);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    [Fact]
    public void Validate_accepts_the_shipped_levels()
    {
        var (exit, output, _) = Run("validate", Levels);

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal("5 file(s), 5 level(s), 0 problem(s)", output.Trim());
    }

    [Fact]
    public void Validate_reports_every_problem_of_a_folder_and_exits_with_1()
    {
        using var folder = new TempFolders();
        folder.Write("a.json", File.ReadAllText(Level(0)));
        // A copy of a.json, so both files claim LevelId 0. The first keeps it and the second is
        // reported.
        folder.Write("b.json", File.ReadAllText(Level(0)));
        // Valid JSON, but an array and not a level object, so it gets past parsing and fails as a
        // level.
        folder.Write("c.json", "[]");

        var (exit, output, _) = Run("validate", folder.Root);

        Assert.Equal(ExitCodes.Problems, exit);
        var lines = output.Trim().Split('\n');
        Assert.Equal("b.json: LevelId 0 is already used by a.json; this file is not loaded", lines[0]);
        Assert.StartsWith("c.json: not a level description", lines[1], StringComparison.Ordinal);
        // The duplicate and the array each count as a file and a problem but not as a level: 3
        // files, 1 level, 2 problems.
        Assert.Equal("3 file(s), 1 level(s), 2 problem(s)", lines[^1]);
    }

    [Fact]
    public void Validate_checks_a_single_file()
    {
        var (exit, output, _) = Run("validate", Level(2));

        Assert.Equal(ExitCodes.Ok, exit);
        Assert.Equal("1 file(s), 1 level(s), 0 problem(s)", output.Trim());
    }
}
