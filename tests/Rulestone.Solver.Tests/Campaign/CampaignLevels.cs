using Rulestone.Cli.Campaign;

namespace Rulestone.Solver.Tests.Campaign;

/// <summary>The shipped levels and the stored shortest solution and designer's note of each.</summary>
public static class CampaignLevels
{
    private static readonly Lazy<CampaignFiles> Shipped = new(() => CampaignFiles.Read(DataFolders.Content));

    public static IReadOnlyDictionary<int, LevelCreator> Levels => Shipped.Value.Levels;

    public static IReadOnlyList<StoredSolution> Solutions => Shipped.Value.Solutions;

    public static StoredSolution SolutionOf(int levelId) => Shipped.Value.SolutionOf(levelId);

    public static IReadOnlyList<DesignNote> Notes => Shipped.Value.Notes;

    public static DesignNote NoteOf(int levelId) => Shipped.Value.NoteOf(levelId);

    /// <summary>A fresh copy of a shipped level, to change without touching the shared one.</summary>
    public static LevelCreator Copy(int levelId) => LevelFileReader.Read("copy", LevelFileReader.Write(Levels[levelId])).Level!;

    /// <summary>A copy of the level without the named pieces; a piece the level does not hold is a broken note.</summary>
    public static LevelCreator Without(int levelId, IEnumerable<NotedPiece> pieces)
    {
        var level = Copy(levelId);
        foreach (var piece in pieces)
        {
            var removed = piece.IsWord
                ? level.WordPosition.RemoveAll(w => w.wordType == piece.WordType && w.x == piece.Row && w.y == piece.Column)
                : level.RealObjectPositon.RemoveAll(o => o.wordType == piece.WordType && o.x == piece.Row && o.y == piece.Column);
            if (removed != 1) throw new InvalidOperationException($"level {levelId} holds {removed} pieces {piece}");
        }
        return level;
    }

    public static TheoryData<int> IdsWith(Func<DesignNote, bool> wanted)
    {
        var data = new TheoryData<int>();
        foreach (var n in Notes.Where(wanted)) data.Add(n.LevelId);
        return data;
    }

    public static TheoryData<int> IdsWithSpareWords() => IdsWith(n => n.SpareWords.Count > 0);

    public static TheoryData<int> IdsWithButtons() => IdsWith(n => n.Button.Length > 0);

    public static TheoryData<int> IdsWithRuleChanges() => IdsWith(n => n.RuleChanges > 0);

    public static TheoryData<int> IdsWithReversal() => IdsWith(n => n.Reversal);

    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        foreach (var s in Solutions) data.Add(s.LevelId);
        return data;
    }
}
