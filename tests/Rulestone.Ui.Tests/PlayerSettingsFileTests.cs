/*
 * Checks that player settings survive a save and a reload, and that bad values in the file are
 * handled. Small faults, such as a volume out of range or an unknown key name, are mended
 * silently; a key clash or a wrong type gives the defaults, one error line and a copy of the file.
 * The error capture lasts for the whole test, so each test can check what was logged.
 */
namespace Rulestone.Ui.Tests;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    private readonly LogCapture _errors = Log.Capture(LogLevel.Error);

    private string FilePath => _run.DataFile(PlayerSettingsFile.FileName);

    public void Dispose()
    {
        _errors.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void A_change_is_saved_at_once_and_the_next_run_reads_it_back()
    {
        PlayerSettings.Change(s =>
        {
            s.MusicVolume = 40;
            s.FullScreen = true;
            s.WindowSize = (1600, 900);
            s.Bindings.TryBind(InputAction.Right, BindingSlot.Key1, Key.L);
            s.Bindings.TryBind(InputAction.Restart, PadButton.LeftShoulder);
        });
        // Drops the values held in memory, so the checks below see what was written to the file.
        PlayerSettings.Reload();

        var read = PlayerSettings.Current;
        Assert.Equal((40, 100, true, (1600, 900)), (read.MusicVolume, read.EffectsVolume, read.FullScreen, read.WindowSize));
        // Only Key1 was changed; D and the pad button are still the defaults.
        Assert.Equal(new ActionBinding(Key.L, Key.D, PadButton.DpadRight), read.Bindings[InputAction.Right]);
        Assert.Equal(PadButton.LeftShoulder, read.Bindings[InputAction.Restart].Pad);
        Assert.Empty(_errors.Lines);
    }

    [Theory]
    [InlineData("""{"MusicVolume":250,"EffectsVolume":-5}""", 100, 0)]
    [InlineData("""{"MusicVolume":33.6,"WindowWidth":1000,"WindowHeight":10}""", 34, 100)]
    [InlineData("""{"Bindings":{"Right":{"Keys":["NoSuchKey","L"],"Pad":"Thumb"}}}""", 100, 100)]
    public void Values_out_of_range_are_brought_in_and_unknown_names_leave_their_slot_empty(string json, int music, int effects)
    {
        File.WriteAllText(FilePath, json);

        var read = PlayerSettingsFile.Read(FilePath);

        // Volumes are limited to 0 to 100 and rounded, so 33.6 becomes 34. A bad window size is
        // replaced as a whole: 1000 x 10 gives 1280 x 720, not a mended height.
        Assert.Equal((music, effects, (1280, 720)), (read.MusicVolume, read.EffectsVolume, read.WindowSize));
        // The unknown first key leaves Key1 empty, and L stays in Key2 without moving up.
        if (json.Contains("Bindings", StringComparison.Ordinal))
            Assert.Equal(new ActionBinding(null, Key.L, null), read.Bindings[InputAction.Right]);
        Assert.Empty(_errors.Lines);
    }

    [Theory]
    [InlineData("""{"Bindings":{"Right":{"Keys":["W"]}}}""", "W is bound to both Up and Right")]
    [InlineData("""{"Bindings":{"Undo":{"Keys":["Escape"]}}}""", "Escape is reserved but bound to Undo")]
    [InlineData("""{"FullScreen":"yes"}""", "not a settings object")]
    [InlineData("""[1, 2]""", "not a settings object")]
    public void A_file_that_gives_a_key_twice_or_holds_the_wrong_types_gives_the_defaults_and_is_kept(string json, string reason)
    {
        File.WriteAllText(FilePath, json);

        var read = PlayerSettingsFile.Read(FilePath);

        // The file in the first case never mentions Up: its W clashes with Up's default key, so
        // stored bindings are checked together with the defaults they leave in place.
        Assert.Equal(KeyBindings.Default()[InputAction.Right], read.Bindings[InputAction.Right]);
        var line = Assert.Single(_errors.Lines);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Equal(json, File.ReadAllText(FilePath + ".damaged"));
    }
}
