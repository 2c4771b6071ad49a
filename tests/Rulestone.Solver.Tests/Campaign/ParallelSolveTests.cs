using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Campaign;

public class ParallelSolveTests
{
    // The same moves, not just the same length: several shortest solutions exist on most levels.
    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void Several_threads_find_the_solution_one_thread_finds_on_every_shipped_level(int levelId)
    {
        // Free, then with the words kept in place; one thread, then four.
        var results = CampaignSearches.Results(CampaignSearches.OneThreadAndMany, levelId);

        foreach (var pair in results.Chunk(2))
        {
            var (serial, parallel) = (pair[0], pair[1]);
            CampaignSearches.AssertAnswered(serial, $"level {levelId}");
            Assert.Equal((serial.Outcome, serial.Moves, serial.States), (parallel.Outcome, parallel.Moves, parallel.States));
        }
    }

    // A bound on positions stops a layer part way, in a chunk of some thread, at the position one thread stops at.
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(int.MaxValue, 2, 3)]
    [InlineData(int.MaxValue, 0, 3)]
    [InlineData(1_000, 0, 3)]
    [InlineData(12_345, 0, 7)]
    public void The_bounds_end_a_search_on_several_threads_as_on_one(long maxStates, int maxDepth, int threads)
    {
        var level = CampaignLevels.Levels[5];
        var options = new SolveOptions(MaxStates: maxStates, MaxDepth: maxDepth == 0 ? int.MaxValue : maxDepth);

        var serial = BreadthFirstSolver.Solve(level, options);
        var parallel = BreadthFirstSolver.Solve(level, options with { Threads = threads });

        Assert.Equal((serial.Outcome, serial.Moves, serial.States), (parallel.Outcome, parallel.Moves, parallel.States));
    }

    // Other thread counts cut the layers into other chunks: the win and the new positions fall across other edges.
    [Theory]
    [InlineData(5, 2)]
    [InlineData(5, 13)]
    [InlineData(20, 9)]
    public void Any_number_of_threads_finds_what_one_thread_finds(int levelId, int threads)
    {
        var serial = CampaignSearches.Results(CampaignSearches.OneThreadAndMany, levelId)[0];

        var parallel = BreadthFirstSolver.Solve(CampaignLevels.Levels[levelId], CampaignSearches.Bounded with { Threads = threads });

        Assert.Equal((serial.Outcome, serial.Moves, serial.States), (parallel.Outcome, parallel.Moves, parallel.States));
    }

    [Fact]
    public void A_search_on_several_threads_stops_at_its_memory_bound()
    {
        var result = BreadthFirstSolver.Solve(CampaignLevels.Levels[5], new SolveOptions(MaxMemoryMegabytes: 2, Threads: 4));

        Assert.Equal(SolveOutcome.OutOfMemory, result.Outcome);
    }

    [Fact]
    public void A_search_on_several_threads_starts_from_the_played_position_and_can_be_cancelled()
    {
        var level = CampaignLevels.Levels[5];
        var solution = CampaignLevels.SolutionOf(5).Moves;
        var options = new SolveOptions(Threads: 3);

        Assert.Equal(solution[5..], BreadthFirstSolver.Solve(level, options, solution[..5]).Moves);
        Assert.Equal(SolveOutcome.Cancelled, BreadthFirstSolver.Solve(level, options, cancel: new CancellationToken(true)).Outcome);
    }

    // What one thread finds, level after level, comes from the proofs' own searches of each level alone.
    [Fact]
    public void A_folder_solved_side_by_side_prints_every_level_in_file_order()
    {
        var folder = Path.Combine(DataFolders.Content, LoadLeverCreator.Folder);
        var many = new StringWriter();

        CommandLine.Run(["solve", folder, "--threads", "6"], many, TextWriter.Null);

        var one = CampaignLevels.Solutions.Select(s => s.LevelId).Order().Select(id =>
        {
            var alone = CampaignSearches.Results(CampaignSearches.OneThreadAndMany, id)[0];
            return $"Level_{id:00}.json: {alone.Moves} ({alone.Moves.Length}), {alone.States}";
        });
        var found = many.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipLast(1)
            .Select(l => l[..l.IndexOf(" states", StringComparison.Ordinal)]);
        Assert.Equal(one, found);
    }
}
