namespace Rulestone.Solver;

/// <summary>What a search found: the outcome, the winning inputs when solved, and how much it explored.</summary>
public sealed record SolveResult(SolveOutcome Outcome, string Moves, long States, long Turns, TimeSpan Elapsed)
{
    public double StatesPerSecond => States / Math.Max(Elapsed.TotalSeconds, 1e-9);

    public double TurnsPerSecond => Turns / Math.Max(Elapsed.TotalSeconds, 1e-9);
}
