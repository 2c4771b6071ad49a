namespace Rulestone.Cli.Campaign;

/// <summary>The campaign's curve, worked out from its levels' figures: what the levels table's last section shows.</summary>
public sealed class CampaignCurve(IReadOnlyList<LevelFigures> levels)
{
    public const int BigSearch = 100_000;

    public IReadOnlyList<LevelFigures> Levels { get; } = levels;

    /// <summary>The median recorded search of the levels numbered <paramref name="from"/> to <paramref name="to"/>, null when none has one.</summary>
    public double? MedianSearch(int from, int to) => Median(Between(from, to).Where(l => l.Solution != null).Select(l => (double)l.Solution!.Search).ToList());

    /// <summary>How many times the median search of levels 51–60 is that of levels 1–10; null while either is missing.</summary>
    public double? LastTenOverFirstTen() => MedianSearch(51, 60) is { } last && MedianSearch(1, 10) is { } first && first > 0 ? last / first : null;

    public IEnumerable<int> WithSearchAtLeast(long positions) => Ids(Levels.Where(l => l.Solution?.Search >= positions));

    public IEnumerable<int> WithRuleChangesAtLeast(int changes, int from, int to = int.MaxValue) =>
        Ids(Between(from, to).Where(l => l.Note?.RuleChanges >= changes));

    public IEnumerable<int> WithSpareWords(int from, int to) => Ids(Between(from, to).Where(l => l.HasSpareWords));

    public IEnumerable<int> Reversals => Ids(Levels.Where(l => l.Note?.Reversal == true));

    public IEnumerable<int> Using(Mechanic mechanic) => Ids(Levels.Where(l => l.Mechanics.Contains(mechanic.Name)));

    public IEnumerable<WordEnum> NounsNeverUsed =>
        Enum.GetValues<WordEnum>().Where(LevelFigures.IsNoun).Where(n => !Levels.Any(l => l.Nouns.Contains(n)));

    public IEnumerable<LevelFigures> Between(int from, int to) => Levels.Where(l => l.LevelId >= from && l.LevelId <= to);

    private static IEnumerable<int> Ids(IEnumerable<LevelFigures> levels) => levels.Select(l => l.LevelId);

    private static double? Median(List<double> values)
    {
        if (values.Count == 0) return null;
        values.Sort();
        var mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }
}
