using System.Text.Json;

namespace Rulestone.Engine;

/// <summary>
/// The player's key-value preferences with integer values, kept as a JSON object in the file
/// "Preferences" of the data folder and written at every change. A damaged file gives the defaults,
/// writes one log line and is kept beside itself.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences";

    /// <summary>A few integers take a few hundred bytes; anything near this is not the game's file.</summary>
    public const long MostBytes = 1024 * 1024;

    [ThreadStatic]
    private static Dictionary<string, int>? _values;

    /// <summary>The file the preferences live in.</summary>
    public static string FilePath => Path.Combine(DataFolders.Persistent, FileName);

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        Save();
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    /// <summary>Forgets the values read, so the next use reads the file again (after the data folder changed, say).</summary>
    public static void Reload() => _values = null;

    private static Dictionary<string, int> Values => _values ??= Read(FilePath);

    private static void Save()
    {
        try
        {
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write preferences {FilePath}: {e.Message}");
        }
    }

    private static Dictionary<string, int> Read(string path)
    {
        string text;
        try
        {
            if (!Path.Exists(path)) return new();
            text = SafeFile.ReadAllText(path, MostBytes);
        }
        catch (FileTooLargeException e)
        {
            var kept = SafeFile.KeepDamagedCopy(path);
            Log.Error($"preferences file {path} is damaged ({e.Message}); using defaults" + (kept != null ? $", kept as {kept}" : ""));
            return new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read preferences {path}: {e.Message}; using defaults");
            return new();
        }
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            var copy = SafeFile.KeepDamagedCopy(path);
            Log.Error($"preferences file {path} is damaged; using defaults" + (copy != null ? $", kept as {copy}" : ""));
            return new();
        }
    }
}
