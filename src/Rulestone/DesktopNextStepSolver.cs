using Rulestone.Game.Board;
using Rulestone.Game.Hint;
using Rulestone.Solver;

namespace Rulestone;

/// <summary>The next-step help, done by the breadth-first solver on the calling thread's own board.</summary>
public sealed class DesktopNextStepSolver : INextStepSolver
{
    public NextStep Find(LevelCreator level, string played, long mostPositions, double seconds, CancellationToken cancel)
    {
        var result = BreadthFirstSolver.Solve(level, new SolveOptions(MaxStates: mostPositions, Seconds: seconds), played, null, cancel);
        return result.Outcome switch
        {
            // Already won: there is no step to take, and the board says so itself.
            SolveOutcome.Solved when result.Moves.Length == 0 => new NextStep(NextStepOutcome.NoWin, Positions: result.States),
            SolveOutcome.Solved => new NextStep(NextStepOutcome.Found, result.Moves[0], result.States),
            SolveOutcome.NoSolution => new NextStep(NextStepOutcome.NoWin, Positions: result.States),
            SolveOutcome.Cancelled => new NextStep(NextStepOutcome.Cancelled, Positions: result.States),
            _ => new NextStep(NextStepOutcome.TooFar, Positions: result.States),
        };
    }
}
