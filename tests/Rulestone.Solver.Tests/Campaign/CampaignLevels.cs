using System.Text.Json;

namespace Rulestone.Solver.Tests.Campaign;

/// <summary>The shipped levels and the stored shortest solution of each.</summary>
public static class CampaignLevels
{
    public sealed record Solution(int LevelId, string Moves, bool NeedsRuleChange);

    public static readonly string SolutionsFile = Path.Combine(DataFolders.Content, "LevelSolutions", "solutions.json");

    private static readonly Lazy<Dictionary<int, LevelCreator>> LevelsById = new(() =>
        LevelFolderReader.ReadAll(Directory.GetFiles(Path.Combine(DataFolders.Content, LoadLeverCreator.Folder), "*.json")
                .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal)
                .Select(p => (Path.GetFileName(p), File.ReadAllText(p))))
            .Levels);

    private static readonly Lazy<List<Solution>> StoredSolutions = new(() =>
        JsonSerializer.Deserialize<List<Solution>>(File.ReadAllText(SolutionsFile))!);

    public static IReadOnlyDictionary<int, LevelCreator> Levels => LevelsById.Value;

    public static IReadOnlyList<Solution> Solutions => StoredSolutions.Value;

    public static Solution SolutionOf(int levelId) => Solutions.Single(s => s.LevelId == levelId);

    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        foreach (var s in Solutions) data.Add(s.LevelId);
        return data;
    }
}
