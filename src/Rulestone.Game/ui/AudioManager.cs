namespace Rulestone.Game.Ui;

/// <summary>Music and effect sounds. Registered when the play scene starts; absent when the board runs headless.</summary>
public class AudioManager : Component
{
    public static AudioManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public virtual void ExplosionMusicPlay() { }
    public virtual void HandleOnFindRulers() { }
    public virtual void JockerLaugh() { }
    public virtual void JockerStopLaugh() { }
}
