/*
 * Carries one SettingConfig between the layout file and the editor's two slider components.
 * Loading hands the same config to both; saving lets each fill in its own fields of a new one. The
 * savePath is set in Start, so Save and LoadSetting belong after it.
 */
namespace Rulestone.Game.Ui.Layout;

/// <summary>The layout editor's file: applies the saved layout when the scene starts, and saves it and returns to the title.</summary>
public class SettingConfigSave : Component
{
    public string savePath = "";
    public SettingSlider? settingslider;
    public ButtonSetting? buttonSettng;
    public LoadScene? loadScene;

    protected override void Start()
    {
        savePath = SettingConfigFile.DefaultPath;
        HandleConig(LoadSettingConfig(savePath));
    }

    public void Save()
    {
        var config = new SettingConfig();
        settingslider?.SaveConfig(config);
        buttonSettng?.SaveConfig(config);
        SaveSetting(config);
        // Runs even when the write failed, because SaveSetting logs file errors instead of passing
        // them on.
        loadScene?.LoadMainScene();
    }

    /// <summary>
    /// Reads the file again, so slider and button changes not yet saved are replaced.
    /// </summary>
    public void LoadSetting() => HandleConig(LoadSettingConfig(savePath));

    public void LoadDefaultConfig() => HandleConig(SettingConfig.DefaultSetting());

    public void HandleConig(SettingConfig config)
    {
        settingslider?.LoadSetting(config);
        buttonSettng?.LoadSetting(config);
    }

    public SettingConfig LoadSettingConfig(string path) => SettingConfigFile.Read(path);

    public void SaveSetting(SettingConfig config)
    {
        try
        {
            SettingConfigFile.Write(savePath, config);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot save the control layout {savePath}: {e.Message}");
        }
    }
}
