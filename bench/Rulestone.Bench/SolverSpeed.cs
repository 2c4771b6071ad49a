/*
 * Searches each benchmark board except the stress one with the breadth-first solver and yields its
 * figures lazily, so a board is searched only when the caller asks for the next result.
 */
using Rulestone.Solver;

namespace Rulestone.Bench;

/// <summary>The solver's search speed on each shipped level: distinct positions reached, and turns played, per second.</summary>
public static class SolverSpeed
{
    private const double SecondsPerLevel = 5;
    private const long StatesPerLevel = 200_000;

    public sealed record Result(string Board, SolveOutcome Outcome, long States, long Turns, TimeSpan Elapsed)
    {
        /// <summary>
        /// The floor of 1e-9 seconds keeps a search too short to register from dividing by zero.
        /// </summary>
        public double StatesPerSecond => States / Math.Max(Elapsed.TotalSeconds, 1e-9);
        public double TurnsPerSecond => Turns / Math.Max(Elapsed.TotalSeconds, 1e-9);
    }

    public static IEnumerable<Result> Measure()
    {
        foreach (var board in BenchBoards.Names().Where(b => b != BenchBoards.Stress))
        {
            var solved = BreadthFirstSolver.Solve(BenchBoards.Level(board), new SolveOptions(StatesPerLevel, SecondsPerLevel));
            yield return new Result(board, solved.Outcome, solved.States, solved.Turns, solved.Elapsed);
        }
    }
}
