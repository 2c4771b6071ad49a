using Rulestone.Game.Board;
using Rulestone.Game.Editor;
using Rulestone.Game.Ui.Controls;
using Rulestone.Solver;

namespace Rulestone;

/// <summary>The editor's check, done by the breadth-first solver on the calling thread's own board.</summary>
public sealed class DesktopLevelSolver : ILevelSolver
{
    // Positions bound the check; time does not, since Cancel is the player's to press.
    private const double NoTimeBound = double.MaxValue;

    public CheckResult Solve(LevelCreator level, long mostPositions, Action<long> explored, CancellationToken cancel)
    {
        var result = BreadthFirstSolver.Solve(level, new SolveOptions(MaxStates: mostPositions, Seconds: NoTimeBound), "", new Reporter(explored), cancel);
        var outcome = result.Outcome switch
        {
            SolveOutcome.Solved => CheckOutcome.Solved,
            SolveOutcome.NoSolution => CheckOutcome.NoSolution,
            SolveOutcome.Cancelled => CheckOutcome.Cancelled,
            _ => CheckOutcome.NotDecided,
        };
        return new CheckResult(outcome, result.Moves, result.States);
    }

    public bool Press(Control control, char letter) => MoveLetters.Press(control, letter);

    private sealed class Reporter(Action<long> explored) : IProgress<SolveProgress>
    {
        public void Report(SolveProgress value) => explored(value.States);
    }
}
