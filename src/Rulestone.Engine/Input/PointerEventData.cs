using System.Numerics;

namespace Rulestone.Engine;

/// <summary>What a pointer handler is told: where the pointer is, where it went down, and how far it moved since the last event.</summary>
public sealed class PointerEventData
{
    public PointerEventData(Vector2 position, Vector2 pressPosition, Vector2 delta = default, float scrollDelta = 0)
    {
        Position = position;
        PressPosition = pressPosition;
        Delta = delta;
        ScrollDelta = scrollDelta;
    }

    /// <summary>The pointer on the canvas, y up.</summary>
    public Vector2 Position { get; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; }

    public Vector2 Delta { get; }
    public float ScrollDelta { get; }
}
