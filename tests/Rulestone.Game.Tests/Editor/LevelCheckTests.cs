/*
 * Checks that LevelCheck runs a solver in the background on a private copy of a level, and that
 * CheckResult describes each outcome in words. ScriptedSolver stands in for the real search: it
 * reports some progress, then blocks on Go until the test releases it or cancels. That gate lets a
 * test look at a check while it is certainly still running. Ended then polls until the result
 * appears.
 */
using Rulestone.Game.Editor;

namespace Rulestone.Game.Tests.Editor;

public class LevelCheckTests
{
    /// <summary>A solver that counts positions until it is let go, then answers as told, or throws.</summary>
    private sealed class ScriptedSolver(Func<LevelCreator, CheckResult> answer) : ILevelSolver
    {
        public readonly ManualResetEventSlim Go = new();
        public int? SolvedOnThread;
        public LevelCreator? Seen;

        public CheckResult Solve(LevelCreator level, long mostPositions, Action<long> explored, CancellationToken cancel)
        {
            // Stored on the solver's thread and read by the test only after the result has
            // arrived.
            SolvedOnThread = Environment.CurrentManagedThreadId;
            Seen = level;
            explored(1234);
            // Waits in slices of 10 ms so that a cancel is noticed while the gate stays shut; once
            // Go is set, the scripted answer decides the outcome.
            while (!Go.Wait(10))
                if (cancel.IsCancellationRequested) return new CheckResult(CheckOutcome.Cancelled, "", 1500);
            return answer(level);
        }

        public bool Press(Control control, char letter) => false;
    }

    private static LevelCreator Level() => LevelDraft.Empty(2, 3);

    /// <summary>
    /// Polls for at most ten seconds, so a check that hangs fails with a timeout instead of
    /// blocking the test run.
    /// </summary>
    private static CheckResult Ended(LevelCheck check)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (check.Result == null && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        return check.Result ?? throw new TimeoutException("the check did not end");
    }

    [Fact]
    public void The_check_runs_on_a_thread_of_its_own_reports_progress_and_keeps_the_level_as_it_was_started()
    {
        var solver = new ScriptedSolver(_ => new CheckResult(CheckOutcome.Solved, "RRD", 40));
        var level = Level();
        level.tips = "first";

        var check = LevelCheck.Start(solver, "a.json", level);
        // Edits the caller's level while the check is running; the solver must still see "first",
        // which shows that Start took a copy.
        level.tips = "edited meanwhile";
        while (check.Explored == 0) Thread.Sleep(5);
        // The solver has reported 1234 positions but is held at the gate, so progress is visible
        // before there is a result.
        Assert.Null(check.Result);
        Assert.Equal(1234, check.Explored);
        solver.Go.Set();
        var result = Ended(check);

        Assert.NotEqual(Environment.CurrentManagedThreadId, solver.SolvedOnThread);
        // Explored ends at 40, the count in the final result, which replaces the 1234 reported
        // along the way.
        Assert.Equal((CheckOutcome.Solved, "RRD", 40L, "first"), (result.Outcome, result.Solution, check.Explored, solver.Seen!.tips));
        Assert.Equal(LevelContent.Fingerprint(check.Level), check.Content);
        // Content identifies the level as it was checked, so comparing it with the edited level's
        // fingerprint reveals that the result no longer belongs to it.
        Assert.NotEqual(LevelContent.Fingerprint(level), check.Content);
    }

    [Fact]
    public void Cancel_ends_a_running_check_and_a_solver_that_throws_ends_it_as_failed()
    {
        // Go is never set for this solver, so its answer cannot run and only the cancel can end
        // the check.
        var waiting = new ScriptedSolver(_ => throw new InvalidOperationException("never"));
        var cancelled = LevelCheck.Start(waiting, "a.json", Level());
        cancelled.Cancel();

        var throwing = new ScriptedSolver(_ => throw new InvalidOperationException("the board broke"));
        // Opened before the start, so the solver goes straight on to throw. The exception must be
        // caught on the check's thread and come back as the Failed outcome with its message.
        throwing.Go.Set();
        var failed = LevelCheck.Start(throwing, "b.json", Level());

        Assert.Equal(CheckOutcome.Cancelled, Ended(cancelled).Outcome);
        var result = Ended(failed);
        Assert.Equal((CheckOutcome.Failed, "the board broke"), (result.Outcome, result.Error));
        Assert.Contains("The check failed: the board broke", result.Describe(LevelCheck.MostPositions), StringComparison.Ordinal);
    }

    /// <summary>
    /// The number of moves is the length of the solution text: UURRD gives "5 moves", R the
    /// singular "1 move". Counts are shown with thousands separators.
    /// </summary>
    [Theory]
    [InlineData(CheckOutcome.Solved, "UURRD", 1234567, "Shortest solution: 5 moves (1,234,567 positions explored). Verified.")]
    [InlineData(CheckOutcome.Solved, "R", 2, "Shortest solution: 1 move (2 positions explored). Verified.")]
    [InlineData(CheckOutcome.NoSolution, "", 40145, "No solution: all 40,145 positions the level can reach were explored.")]
    [InlineData(CheckOutcome.NotDecided, "", 1000000, "Not decided within 1,000,000 positions.")]
    [InlineData(CheckOutcome.Cancelled, "", 815, "Check cancelled after 815 positions.")]
    public void Each_outcome_reads_as_the_editor_shows_it(CheckOutcome outcome, string solution, long positions, string shown)
    {
        Assert.Equal(shown, new CheckResult(outcome, solution, positions).Describe(LevelCheck.MostPositions));
    }
}
