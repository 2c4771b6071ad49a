namespace Rulestone.Game.Tests.Rules;

/// <summary>
/// The rule state after a reading as one line, for comparisons: every non-empty property list in declaration
/// order, then the noun changes, the grades and the dark cells, e.g.
/// <c>Push=Rock,Key Stop=Rock change=Rock:Gold grade=Rock:Grade_3 dark=(2,1)</c>.
/// </summary>
public static class RuleText
{
    public static string Of(RuleManager rules)
    {
        var parts = new List<string>();
        foreach (var (name, kinds) in rules.AllPropertyLists())
            if (kinds.Count > 0) parts.Add(ShortName(name) + "=" + string.Join(",", kinds));
        foreach (var (from, to) in rules.thingIsthing!.ATOB)
            parts.Add("change=" + from + ":" + string.Join(",", to));
        foreach (var info in GradeSystem.Instance.GradeInfos)
            parts.Add("grade=" + info.ObjectType + ":" + info.GradeNumType);
        if (rules.darkPlaces.Count > 0)
            parts.Add("dark=" + string.Join(",", rules.darkPlaces.Select(c => $"({c.X},{c.Y})")));
        return string.Join(" ", parts);
    }

    /// <summary>Fails with the board when the rules read differ from <paramref name="expected"/>.</summary>
    public static void AssertRules(this PlayBoard board, string expected)
    {
        var actual = Of(board.Rules);
        if (actual == expected) return;
        throw new Xunit.Sdk.XunitException($"The rules differ.\nExpected: {expected}\nActual:   {actual}\nBoard:\n{board.Dump()}");
    }

    // "PushWordType" reads as "Push", "LockType" as "Lock"; PoisonFive stays as it is.
    private static string ShortName(string listName) =>
        listName.EndsWith("WordType", StringComparison.Ordinal) ? listName[..^"WordType".Length]
        : listName.EndsWith("Type", StringComparison.Ordinal) ? listName[..^"Type".Length]
        : listName;
}
