namespace Rulestone.Cli;

/// <summary>What <c>play</c> prints: the turns played and the board, rules, grades and history at the end.</summary>
public sealed record PlayReport(
    int LevelId,
    int Rows,
    int Cols,
    IReadOnlyList<PlayReport.Turn> Turns,
    bool EndGame,
    IReadOnlyList<PlayReport.Piece> Pieces,
    IReadOnlyList<(string Name, IReadOnlyList<string> Kinds)> Rules,
    IReadOnlyList<(string Kind, string Grade)> Grades,
    int HistorySteps,
    IReadOnlyList<string> Log)
{
    public sealed record Turn(string Input, bool Win);

    public sealed record Piece(int X, int Y, string Kind, bool Word, int Id, string? Facing, bool? Lit, int? Life);

    /// <summary>The 23 property lists under their names, in the rule manager's order.</summary>
    public static readonly IReadOnlyList<(string Name, Func<RuleManager, List<WordEnum>> List)> RuleLists =
        RuleProperties.All.Select(p => (p.Name, (Func<RuleManager, List<WordEnum>>)(r => r.PropertyLists[p.Slot]))).ToArray();

    /// <summary>The state of <paramref name="grid"/> and its managers after <paramref name="turns"/>; the log is filled in by the caller.</summary>
    public static PlayReport Of(GameGrid grid, IReadOnlyList<Turn> turns)
    {
        var rules = RuleManager.Instance;
        return new PlayReport(
            grid.GetLevelID(),
            grid.RowNum,
            grid.ColNum,
            turns,
            rules.EndGame,
            grid.AllPieces().Select(PieceOf).ToList(),
            RuleLists.Select(l => (l.Name, (IReadOnlyList<string>)l.List(rules).Distinct().Select(k => k.ToString()).ToList())).ToList(),
            GradeSystem.Instance.GradeInfos.Select(g => (g.ObjectType.ToString(), g.GradeNumType.ToString())).ToList(),
            History.Instance.Steps?.Count ?? 0,
            Array.Empty<string>());
    }

    private static Piece PieceOf(GameBase piece)
    {
        if (piece is Word word)
            return new Piece(word.Parent.X, word.Parent.Y, word.WordType.ToString(), true, word.ObjectID, null, word.ishighLight, null);
        var realObject = (RealObject)piece;
        var poisons = PoisonSystem.Instance;
        int? life = poisons.IsPoisoning(realObject) ? poisons.GetLife(realObject) : null;
        return new Piece(realObject.Parent.X, realObject.Parent.Y, realObject.WordType.ToString(), false, realObject.ObjectID,
            realObject.forward.ToString(), null, life);
    }
}
