namespace Rulestone.Solver;

/// <summary>Counts the turns of a line of play after which the rules in force differ from those before it.</summary>
public static class RuleChanges
{
    public static int Count(LevelCreator level, string moves)
    {
        using var board = new SolverBoard(level);
        var rules = board.RulesInForce();
        var changes = 0;
        foreach (var input in moves)
        {
            board.Press(input);
            var after = board.RulesInForce();
            if (after != rules) changes++;
            rules = after;
        }
        return changes;
    }
}
