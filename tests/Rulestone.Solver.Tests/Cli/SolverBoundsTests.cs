/*
 * Tests where the solver stops and how lines of play are read from files. CrowdedLevel writes a
 * board with slow turns, and the solve command must give up on it with the right exit code and
 * reason, once for time and once for memory. Another test calls BreadthFirstSolver directly to see
 * what the memory bound counts. The remaining ones pass a moves file to play or solve on the
 * fixture Level_04, using a folder created and deleted for each test.
 */
using System.Diagnostics;
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Cli;

/// <summary>The solver's bounds hold on boards that make every turn slow, and long lines of play come from a file.</summary>
public sealed class SolverBoundsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rulestone-bounds-" + Guid.NewGuid().ToString("N"));

    public SolverBoundsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly string Levels = Path.Combine(AppContext.BaseDirectory, "Cli", "Levels");

    // Knights on the left half of a 50 × 100 grid under "You Is Knight": nearly 2,000 movers a turn, with room to go.
    private string CrowdedLevel()
    {
        var level = new LevelCreator { LevelId = 1, RowNum = 50, ColNum = 100 };
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.You, x = 0, y = 0 });
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.Is, x = 0, y = 1 });
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.Knight, x = 0, y = 2 });
        // The count stops three short of the limit to leave room for the three words, which stand
        // in column 0. With a limit of 2,000 that makes 1,997 knights: columns 1 to 39 are full
        // and column 40 holds the last 47.
        for (var x = 1; x < 50; x++)
            for (var y = 0; y < 50 && level.RealObjectPositon.Count < GameGrid.MostPieces - 3; y++)
                level.RealObjectPositon.Add(new XYPosition_Object { wordType = WordEnum.Knight, x = x, y = y, forward = Direction.Right });
        var path = Path.Combine(_folder, "crowded.json");
        File.WriteAllText(path, LevelFileReader.Write(level));
        return path;
    }

    private static (int Exit, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var exit = CommandLine.Run(args, stdout, stderr);
        return (exit, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void The_time_bound_holds_to_within_a_turn_on_a_crowded_board()
    {
        var level = CrowdedLevel();
        var clock = Stopwatch.StartNew();

        var (exit, output, error) = Run("solve", level, "--seconds", "0.3");

        Assert.True(exit == SolveCommand.OutOfBounds, output + error);
        Assert.Contains("gave up: reached --seconds 0.3", output, StringComparison.Ordinal);
        // The bound may be overrun by the turn in progress, so the allowance is far wider than 0.3
        // seconds but still catches a search that ignores it.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"took {clock.Elapsed}");
    }

    [Fact]
    public void The_memory_bound_stops_a_search_that_outgrows_it()
    {
        // The 60 seconds are only a backstop. Both bounds end with the same exit code, so the text
        // below is what shows that memory stopped the search.
        var (exit, output, _) = Run("solve", CrowdedLevel(), "--max-memory", "1", "--seconds", "60");

        Assert.Equal(SolveCommand.OutOfBounds, exit);
        Assert.Contains("gave up: reached --max-memory 1 MB", output, StringComparison.Ordinal);
    }

    // Proofs run many searches in one process: one holding gigabytes must not stop a small one beside it.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_memory_bound_counts_what_the_search_holds_not_the_whole_process(int threads)
    {
        // 64 MB, eight times the bound given to the search. A count of the whole process would end
        // the search at once. Filling the array touches its pages, so the memory is really in use.
        var heldElsewhere = new byte[64 << 20];
        Array.Fill(heldElsewhere, (byte)1);

        var result = BreadthFirstSolver.Solve(Campaign.CampaignLevels.Levels[4], new SolveOptions(MaxMemoryMegabytes: 8, Threads: threads));

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        // Keeps the array reachable until the search is over; otherwise the collector could free
        // it earlier and the test would prove nothing.
        GC.KeepAlive(heldElsewhere);
    }

    [Fact]
    public void Play_takes_a_long_line_of_play_from_a_file_ignoring_spaces_and_line_breaks()
    {
        var moves = Path.Combine(_folder, "moves.txt");
        // Each repetition has six characters but four moves, so 5,000 of them must give 20,000
        // turns.
        var line = string.Concat(Enumerable.Repeat("UD LR\n", 5_000));
        File.WriteAllText(moves, line);

        var (exit, output, error) = Run("play", Path.Combine(Levels, "Level_04.json"), "--moves-file", moves);

        Assert.True(exit == 0, error);
        var turns = System.Text.Json.JsonDocument.Parse(output).RootElement.GetProperty("turns").GetArrayLength();
        Assert.Equal(20_000, turns);
    }

    [Theory]
    [InlineData("UDX", "unknown move letter 'X'")]
    [InlineData(null, "cannot read moves file")]
    public void A_bad_moves_file_is_refused_with_exit_2(string? content, string said)
    {
        var moves = Path.Combine(_folder, "moves.txt");
        // The null row writes no file, so the path stays missing in the fresh folder.
        if (content != null) File.WriteAllText(moves, content);
        foreach (var command in new[] { "play", "solve" })
        {
            var (exit, _, error) = Run(command, Path.Combine(Levels, "Level_04.json"), "--moves-file", moves);

            Assert.Equal(ExitCodes.Usage, exit);
            Assert.Contains(said, error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Solve_starts_where_the_moves_of_the_file_end()
    {
        var moves = Path.Combine(_folder, "moves.txt");
        // The first two moves of the level's known solution DDLLU, so three moves remain for the
        // solver to find.
        File.WriteAllText(moves, "DD");

        var (exit, output, error) = Run("solve", Path.Combine(Levels, "Level_04.json"), "--moves-file", moves);

        Assert.True(exit == 0, error);
        Assert.Contains("length: 3", output, StringComparison.Ordinal);
        // The first line of output is "solution: " followed by the moves; the slice keeps only the
        // moves.
        var rest = output.Split('\n')[0]["solution: ".Length..];
        // Replays the whole line from the start, since the solver may find another three-move
        // ending than LLU. The win on the last turn shows that its moves really continue from
        // where the file stopped.
        var played = System.Text.Json.JsonDocument.Parse(Run("play", Path.Combine(Levels, "Level_04.json"), "--moves", "DD" + rest).Out).RootElement;
        Assert.True(played.GetProperty("turns").EnumerateArray().Last().GetProperty("win").GetBoolean());
    }
}
