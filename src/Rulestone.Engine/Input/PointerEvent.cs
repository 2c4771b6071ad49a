using System.Numerics;

namespace Rulestone.Engine;

/// <summary>One pointer event at a point of the reference canvas (y up).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
