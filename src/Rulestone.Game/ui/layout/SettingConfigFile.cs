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

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = false };

    public static string DefaultPath => Path.Combine(DataFolders.Persistent, FileName);

    public static SettingConfig Read(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return SettingConfig.DefaultSetting();
            text = File.ReadAllText(path);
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

    public static void Write(string path, SettingConfig config) =>
        SafeFile.WriteAllText(path, JsonSerializer.Serialize(config, Options));
}
