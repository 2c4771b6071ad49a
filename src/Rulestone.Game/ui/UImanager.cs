namespace Rulestone.Game.Ui;

/// <summary>Switches the screens of the play scene. Registered when the play scene starts; absent when the board runs headless.</summary>
public class UImanager : Component
{
    public static UImanager? Instance { get; private set; }

    /// <summary>
    /// Registered in Awake, ahead of Start, so that Instance is already set when Start shows the
    /// first screen.
    /// </summary>
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so a manager registered in the
        // meantime is not lost.
        if (Instance == this) Instance = null;
    }

    public virtual void ShowInPlay() { }
    public virtual void ShowWinPanel() { }
    public virtual void ShowLevelFromPlay() { }
    public virtual void InitButtonAB(bool a, bool b) { }
}
