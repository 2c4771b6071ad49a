using System.Text.Json;

namespace Rulestone.Game.Editor;

/// <summary>
/// The records of the player's levels by file name, in one JSON file of the data folder beside the campaign's
/// database and never in it. A file that cannot be read is kept aside as a damaged copy and the records start
/// empty; every write replaces the file whole.
/// </summary>
public sealed class PlayerLevelRecords
{
    public const string FileName = "PlayerLevelRecords.json";

    /// <summary>The largest records file read; a bigger one is kept aside like a damaged one.</summary>
    public const long MostBytes = 4 * 1024 * 1024;

    private readonly string _path;
    private readonly Dictionary<string, PlayerLevelRecord> _records;

    private PlayerLevelRecords(string path, Dictionary<string, PlayerLevelRecord> records)
    {
        _path = path;
        _records = records;
    }

    public static PlayerLevelRecords InDataFolder() => Load(Path.Combine(DataFolders.Persistent, FileName));

    public static PlayerLevelRecords Load(string path)
    {
        if (!File.Exists(path)) return new PlayerLevelRecords(path, new Dictionary<string, PlayerLevelRecord>());
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, PlayerLevelRecord>>(SafeFile.ReadAllText(path, MostBytes));
            if (read != null && read.Values.All(r => r != null)) return new PlayerLevelRecords(path, read);
            Log.Error($"{path}: not a list of level records; they start empty");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: cannot be read ({e.Message}); the records start empty");
        }
        var copy = SafeFile.KeepDamagedCopy(path);
        if (copy != null) Log.Error($"the damaged records are kept as {copy}");
        return new PlayerLevelRecords(path, new Dictionary<string, PlayerLevelRecord>());
    }

    /// <summary>The moves of the best pass of <paramref name="level"/> as it is now, or null when it has none.</summary>
    public int? BestMoves(string fileName, LevelCreator level) =>
        _records.TryGetValue(fileName, out var r) && r.PassedContent == LevelContent.Fingerprint(level) ? r.BestMoves : null;

    /// <summary>The shortest solution found for <paramref name="level"/> as it is now, or null when it is not verified.</summary>
    public string? Solution(string fileName, LevelCreator level) =>
        _records.TryGetValue(fileName, out var r) && r.VerifiedContent == LevelContent.Fingerprint(level) ? r.Solution : null;

    /// <summary>Stores a pass in <paramref name="moves"/> moves, kept when it is the first or the best on this content.</summary>
    public void RecordPass(string fileName, LevelCreator level, int moves)
    {
        var content = LevelContent.Fingerprint(level);
        var r = Get(fileName);
        if (r.PassedContent == content && r.BestMoves <= moves) return;
        r.PassedContent = content;
        r.BestMoves = moves;
        Save();
    }

    /// <summary>Marks <paramref name="level"/> as verified by <paramref name="solution"/> (one letter per input).</summary>
    public void RecordSolution(string fileName, LevelCreator level, string solution)
    {
        var r = Get(fileName);
        r.VerifiedContent = LevelContent.Fingerprint(level);
        r.Solution = solution;
        Save();
    }

    private PlayerLevelRecord Get(string fileName)
    {
        if (!_records.TryGetValue(fileName, out var r)) _records[fileName] = r = new PlayerLevelRecord();
        return r;
    }

    // A record that cannot be written costs the player a mark, never the level: it is logged and play goes on.
    private void Save()
    {
        try
        {
            SafeFile.WriteAllText(_path, JsonSerializer.Serialize(_records, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write {_path}: {e.Message}");
        }
    }
}
