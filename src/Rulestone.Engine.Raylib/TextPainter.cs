using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>Draws texts inside their rectangles: wrapped between words, centred vertically, aligned as the text asks.</summary>
internal sealed class TextPainter
{
    private readonly Font _font = GetFontDefault();

    public void Draw(Text text, RectF canvasRect, float scale, Color colour, float canvasHeight)
    {
        if (text.Value.Length == 0) return;
        var size = Math.Max(1, text.FontSize * scale);
        var spacing = size / 10;
        var lines = TextLayout.Wrap(text.Value, Math.Abs(canvasRect.Width), s => MeasureTextEx(_font, s, size, spacing).X);
        var lineHeight = size * 1.2f;
        var top = canvasHeight - (canvasRect.Y + canvasRect.Height) + (canvasRect.Height - lineHeight * lines.Count) / 2 + (lineHeight - size) / 2;
        foreach (var line in lines)
        {
            var width = MeasureTextEx(_font, line, size, spacing).X;
            var x = text.Align switch
            {
                TextAlign.Left => canvasRect.X,
                TextAlign.Right => canvasRect.X + canvasRect.Width - width,
                _ => canvasRect.X + (canvasRect.Width - width) / 2,
            };
            DrawTextEx(_font, line, new Vector2(MathF.Round(x), MathF.Round(top)), size, spacing, colour);
            top += lineHeight;
        }
    }
}
