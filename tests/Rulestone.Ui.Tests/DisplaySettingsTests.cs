/*
 * Swaps in a headless display and checks that the window's size and full-screen state follow the
 * stored settings, the settings panel and F11.
 */
namespace Rulestone.Ui.Tests;

public sealed class DisplaySettingsTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    private readonly HeadlessDisplay _display = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the display in use
    /// before the swap, for Dispose to restore.
    /// </summary>
    private readonly IDisplay _before = Application.Display;

    public DisplaySettingsTests() => Application.Display = _display;

    public void Dispose()
    {
        Application.Display = _before;
        _run.Dispose();
    }

    [Fact]
    public void The_window_follows_the_settings_at_start_and_at_each_change_and_F11_is_remembered()
    {
        File.WriteAllText(_run.DataFile(PlayerSettingsFile.FileName), """{"WindowWidth":1600,"WindowHeight":900}""");
        _run.Enter(GameScenes.Main);
        Assert.Equal(((1600, 900), false), (_display.WindowSize, _display.FullScreen));

        _run.Scene.Root.GetComponentInChildren<SettingsPanel>()!.SetWindowSize((1920, 1080));
        Assert.Equal((1920, 1080), _display.WindowSize);

        _run.Key(Key.F11);
        Assert.True(_display.FullScreen);
        // Reading the settings again shows that F11 stored its change, not just applied it.
        PlayerSettings.Reload();
        Assert.True(PlayerSettings.Current.FullScreen);

        _run.Key(Key.F11);
        Assert.False(_display.FullScreen);
    }
}
