namespace Rulestone.Game.Ui.Sound;

/// <summary>
/// Background music with an on/off switch remembered between runs (preference "AudioEnable", written when
/// the component is destroyed), the explosion sound, the laugh of the hidden level and the click of a button
/// tap, at the music and effects volumes of the player's settings. Registered when a scene with sound starts; absent when the board runs headless.
/// </summary>
public class AudioManager : Component
{
    public const string AudioEnableStr = "AudioEnable";

    [field: ThreadStatic]
    public static AudioManager? Instance { get; private set; }

    public SoundSource? Bgm;
    public SoundSource? ExplosionMusic;
    public SoundSource? JockerLaughSource;
    public SoundSource? ClickSound;
    public SoundSource? SentenceSound;
    public SoundSource? WinSound;
    public SoundSource? LockedSound;
    public bool AudioEnable = true;
    public Sprite? EnableUI;
    public Sprite? DisableUI;
    public Image? BtnImage;

    /// <summary>The sound button's label, for a button without pictures.</summary>
    public Text? BtnText;

    public bool IsJockerLaugh;

    protected override void Awake()
    {
        Instance = this;
        Button.Tapped += OnButtonTapped;
        PlayerSettings.Changed += ApplyVolumes;
    }

    protected override void Start()
    {
        ApplyVolumes(PlayerSettings.Current);
        AudioEnable = Preferences.GetInt(AudioEnableStr, 1) != 0;
        if (AudioEnable) Bgmplay();
        else BgmStop();
    }

    protected override void OnDestroy()
    {
        Button.Tapped -= OnButtonTapped;
        PlayerSettings.Changed -= ApplyVolumes;
        Preferences.SetInt(AudioEnableStr, AudioEnable ? 1 : 0);
        if (Instance == this) Instance = null;
    }

    public void Bgmplay()
    {
        ShowSwitch(EnableUI, "Sound: on");
        Bgm?.Play();
    }

    public void BgmStop()
    {
        ShowSwitch(DisableUI, "Sound: off");
        Bgm?.Stop();
    }

    /// <summary>The volumes of the settings; the sound switch still silences everything but the laugh.</summary>
    public void ApplyVolumes(PlayerSettings settings)
    {
        var music = settings.MusicVolume / (float)PlayerSettings.MaxVolume;
        var effects = settings.EffectsVolume / (float)PlayerSettings.MaxVolume;
        if (Bgm != null) Bgm.Volume = music;
        foreach (var source in new[] { ExplosionMusic, JockerLaughSource, ClickSound })
            if (source != null) source.Volume = effects;
    }

    public void BtnClick()
    {
        AudioEnable = !AudioEnable;
        if (AudioEnable) Bgmplay();
        else BgmStop();
    }

    public virtual void ExplosionMusicPlay()
    {
        if (AudioEnable) ExplosionMusic?.Play();
    }

    public void ClickPlay()
    {
        if (AudioEnable) ClickSound?.Play();
    }

    /// <summary>The chime of a sentence that formed, when the sound is on.</summary>
    public void SentencePlay()
    {
        if (AudioEnable) SentenceSound?.Play();
    }

    /// <summary>The jingle of a won level, when the sound is on.</summary>
    public void WinPlay()
    {
        if (AudioEnable) WinSound?.Play();
    }

    /// <summary>The low two notes of a tap on a locked level, when the sound is on.</summary>
    public void LockedPlay()
    {
        if (AudioEnable) LockedSound?.Play();
    }

    // While a scene loads behind the current one, only the registered manager answers a tap.
    private void OnButtonTapped(Button button)
    {
        if (Instance == this) ClickPlay();
    }

    public virtual void HandleOnFindRulers()
    {
        if (!GameGrid.HasInstance || GameGrid.Instance.GetLevelID() != 0) return;
        if (RuleManager.Instance.YouWordType.Contains(WordEnum.Jocker)) JockerLaugh();
    }

    public virtual void JockerLaugh()
    {
        if (IsJockerLaugh) return;
        IsJockerLaugh = true;
        JockerLaughSource?.Play();
    }

    public virtual void JockerStopLaugh()
    {
        IsJockerLaugh = false;
        JockerLaughSource?.Stop();
    }

    private void ShowSwitch(Sprite? sprite, string label)
    {
        if (BtnImage != null) BtnImage.Sprite = sprite;
        if (BtnText != null) BtnText.Value = label;
        Application.RequestRedraw();
    }
}
