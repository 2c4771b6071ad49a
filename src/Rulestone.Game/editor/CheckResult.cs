using System.Globalization;

namespace Rulestone.Game.Editor;

/// <summary>What a check found: how it ended, the shortest solution's move letters when solved, and the positions explored.</summary>
public sealed record CheckResult(CheckOutcome Outcome, string Solution, long Positions, string? Error = null)
{
    /// <summary>The line the editor shows for this result of a check bounded at <paramref name="mostPositions"/>.</summary>
    public string Describe(long mostPositions) => Outcome switch
    {
        CheckOutcome.Solved => $"Shortest solution: {Moves(Solution.Length)} ({N(Positions)} positions explored). Verified.",
        CheckOutcome.NoSolution => $"No solution: all {N(Positions)} positions the level can reach were explored.",
        CheckOutcome.NotDecided => $"Not decided within {N(mostPositions)} positions.",
        CheckOutcome.Cancelled => $"Check cancelled after {N(Positions)} positions.",
        _ => $"The check failed: {Error}",
    };

    public static string Moves(int n) => n == 1 ? "1 move" : N(n) + " moves";

    public static string N(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
