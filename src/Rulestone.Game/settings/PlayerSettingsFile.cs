/*
 * Moves the player's settings between a PlayerSettings object and its JSON file. Read loads the
 * text and hands it to Parse, which checks each value and lets KeyBindings.FromStored judge the
 * bindings as a whole; the failures it catches end in a log line and fresh defaults. Save goes the
 * other way through ToJson. Both directions walk KeyBindings.Names and use enum member names as
 * JSON keys and values, so renaming a member or dropping an action from Names changes what
 * existing files mean.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Rulestone.Game.Settings;

/// <summary>
/// Reads and writes "PlayerSettings" (UTF-8 JSON, written aside and renamed). A missing file gives the
/// defaults; a file that cannot be read as settings gives the defaults, logs one line and is kept beside
/// itself. Values out of range are brought into it; a key or button name the game does not know leaves that
/// slot empty.
/// </summary>
public static class PlayerSettingsFile
{
    public const string FileName = "PlayerSettings";

    /// <summary>Settings and bindings take a few kilobytes; anything near this is not the game's file.</summary>
    public const long MostBytes = 1024 * 1024;

    public static string DefaultPath => Path.Combine(DataFolders.Persistent, FileName);

    public static PlayerSettings Read(string path)
    {
        string text;
        try
        {
            if (!Path.Exists(path)) return new PlayerSettings();
            text = SafeFile.ReadAllText(path, MostBytes);
        }
        catch (FileTooLargeException e)
        {
            var kept = SafeFile.KeepDamagedCopy(path);
            Log.Error($"the settings {path} are damaged ({e.Message}); using the default settings" + (kept != null ? $", kept as {kept}" : ""));
            return new PlayerSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No damaged copy is made here: a failed read says nothing about the content, which
            // may be fine on the next run.
            Log.Error($"cannot read the settings {path}: {e.Message}; using the default settings");
            return new PlayerSettings();
        }
        string problem;
        try
        {
            if (Parse(text, out var why) is { } settings) return settings;
            // Both null returns of Parse come with a reason, so why is set here.
            problem = why!;
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // JsonException comes from text that is not JSON, InvalidOperationException from a
            // value of the wrong type, such as FullScreen stored as a string.
            problem = "it is not a settings object";
        }
        var copy = SafeFile.KeepDamagedCopy(path);
        Log.Error($"the settings {path} are damaged ({problem}); using the default settings" + (copy != null ? $", kept as {copy}" : ""));
        return new PlayerSettings();
    }

    public static void Save(string path, PlayerSettings settings)
    {
        try
        {
            SafeFile.WriteAllText(path, ToJson(settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logged and not rethrown, so PlayerSettings.Change still raises Changed and the new
            // values hold in memory for this run.
            Log.Error($"cannot write the settings {path}: {e.Message}");
        }
    }

    public static string ToJson(PlayerSettings s)
    {
        var bindings = new JsonObject();
        foreach (var (action, name) in KeyBindings.Names)
        {
            var b = s.Bindings[action];
            // Keys is written with two entries, null for an empty slot, because Parse tells Key1
            // from Key2 by position: Restart's defaults give ["R", null].
            bindings[action.ToString()] = new JsonObject
            {
                ["Keys"] = new JsonArray(new[] { b.Key1, b.Key2 }.Select(k => (JsonNode?)(k?.ToString())).ToArray()),
                ["Pad"] = b.Pad?.ToString(),
            };
        }
        var root = new JsonObject
        {
            ["MusicVolume"] = s.MusicVolume,
            ["EffectsVolume"] = s.EffectsVolume,
            ["FullScreen"] = s.FullScreen,
            ["WindowWidth"] = s.WindowSize.Width,
            ["WindowHeight"] = s.WindowSize.Height,
            ["Bindings"] = bindings,
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static PlayerSettings? Parse(string text, out string? problem)
    {
        problem = null;
        if (JsonNode.Parse(text) is not JsonObject root)
        {
            problem = "it is not a settings object";
            return null;
        }
        var defaults = new PlayerSettings();
        var settings = new PlayerSettings
        {
            MusicVolume = Math.Clamp(Int(root, "MusicVolume") ?? defaults.MusicVolume, 0, PlayerSettings.MaxVolume),
            EffectsVolume = Math.Clamp(Int(root, "EffectsVolume") ?? defaults.EffectsVolume, 0, PlayerSettings.MaxVolume),
            FullScreen = root["FullScreen"]?.GetValue<bool>() ?? defaults.FullScreen,
        };
        // Width and height count only as a pair from WindowSizes.All. A stored 1600 x 720, or a
        // width with no height, gives the default 1280 x 720.
        var size = (Int(root, "WindowWidth") ?? 0, Int(root, "WindowHeight") ?? 0);
        settings.WindowSize = WindowSizes.All.Contains(size) ? size : defaults.WindowSize;

        var stored = new Dictionary<InputAction, ActionBinding>();
        if (root["Bindings"] is not (null or JsonObject)) throw new FormatException("Bindings is not an object");
        if (root["Bindings"] is JsonObject bindings)
        {
            foreach (var (action, _) in KeyBindings.Names)
            {
                // An action skipped here keeps its default binding in FromStored, whereas an entry
                // that is present but lacks Keys or Pad leaves those slots empty.
                if (bindings[action.ToString()] is not JsonObject b) continue;
                var keys = (b["Keys"] as JsonArray)?.Select(k => Named<Key>(k)).ToArray() ?? Array.Empty<Key?>();
                stored[action] = new ActionBinding(keys.ElementAtOrDefault(0), keys.ElementAtOrDefault(1), Named<PadButton>(b["Pad"]));
            }
        }
        // Defaults filled in for absent actions take part in the clash check: Undo stored on R
        // with no entry for Restart clashes with Restart's default R, and the whole file is
        // refused, volumes included.
        var all = KeyBindings.FromStored(stored, out problem);
        if (all == null) return null;
        settings.Bindings = all;
        return settings;
    }

    // A missing number takes its default; one of the wrong type means the file is not ours as it stands.
    private static int? Int(JsonObject root, string key)
    {
        if (root[key] == null) return null;
        // Reads as double so that fractions and huge numbers are accepted: 99.6 becomes 100, and
        // 1e12 is held at int.MaxValue before the cast, then cut to 100 by the volume clamp.
        if (root[key] is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d)) return (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue);
        throw new FormatException($"{key} is not a number");
    }

    /// <summary>
    /// Enum.TryParse also accepts numeric text, so a leading digit is turned away first; IsDefined
    /// then drops parsed values that match no member. Case must match, and a node that is not a
    /// string gives null.
    /// </summary>
    private static T? Named<T>(JsonNode? node) where T : struct, Enum =>
        node is JsonValue v && v.TryGetValue<string>(out var name) && !char.IsDigit(name.FirstOrDefault())
        && Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : null;
}
