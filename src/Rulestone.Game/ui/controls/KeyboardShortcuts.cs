namespace Rulestone.Game.Ui.Controls;

/// <summary>
/// The desktop keys beyond the arrows: W, A, S, D move; Z or Backspace undo (repeating while held);
/// R restarts the level; Enter takes the win panel's next level.
/// </summary>
public class KeyboardShortcuts : Component
{
    private static readonly (Key Key, Direction Direction)[] Moves =
    {
        (Key.W, Direction.Up), (Key.S, Direction.Down), (Key.D, Direction.Right), (Key.A, Direction.Left),
    };

    public Control? control;

    /// <summary>Whether keys reach the board.</summary>
    public Func<bool> AcceptsKeys = () => true;

    /// <summary>Whether the win panel is up, so Enter takes its next level.</summary>
    public Func<bool> WinPanelShown = () => false;

    /// <summary>The win panel's next-level button.</summary>
    public Button? nextLevelBtn;

    protected override void Update()
    {
        var input = Input.Current;
        var winShown = WinPanelShown();
        if (winShown && input.GetKeyDown(Key.Enter)) nextLevelBtn?.Press();
        if ((winShown || AcceptsKeys()) && input.GetKeyDown(Key.R) && GameGrid.HasInstance) GameGrid.Instance.Restart();
        if (winShown || !AcceptsKeys() || control == null) return;
        foreach (var (key, direction) in Moves)
            if (input.GetKeyDown(key)) MoveManager.Instance.Move_dir(direction);
        if (input.GetKeyRepeat(Key.Z) || input.GetKeyRepeat(Key.Backspace)) control.LastStepButtonDown();
    }
}
