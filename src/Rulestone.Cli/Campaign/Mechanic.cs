namespace Rulestone.Cli.Campaign;

/// <summary>One thing a level can teach, and how a played line shows it was used.</summary>
public sealed record Mechanic(string Name, Func<PlayedRules, bool> UsedIn)
{
    /// <summary>
    /// Every property word, then the rules that are not properties, the grade limits passed, and the pairs that only
    /// mean something together.
    /// </summary>
    public static readonly IReadOnlyList<Mechanic> All =
    [
        .. RuleProperties.All.Select(p => new Mechanic(p.Word.ToString(), r => r.Properties.Contains(p.Word))),
        new("Impossible (a negated rule)", r => r.NegatedRule),
        new("Generate", r => r.Generation),
        new("Impossible Generate", r => r.NegatedGeneration),
        new("Noun change", r => r.NounChange),
        new("Splitting", r => r.Splitting),
        new("Downgrade below 1", r => r.FellBelowOne),
        new("Upgrade past 9", r => r.RoseAboveNine),
        new("Poison and Cure", r => r.Properties.Contains(WordEnum.Poison_Five) && r.Properties.Contains(WordEnum.Cure)),
        new("Dark and Light", r => r.Properties.Contains(WordEnum.Dark) && r.Properties.Contains(WordEnum.Light)),
        new("Move_A with button A", r => r.Properties.Contains(WordEnum.Move_A) && r.Buttons.Contains('A', StringComparison.Ordinal)),
        new("Move_B with button B", r => r.Properties.Contains(WordEnum.Move_B) && r.Buttons.Contains('B', StringComparison.Ordinal)),
    ];
}
