namespace Rulestone.Game.Ui;

/// <summary>The level select. Registered when the play scene starts; absent when the board runs headless.</summary>
public class LevelGrid : Component
{
    public static LevelGrid? Instance { get; private set; }

    /// <summary>Number of level descriptions; set when the level select starts.</summary>
    public int LevelNum;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The button of level <paramref name="id"/>, or null when it has none.</summary>
    public virtual LevelCofig? GetLevelConfig(int id) => null;
}
