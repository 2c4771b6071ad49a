namespace Rulestone.Solver;

/// <summary>The rule changes of a line of play: the turns after which the rules in force differ from those before it.</summary>
public static class RuleChanges
{
    public static int Count(LevelCreator level, string moves) => Walk(level, moves).Changes;

    /// <summary>Whether the line forms a rule and later breaks it, or breaks one and later forms it again.</summary>
    public static bool HasReversal(LevelCreator level, string moves) => Walk(level, moves).Reversal;

    private static (int Changes, bool Reversal) Walk(LevelCreator level, string moves)
    {
        using var board = new SolverBoard(level);
        var start = board.RulesInForce();
        var rules = start;
        var changes = 0;
        var reversal = false;
        foreach (var input in moves)
        {
            board.Press(input);
            var after = board.RulesInForce();
            if (after != rules) changes++;
            reversal |= !board.ChangesNoRuleTwice(start, rules, after);
            rules = after;
        }
        return (changes, reversal);
    }
}
