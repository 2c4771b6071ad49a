namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The rules in force on the board, as sentences of tiles, read from what the last rule reading left (so a
/// forbidden or darkened sentence is not among them). Subjects that share a property are joined with And.
/// </summary>
public static class BoardRules
{
    public static IReadOnlyList<IReadOnlyList<WordEnum>> Read(RuleManager rules, GenerateSystem generate, GradeSystem grades)
    {
        var sentences = new List<IReadOnlyList<WordEnum>>();
        foreach (var property in RuleProperties.All)
        {
            var kinds = rules.PropertyLists[property.Slot].Distinct().ToList();
            if (kinds.Count == 0) continue;
            // You is spelled the other way round on the board: You Is Knight.
            sentences.Add(property.FilledAsComplement
                ? Joined(kinds).Append(WordEnum.Is).Append(property.Word).ToList()
                : new[] { property.Word, WordEnum.Is }.Concat(Joined(kinds)).ToList());
        }
        foreach (var (from, to) in rules.thingIsthing?.ATOB ?? new Dictionary<WordEnum, List<WordEnum>>())
            sentences.Add(new[] { from, WordEnum.Is }.Concat(Joined(to)).ToList());
        foreach (var info in grades.GradeInfos)
            sentences.Add(new[] { info.ObjectType, WordEnum.Is, info.GradeNumType });
        foreach (var (from, to) in generate.generatelist)
            sentences.Add(new[] { from, WordEnum.Generate }.Concat(Joined(to.Distinct())).ToList());
        return sentences;
    }

    /// <summary>The rules of the board in the scene (its rule managers come with it), or none when there is no board.</summary>
    public static IReadOnlyList<IReadOnlyList<WordEnum>> OnBoard() =>
        GameGrid.HasInstance ? Read(RuleManager.Instance, GenerateSystem.Instance, GradeSystem.Instance) : Array.Empty<IReadOnlyList<WordEnum>>();

    private static IEnumerable<WordEnum> Joined(IEnumerable<WordEnum> kinds) =>
        kinds.SelectMany((k, i) => i == 0 ? new[] { k } : new[] { WordEnum.And, k });
}
