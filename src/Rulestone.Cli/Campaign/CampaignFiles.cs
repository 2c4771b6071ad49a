using System.Text.Json;

namespace Rulestone.Cli.Campaign;

/// <summary>
/// The shipped levels with what is stored beside them: each level's shortest solution and its designer's note, as
/// read from a content folder.
/// </summary>
public sealed record CampaignFiles(
    IReadOnlyDictionary<int, LevelCreator> Levels,
    IReadOnlyList<StoredSolution> Solutions,
    IReadOnlyList<DesignNote> Notes,
    IReadOnlyList<string> Problems)
{
    public static string SolutionsFile(string content) => Path.Combine(content, "LevelSolutions", "solutions.json");

    public static string NotesFile(string content) => Path.Combine(content, "LevelSolutions", "notes.json");

    /// <summary>Reads the campaign; the level files' problems are kept, as <c>validate</c> would report them.</summary>
    /// <exception cref="InvalidDataException">The solutions or notes file is missing or broken.</exception>
    public static CampaignFiles Read(string content)
    {
        var folder = Path.Combine(content, LoadLeverCreator.Folder);
        var files = Directory.GetFiles(folder, "*.json")
            .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal)
            .Select(p => (Path.GetFileName(p), File.ReadAllText(p)));
        var read = LevelFolderReader.ReadAll(files);
        return new CampaignFiles(read.Levels, ReadList<StoredSolution>(SolutionsFile(content)), ReadList<DesignNote>(NotesFile(content)), read.Problems);
    }

    public StoredSolution SolutionOf(int levelId) => Solutions.Single(s => s.LevelId == levelId);

    public DesignNote NoteOf(int levelId) => Notes.Single(n => n.LevelId == levelId);

    private static List<T> ReadList<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} holds no list");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"cannot read {path}: {e.Message}", e);
        }
    }
}
