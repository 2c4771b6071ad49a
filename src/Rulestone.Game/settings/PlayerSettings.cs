namespace Rulestone.Game.Settings;

/// <summary>
/// The player's settings: the two volumes (0 to 100), full screen, the window size and the bindings.
/// <see cref="Current"/> is read from the file "PlayerSettings" of the data folder on first use; every change
/// goes through <see cref="Change"/>, which saves the file and tells <see cref="Changed"/>.
/// </summary>
public sealed class PlayerSettings
{
    public const int MaxVolume = 100;

    private static PlayerSettings? _current;

    public int MusicVolume { get; set; } = MaxVolume;
    public int EffectsVolume { get; set; } = MaxVolume;
    public bool FullScreen { get; set; }
    public (int Width, int Height) WindowSize { get; set; } = WindowSizes.All[0];
    public KeyBindings Bindings { get; set; } = KeyBindings.Default();

    /// <summary>The settings of this run.</summary>
    public static PlayerSettings Current => _current ??= PlayerSettingsFile.Read(PlayerSettingsFile.DefaultPath);

    /// <summary>Raised after every change, for what applies the settings (sound, window).</summary>
    public static event Action<PlayerSettings>? Changed;

    /// <summary>Applies <paramref name="change"/> to the current settings, saves them and tells everyone.</summary>
    public static void Change(Action<PlayerSettings> change)
    {
        var settings = Current;
        change(settings);
        settings.MusicVolume = Math.Clamp(settings.MusicVolume, 0, MaxVolume);
        settings.EffectsVolume = Math.Clamp(settings.EffectsVolume, 0, MaxVolume);
        PlayerSettingsFile.Save(PlayerSettingsFile.DefaultPath, settings);
        Changed?.Invoke(settings);
    }

    /// <summary>Forgets the settings read, so the next use reads the file again (after the data folder changed, say).</summary>
    public static void Reload() => _current = null;
}
