namespace Rulestone.Ui.Tests;

public class SoundTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Call this between loading the scene and its first frame; attached later, the music source
    /// would miss the start that the tests expect on that frame. It replaces the manager's four
    /// sources and returns the same manager.
    /// </summary>
    private static AudioManager WithSounds(AudioManager audio)
    {
        // The silent device keeps each sound's state; a source only needs a file that exists.
        var clip = Path.GetTempFileName();
        foreach (var name in new[] { "TestBgm", "TestLaugh", "TestBoom", "TestClick" })
        {
            var source = audio.Node.CreateChild(name).AddComponent<SoundSource>();
            source.ClipPath = clip;
            if (name == "TestBgm") audio.Bgm = source;
            else if (name == "TestLaugh") audio.JockerLaughSource = source;
            else if (name == "TestClick") audio.ClickSound = source;
            else audio.ExplosionMusic = source;
        }
        return audio;
    }

    [Fact]
    public void Without_the_preference_the_music_plays_and_switching_it_off_is_kept_for_the_next_scene()
    {
        SceneManager.LoadScene(GameScenes.Play);
        var audio = WithSounds(AudioManager.Instance!);
        _run.Frames(1);
        Assert.True(audio.AudioEnable);
        Assert.True(audio.Bgm!.IsPlaying);

        _run.Tap(NodeNames.LevelButton(1));
        _run.Tap(NodeNames.Sound);
        Assert.False(audio.Bgm.IsPlaying);
        // Switching off changes the sound at once but writes nothing yet; the key appears only
        // after the scene has been left.
        Assert.False(Preferences.HasKey(AudioManager.AudioEnableStr));
        Assert.Equal(("Sound: off", "SoundOff"), (audio.BtnText!.Value, audio.BtnImage!.Sprite?.Name));

        _run.Enter(GameScenes.Main);
        Preferences.Reload();
        // The fallback is 1, so a 0 can only come from a stored value.
        Assert.Equal(0, Preferences.GetInt(AudioManager.AudioEnableStr, 1));

        SceneManager.LoadScene(GameScenes.Play);
        var next = WithSounds(AudioManager.Instance!);
        _run.Frames(1);
        Assert.False(next.AudioEnable);
        Assert.False(next.Bgm!.IsPlaying);
    }

    [Fact]
    public void The_volumes_of_the_settings_reach_the_sounds_at_once_and_raising_one_turns_the_switch_back_on()
    {
        SceneManager.LoadScene(GameScenes.Play);
        var audio = WithSounds(AudioManager.Instance!);
        _run.Frames(1);

        PlayerSettings.Change(s => (s.MusicVolume, s.EffectsVolume) = (40, 0));
        // No frame runs after the change, so the volumes must be set during the call itself. 40
        // becomes 0.4 for the music, and the effects value reaches both the click and the
        // explosion.
        Assert.Equal((0.4f, 0f, 0f), (audio.Bgm!.Volume, audio.ClickSound!.Volume, audio.ExplosionMusic!.Volume));

        _run.Tap(NodeNames.LevelButton(1));
        _run.Tap(NodeNames.Sound);
        Assert.False(audio.Bgm.IsPlaying);
        _run.Scene.Root.GetComponentInChildren<SettingsPanel>()!.SetMusic(70);

        Assert.True(audio.AudioEnable);
        Assert.True(audio.Bgm.IsPlaying);
        Assert.Equal(0.7f, audio.Bgm.Volume, 3);
    }

    [Fact]
    public void A_button_tap_clicks_only_while_the_sound_is_on()
    {
        SceneManager.LoadScene(GameScenes.Play);
        var audio = WithSounds(AudioManager.Instance!);
        _run.Frames(1);
        var click = audio.ClickSound!;

        _run.Tap(NodeNames.LevelButton(1));
        Assert.True(click.IsPlaying);
        // Clears the playing state left by the first click, which would otherwise hide whether the
        // later taps make a sound.
        click.Stop();
        _run.Tap(NodeNames.Sound);
        _run.Tap(NodeNames.Rules);
        Assert.False(click.IsPlaying);
        _run.Tap(NodeNames.CloseRules);
        _run.Tap(NodeNames.Sound);
        // The tap that turns the sound on is itself heard, since the switch has already changed
        // when the click is played.
        Assert.Equal((true, "SoundOn"), (click.IsPlaying, audio.BtnImage!.Sprite?.Name));
    }

    [Fact]
    public void Explosions_are_heard_only_with_sound_on_and_the_laugh_starts_once_whatever_the_switch()
    {
        SceneManager.LoadScene(GameScenes.Play);
        var audio = WithSounds(AudioManager.Instance!);
        _run.Frames(1);
        // Turns the sound off for the rest of the test.
        audio.BtnClick();

        audio.ExplosionMusicPlay();
        Assert.False(audio.ExplosionMusic!.IsPlaying);

        audio.JockerLaugh();
        // IsJockerLaugh stays set although the source was stopped by hand, so the second call does
        // not start it again. Only JockerStopLaugh clears the way for another laugh.
        audio.JockerLaughSource!.Stop();
        audio.JockerLaugh();
        Assert.True(audio.IsJockerLaugh);
        Assert.False(audio.JockerLaughSource.IsPlaying);

        audio.JockerStopLaugh();
        audio.JockerLaugh();
        Assert.True(audio.JockerLaughSource.IsPlaying);
    }
}
