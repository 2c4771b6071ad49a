namespace Rulestone.Game.Progress;

/// <summary>The progress rules. Registered when the play scene starts; absent when the board runs headless.</summary>
public class LevelDataManager : Component
{
    public static LevelDataManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Stores the pass of level <paramref name="id"/>; 0, 1 or 2.</summary>
    public virtual int UpdateLevelPass(int id) => 0;
}
