using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>
/// Draws scene trees onto the reference canvas, depth first in child order so later nodes lie on top.
/// Inactive nodes and fully transparent groups are skipped; masks clip their children with the scissor.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly TextPainter _text = new();
    private readonly float _canvasHeight;
    private Letterbox _fit;

    public CanvasRenderer(float canvasHeight) => _canvasHeight = canvasHeight;

    /// <summary>
    /// Draws the trees in canvas units; <paramref name="fit"/> tells where the canvas lies on the target, so
    /// masks can clip in the target's pixels (the caller sets the matching camera).
    /// </summary>
    public void Draw(IReadOnlyList<Node> roots, Letterbox fit)
    {
        _fit = fit;
        foreach (var root in roots) DrawNode(root, Look.Plain, null);
        EndScissorMode();
    }

    // What the enclosing nodes' appearances add up to: canvas point p is drawn at p * Scale + Shift.
    private readonly record struct Look(float Alpha, float Scale, Vector2 Shift, Colour Tint, float Glow)
    {
        public static readonly Look Plain = new(1, 1, Vector2.Zero, Colour.White, 0);

        public Look With(Appearance a, RectF layout)
        {
            var centre = layout.Center;
            return new Look(Alpha * a.Alpha, Scale * a.Scale, Shift + Scale * (centre * (1 - a.Scale) + a.Offset), Tint * a.Tint, Math.Max(Glow, a.Glow));
        }

        public RectF Apply(RectF r) => Scale == 1 && Shift == Vector2.Zero ? r : new RectF(r.Min * Scale + Shift, r.Size * Scale);
    }

    private void DrawNode(Node node, Look look, Rectangle? clip)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null) look = look with { Alpha = look.Alpha * group.Alpha };
        RectF? rect = null;
        if (node.Appearance is { } appearance) look = look.With(appearance, (rect = node.Rect.WorldRect).Value);
        if (look.Alpha <= 0) return;
        foreach (var c in node.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Image image:
                    DrawImage(image, look.Apply(rect ??= node.Rect.WorldRect), look);
                    break;
                case Text text:
                    _text.Draw(text, look.Apply(rect ??= node.Rect.WorldRect), Math.Abs(node.Rect.WorldScale.Y) * look.Scale, ToColor(text.Colour * look.Tint, look.Alpha), _canvasHeight);
                    break;
            }
        }
        if (node.ChildCount == 0) return;
        var childClip = clip;
        var masked = node.GetComponent<Mask>() is { Enabled: true };
        if (masked)
        {
            childClip = Intersect(clip, ToScreen(look.Apply(rect ??= node.Rect.WorldRect)));
            SetScissor(childClip);
        }
        foreach (var child in node.Children) DrawNode(child, look, childClip);
        if (masked) SetScissor(clip);
    }

    private void DrawImage(Image image, RectF rect, Look look)
    {
        var colour = ToColor(image.ShownColour * look.Tint, look.Alpha);
        if (colour.A == 0) return;
        var dest = ToScreen(rect);
        var sprite = image.ShownSprite;
        if (sprite == null)
        {
            DrawRectangleRec(Normalised(dest, out _, out _), colour);
            return;
        }
        if (_textures.Get(sprite) is not { } texture) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        dest = Normalised(dest, out var flipX, out var flipY);
        if (flipX) source.Width = -source.Width;
        if (flipY) source.Height = -source.Height;
        if (image.PreserveAspect) dest = Fit(dest, texture.Width, texture.Height);
        if (image.SliceBorder > 0) DrawSliced(texture, dest, image.SliceBorder, image.SliceScale, colour);
        else DrawTexturePro(texture, source, dest, Vector2.Zero, 0, colour);
        if (look.Glow <= 0 || image.SliceBorder > 0) return;
        // The glow adds light only where the picture is, so a sprite shines in its own shape.
        BeginBlendMode(BlendMode.Additive);
        DrawTexturePro(texture, source, dest, Vector2.Zero, 0, ToColor(Colour.White, Math.Clamp(look.Glow, 0, 1) * look.Alpha * image.ShownColour.A));
        EndBlendMode();
    }

    // The frame keeps its size in sprite pixels, so the patch is drawn at 1/scale and the matrix scales it up.
    // A sliced picture is never mirrored.
    private static void DrawSliced(Texture2D texture, Rectangle dest, float border, float scale, Color colour)
    {
        if (scale <= 0) scale = 1;
        var b = (int)border;
        var patch = new NPatchInfo { Source = new Rectangle(0, 0, texture.Width, texture.Height), Left = b, Top = b, Right = b, Bottom = b, Layout = NPatchLayout.NinePatch };
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
        DrawTextureNPatch(texture, patch, new Rectangle(0, 0, dest.Width / scale, dest.Height / scale), Vector2.Zero, 0, colour);
        Rlgl.PopMatrix();
    }

    // Canvas rectangles have y up from the bottom edge; the canvas texture has y down from the top.
    private Rectangle ToScreen(RectF r) => new(r.X, _canvasHeight - r.Y - r.Height, r.Width, r.Height);

    private static Rectangle Normalised(Rectangle r, out bool flipX, out bool flipY)
    {
        flipX = r.Width < 0;
        flipY = r.Height < 0;
        if (flipX) { r.X += r.Width; r.Width = -r.Width; }
        if (flipY) { r.Y += r.Height; r.Height = -r.Height; }
        return r;
    }

    private static Rectangle Fit(Rectangle r, float w, float h)
    {
        var s = Math.Min(r.Width / w, r.Height / h);
        return new Rectangle(r.X + (r.Width - w * s) / 2, r.Y + (r.Height - h * s) / 2, w * s, h * s);
    }

    private static Rectangle Intersect(Rectangle? a, Rectangle b)
    {
        b = Normalised(b, out _, out _);
        if (a is not { } r) return b;
        var x = Math.Max(r.X, b.X);
        var y = Math.Max(r.Y, b.Y);
        var right = Math.Min(r.X + r.Width, b.X + b.Width);
        var bottom = Math.Min(r.Y + r.Height, b.Y + b.Height);
        return new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private void SetScissor(Rectangle? clip)
    {
        EndScissorMode();
        if (clip is not { } r) return;
        var s = _fit.Scale;
        var x = _fit.Offset.X + r.X * s;
        var y = _fit.Offset.Y + r.Y * s;
        BeginScissorMode((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(r.Width * s), (int)MathF.Ceiling(r.Height * s));
    }

    private static Color ToColor(Colour c, float alpha) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * alpha * 255), 0, 255));

    public void Dispose()
    {
        _textures.Dispose();
        _text.Dispose();
    }
}
