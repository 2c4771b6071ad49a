/*
 * Paints a text by wrapping it to its rectangle's width, centring the block of lines vertically
 * and placing each line by its own measured width. The constructor settles the font for the
 * object's life, and needs an open window because it loads a texture. Measuring and drawing use
 * the same size and pixel scale, so wrapping and alignment match what appears.
 */
using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>
/// Draws texts inside their rectangles with the game's bitmap font (Raylib's own font when it cannot be
/// loaded): wrapped between words, centred vertically, aligned as the text asks. The font is drawn at a
/// whole-number scale of its pixel size, so its strokes stay even.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly BitmapFont? _font;
    private readonly Texture2D _atlas;
    private readonly Font _fallback = GetFontDefault();

    public TextPainter()
    {
        _font = BitmapFont.Load(BitmapFont.DefaultPath);
        if (_font == null) return;
        _atlas = LoadTexture(_font.ImagePath);
        if (!IsTextureValid(_atlas))
        {
            Log.Error($"cannot load the font picture {_font.ImagePath}; texts use the built-in font");
            // A null _font sends measuring and drawing to the fallback, and keeps Dispose from
            // unloading this texture.
            _font = null;
            return;
        }
        SetTextureFilter(_atlas, TextureFilter.Point);
    }

    public void Draw(Text text, RectF canvasRect, float scale, Color colour, float canvasHeight)
    {
        if (text.Value.Length == 0) return;
        var size = Math.Max(1, text.FontSize * scale);
        // With a font LineHeight of 16, size 36 gives 2.25, so pixel is 2 and lines are 32 high;
        // size 5 rounds to 0 and is raised to 1.
        var (pixel, lineHeight) = _font != null
            ? (Math.Max(1, MathF.Round(size / _font.LineHeight)), 0f)
            : (1f, size * 1.2f);
        if (_font != null) lineHeight = _font.LineHeight * pixel;
        var lines = TextLayout.Wrap(text.Value, Math.Abs(canvasRect.Width), s => Measure(s, size, pixel));
        // Two 32-high lines in a 100-high rectangle leave 18 above them; a block that is too tall
        // makes this share negative and spills equally over both edges.
        var top = canvasHeight - (canvasRect.Y + canvasRect.Height) + (canvasRect.Height - lineHeight * lines.Count) / 2;
        foreach (var line in lines)
        {
            var width = Measure(line, size, pixel);
            var x = text.Align switch
            {
                TextAlign.Left => canvasRect.X,
                TextAlign.Right => canvasRect.X + canvasRect.Width - width,
                _ => canvasRect.X + (canvasRect.Width - width) / 2,
            };
            // Only the pen is rounded; top keeps its fraction, so rounding errors do not add up
            // over the lines.
            var pen = new Vector2(MathF.Round(x), MathF.Round(top));
            if (_font != null) DrawBitmapLine(line, pen, pixel, colour);
            else DrawTextEx(_fallback, line, pen + new Vector2(0, (lineHeight - size) / 2), size, size / 10, colour);
            top += lineHeight;
        }
    }

    private float Measure(string line, float size, float pixel) =>
        _font != null ? _font.Measure(line) * pixel : MeasureTextEx(_fallback, line, size, size / 10).X;

    private void DrawBitmapLine(string line, Vector2 pen, float pixel, Color colour)
    {
        foreach (var g in _font!.Layout(line))
        {
            if (g.Width > 0 && g.Height > 0)
                DrawTexturePro(_atlas, new Rectangle(g.X, g.Y, g.Width, g.Height),
                    new Rectangle(pen.X, pen.Y, g.Width * pixel, g.Height * pixel), Vector2.Zero, 0, colour);
            // The pen advances even past a glyph with no area, so blanks keep their width.
            pen.X += g.Advance * pixel;
        }
    }

    public void Dispose()
    {
        if (_font != null) UnloadTexture(_atlas);
    }
}
