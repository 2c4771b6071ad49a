using System.Text.Json;

namespace Rulestone.Solver.Tests.Campaign;

/// <summary>The shipped levels and the stored shortest solution of each.</summary>
public static class CampaignLevels
{
    /// <summary>
    /// A level's shortest solution, whether it needs a rule change, and <paramref name="Search"/>: the positions the
    /// search of one input less explores to prove that no shorter solution exists.
    /// </summary>
    public sealed record Solution(int LevelId, string Moves, bool NeedsRuleChange, long Search);

    public static readonly string SolutionsFile = Path.Combine(DataFolders.Content, "LevelSolutions", "solutions.json");

    private static readonly Lazy<Dictionary<int, LevelCreator>> LevelsById = new(() =>
        LevelFolderReader.ReadAll(Directory.GetFiles(Path.Combine(DataFolders.Content, LoadLeverCreator.Folder), "*.json")
                .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal)
                .Select(p => (Path.GetFileName(p), File.ReadAllText(p))))
            .Levels);

    public static readonly string NotesFile = Path.Combine(DataFolders.Content, "LevelSolutions", "notes.json");

    private static readonly Lazy<List<Solution>> StoredSolutions = new(() =>
        JsonSerializer.Deserialize<List<Solution>>(File.ReadAllText(SolutionsFile))!);

    private static readonly Lazy<List<DesignNote>> StoredNotes = new(() =>
        JsonSerializer.Deserialize<List<DesignNote>>(File.ReadAllText(NotesFile))!);

    public static IReadOnlyDictionary<int, LevelCreator> Levels => LevelsById.Value;

    public static IReadOnlyList<Solution> Solutions => StoredSolutions.Value;

    public static Solution SolutionOf(int levelId) => Solutions.Single(s => s.LevelId == levelId);

    public static IReadOnlyList<DesignNote> Notes => StoredNotes.Value;

    public static DesignNote NoteOf(int levelId) => Notes.Single(n => n.LevelId == levelId);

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
