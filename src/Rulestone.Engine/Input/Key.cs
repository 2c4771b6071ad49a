namespace Rulestone.Engine;

/// <summary>The keyboard keys the game listens to, independent of any backend's key codes.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Z,
    Y,
    R,
    Backspace,
    Enter,
    Escape,
    Space,
    F11,
    PageUp,
    PageDown,
}
