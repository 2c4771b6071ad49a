using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// How the reference canvas sits in a window: scaled as large as fits, centred, with bars on the two
/// sides that are left over. Window coordinates have y down; canvas coordinates have y up.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Canvas)
{
    /// <summary>The fit of a canvas of size <paramref name="canvas"/> into a window of size <paramref name="window"/>.</summary>
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        var scale = Math.Max(0, Math.Min(window.X / canvas.X, window.Y / canvas.Y));
        var size = canvas * scale;
        return new Letterbox(scale, (window - size) / 2, canvas);
    }

    /// <summary>Where the canvas is drawn in the window: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) WindowArea => (Offset.X, Offset.Y, Canvas.X * Scale, Canvas.Y * Scale);

    /// <summary>The canvas point under a window point.</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        if (Scale <= 0) return Vector2.Zero;
        var p = (window - Offset) / Scale;
        return new Vector2(p.X, Canvas.Y - p.Y);
    }

    /// <summary>The window point of a canvas point.</summary>
    public Vector2 ToWindow(Vector2 canvas) => Offset + new Vector2(canvas.X, Canvas.Y - canvas.Y) * Scale;
}
