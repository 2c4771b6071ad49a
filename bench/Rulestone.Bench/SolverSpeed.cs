using Rulestone.Cli.Solver;

namespace Rulestone.Bench;

/// <summary>The solver's search speed on each shipped level: distinct positions reached, and turns played, per second.</summary>
public static class SolverSpeed
{
    private const double SecondsPerLevel = 5;
    private const long StatesPerLevel = 200_000;

    public sealed record Result(string Board, SolveOutcome Outcome, long States, double StatesPerSecond, double TurnsPerSecond);

    public static IEnumerable<Result> Measure()
    {
        foreach (var board in BenchBoards.Names().Where(b => b != BenchBoards.Stress))
        {
            var solved = BreadthFirstSolver.Solve(BenchBoards.Level(board), new SolveOptions(StatesPerLevel, SecondsPerLevel));
            yield return new Result(board, solved.Outcome, solved.States, solved.StatesPerSecond, solved.TurnsPerSecond);
        }
    }
}
