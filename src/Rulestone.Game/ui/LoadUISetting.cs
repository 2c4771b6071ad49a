namespace Rulestone.Game.Ui;

/// <summary>Places the board and the on-screen controls from the control layout. Absent when the board runs headless.</summary>
public class LoadUISetting : Component
{
    public static LoadUISetting? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public virtual void SetPosX() { }
}
