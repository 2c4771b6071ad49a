namespace Rulestone.Game.Settings;

/// <summary>What the player can do with a key or a gamepad button; the names are what the settings file stores.</summary>
public enum InputAction
{
    Up,
    Down,
    Left,
    Right,
    Undo,
    Restart,
    A,
    B,
    Hint,
    Menu,
    NextLevel,
}
