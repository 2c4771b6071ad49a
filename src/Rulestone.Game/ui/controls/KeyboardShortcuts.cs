namespace Rulestone.Game.Ui.Controls;

/// <summary>
/// The play actions beyond the four moves, through the player's bindings: undo (repeating while held), restart,
/// the Move-A and Move-B buttons, the hint, the menu, and the win panel's next level.
/// </summary>
public class KeyboardShortcuts : Component
{
    public Control? control;

    /// <summary>Whether keys reach the board.</summary>
    public Func<bool> AcceptsKeys = () => true;

    /// <summary>Whether the win panel is up, so next level takes its next-level button.</summary>
    public Func<bool> WinPanelShown = () => false;

    /// <summary>Whether the menu panel is up, so the menu action closes it again.</summary>
    public Func<bool> MenuShown = () => false;

    /// <summary>The win panel's next-level button.</summary>
    public Button? nextLevelBtn;

    /// <summary>The on-screen buttons the A, B, hint and menu actions press, so a hidden one does nothing.</summary>
    public Button? buttonA;
    public Button? buttonB;
    public Button? hintButton;
    public Button? menuButton;

    /// <summary>What the menu action does while the menu is up.</summary>
    public Action? closeMenu;

    protected override void Update()
    {
        var winShown = WinPanelShown();
        if (winShown && ActionInput.Pressed(InputAction.NextLevel)) nextLevelBtn?.Press();
        if ((winShown || AcceptsKeys()) && ActionInput.Pressed(InputAction.Restart) && GameGrid.HasInstance) GameGrid.Instance.Restart();
        if (MenuShown() && ActionInput.Pressed(InputAction.Menu))
        {
            closeMenu?.Invoke();
            return;
        }
        if (winShown || !AcceptsKeys() || control == null) return;
        if (ActionInput.Pressed(InputAction.Undo)) control.LastStepButtonDown();
        if (ActionInput.Pressed(InputAction.A)) buttonA?.Press();
        if (ActionInput.Pressed(InputAction.B)) buttonB?.Press();
        if (ActionInput.Pressed(InputAction.Hint)) hintButton?.Press();
        else if (ActionInput.Pressed(InputAction.Menu)) menuButton?.Press();
    }
}
