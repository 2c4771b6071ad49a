using System.Text.Json;

namespace Rulestone.Game.Ui.Layout;

/// <summary>
/// Reads and writes the control layout file "SettingConfig" (UTF-8 JSON, keys in field order, no
/// indentation). A missing file gives the defaults; a file that is empty or not such an object gives the
/// defaults, logs one line and is kept beside itself, untouched until the player saves.
/// </summary>
public static class SettingConfigFile
{
    public const string FileName = "SettingConfig";

    /// <summary>Nine button places take well under a kilobyte; anything near this is not the game's file.</summary>
    public const long MostBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = false };

    public static string DefaultPath => Path.Combine(DataFolders.Persistent, FileName);

    public static SettingConfig Read(string path)
    {
        string text;
        try
        {
            if (!Path.Exists(path)) return SettingConfig.DefaultSetting();
            text = SafeFile.ReadAllText(path, MostBytes);
        }
        catch (FileTooLargeException e)
        {
            var kept = SafeFile.KeepDamagedCopy(path);
            Log.Error($"the control layout {path} is damaged ({e.Message}); using the default layout" + (kept != null ? $", kept as {kept}" : ""));
            return SettingConfig.DefaultSetting();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the control layout {path}: {e.Message}; using the default layout");
            return SettingConfig.DefaultSetting();
        }
        try
        {
            if (text.TrimStart().StartsWith('{') && JsonSerializer.Deserialize<SettingConfig>(text, Options) is { } config)
            {
                config.ButtonPositions ??= new List<ButtonPos>();
                config.ButtonPositions.RemoveAll(p => p == null);
                foreach (var p in config.ButtonPositions) p.name ??= "";
                SettingConfigLimits.Clamp(config, path, KeysOf(text));
                return config;
            }
        }
        catch (JsonException)
        {
        }
        var copy = SafeFile.KeepDamagedCopy(path);
        Log.Error($"the control layout {path} is damaged; using the default layout" + (copy != null ? $", kept as {copy}" : ""));
        return SettingConfig.DefaultSetting();
    }

    private static HashSet<string> KeysOf(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
    }

    public static void Write(string path, SettingConfig config) =>
        SafeFile.WriteAllText(path, JsonSerializer.Serialize(config, Options));
}
