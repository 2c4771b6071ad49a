using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// How a node and everything below it are drawn, apart from where the layout puts them: a shift, a scale about
/// the node's centre, an opacity, a tint and a glow. Only the drawing reads it, so a view can animate a piece
/// without the layout, the hit tests or the game's state ever seeing a change.
/// </summary>
public sealed class Appearance
{
    /// <summary>Shift in the parent's canvas units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scale about the centre of the node's rectangle.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Opacity multiplied with the enclosing groups'.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplied with the colours drawn.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>How much light is added over the pictures, 0 none to 1 white.</summary>
    public float Glow { get; set; }

    /// <summary>True when drawing with it looks the same as without.</summary>
    public bool IsPlain => Offset == Vector2.Zero && Scale == 1 && Alpha == 1 && Tint == Colour.White && Glow <= 0;

    /// <summary>Back to the plain look.</summary>
    public void Reset()
    {
        Offset = Vector2.Zero;
        Scale = 1;
        Alpha = 1;
        Tint = Colour.White;
        Glow = 0;
    }
}
