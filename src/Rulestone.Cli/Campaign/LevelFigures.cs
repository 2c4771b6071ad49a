namespace Rulestone.Cli.Campaign;

/// <summary>
/// One level's row of the levels table: its size, the stored figures of its solution and note, the mechanics its
/// stored solution puts in force and the nouns on its board. A level without a stored solution or note has nulls there.
/// </summary>
public sealed record LevelFigures(
    int LevelId,
    int Rows,
    int Columns,
    StoredSolution? Solution,
    DesignNote? Note,
    bool SolutionReverses,
    int SolutionRuleChanges,
    IReadOnlyList<string> Mechanics,
    IReadOnlySet<WordEnum> Nouns)
{
    public bool HasSpareWords => Note?.SpareWords.Count > 0;

    /// <summary>Every level of the campaign in number order; plays each stored solution once, no search.</summary>
    public static List<LevelFigures> Of(CampaignFiles campaign) =>
        campaign.Levels.OrderBy(l => l.Key).Select(l => Of(campaign, l.Value)).ToList();

    private static LevelFigures Of(CampaignFiles campaign, LevelCreator level)
    {
        var id = level.LevelId;
        var solution = campaign.Solutions.FirstOrDefault(s => s.LevelId == id);
        var note = campaign.Notes.FirstOrDefault(n => n.LevelId == id);
        var moves = solution?.Moves ?? "";
        var played = PlayedRules.Of(level, moves);
        var nouns = level.WordPosition.Select(w => w.wordType)
            .Concat(level.RealObjectPositon.Select(o => o.wordType))
            .Where(IsNoun)
            .ToHashSet();
        return new LevelFigures(
            id,
            level.RowNum,
            level.ColNum,
            solution,
            note,
            solution != null && RuleChanges.HasReversal(level, moves),
            RuleChanges.Count(level, moves),
            Mechanic.All.Where(m => m.UsedIn(played)).Select(m => m.Name).ToList(),
            nouns);
    }

    public static bool IsNoun(WordEnum kind) => kind >= WordEnum.Knight;
}
