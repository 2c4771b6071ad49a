/*
 * Checks that boards played on different threads do not disturb one another. The first test plays
 * a list of levels alone, then plays it on two threads at once in opposite orders, and compares
 * the printed text of each run. The second runs a solver search on a worker thread while the
 * calling thread goes on with its own board.
 */
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Campaign;

public class BoardPerThreadTests
{
    private static readonly string LevelFolder = Path.Combine(DataFolders.Content, LoadLeverCreator.Folder);

    // Each run prints the whole board and the log lines its own board wrote, so a turn played on the wrong board,
    // an id counted on the other thread or a log line heard by the other thread's capture all change the text.
    [Fact]
    public void Two_boards_played_at_once_on_two_threads_give_what_each_gives_alone()
    {
        var noisy = Path.Combine(Path.GetTempPath(), $"rulestone-noisy-{Guid.NewGuid():N}.json");
        // Writing and reading back gives a copy, so the shared campaign level stays as it is for
        // other tests.
        var level = LevelFileReader.Read("copy", LevelFileReader.Write(CampaignLevels.Levels[1])).Level!;
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.Rock, x = 99, y = 99 });
        File.WriteAllText(noisy, LevelFileReader.Write(level));
        try
        {
            var runs = CampaignLevels.Solutions
                .Select(s => (Path: Path.Combine(LevelFolder, $"Level_{s.LevelId:00}.json"), s.Moves))
                .Append((Path: noisy, Moves: "RRRRZZRRRR"))
                .ToList();
            // `ToList` makes these runs finish here, before either thread exists.
            var alone = runs.Select(r => Play(r.Path, r.Moves)).ToList();

            var orders = new[] { runs.ToList(), Enumerable.Reverse(runs).ToList() };
            var together = new List<string>[2];
            // Holds both threads until each is ready, so that their runs overlap.
            using var start = new Barrier(2);
            var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                together[t] = orders[t].Select(r => Play(r.Path, r.Moves)).ToList();
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            // The noisy run was appended last. Finding its log text here proves that log lines
            // reach the compared output; otherwise the comparisons could match without testing
            // them.
            Assert.Contains("outside", alone[^1], StringComparison.Ordinal);
            Assert.Equal(alone, together[0]);
            Assert.Equal(Enumerable.Reverse(alone), together[1]);
        }
        finally
        {
            File.Delete(noisy);
        }
    }

    [Fact]
    public void A_search_on_a_worker_thread_leaves_the_board_of_the_calling_thread_alone()
    {
        var level = CampaignLevels.Levels[5];
        var solution = CampaignLevels.SolutionOf(5).Moves;
        var expected = Boards.Dump(Boards.FromLevel(level).Play(solution[..^1]).Grid);

        // Three moves come before the search starts and the rest, short of the last, while it may
        // be running. The stored solution must therefore have at least four moves.
        var board = Boards.FromLevel(level).Play(solution[..3]);
        SolveResult? found = null;
        var worker = new Thread(() => found = BreadthFirstSolver.Solve(level, new SolveOptions()));
        worker.Start();
        board.Play(solution[3..^1]);
        worker.Join();

        Assert.Equal(expected, Boards.Dump(board.Grid));
        Assert.Same(board.Grid, GameGrid.Instance);
        // Safe to read only after `Join`. The length shows that the search was not disturbed by
        // the moves either.
        Assert.Equal(solution.Length, found!.Moves.Length);
    }

    /// <summary>
    /// The exit code is part of the text, so a run that ends differently fails the comparison even
    /// if it prints the same.
    /// </summary>
    private static string Play(string path, string moves)
    {
        var stdout = new StringWriter();
        var exit = CommandLine.Run(["play", path, "--moves", moves], stdout, TextWriter.Null);
        return $"{exit}\n{stdout}";
    }
}
