namespace Rulestone.Engine;

/// <summary>What happened to the pointer (the mouse's main button, or a touch).</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
