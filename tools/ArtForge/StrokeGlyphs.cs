/*
 * Load runs once, when the class is first used, and turns each non-empty source line into a 12 ×
 * 12 ink grid keyed by code point. A malformed line therefore surfaces as a failed type
 * initialisation.
 */
using System.Globalization;

namespace Rulestone.ArtForge;

/// <summary>The wide glyphs (Chinese and full-width signs) of Art/cjk.txt, drawn from straight strokes on a 12 × 12 grid.</summary>
public static class StrokeGlyphs
{
    public const int Size = 12;

    public static IReadOnlyDictionary<int, bool[,]> All { get; } = Load();

    private static Dictionary<int, bool[,]> Load()
    {
        var glyphs = new Dictionary<int, bool[,]>();
        foreach (var line in ArtSource.Lines("cjk.txt"))
        {
            if (line.Length == 0) continue;
            var codepoint = char.ConvertToUtf32(line, 0);
            var canvas = new Canvas(Size, Size);
            // The glyph itself leads the line and takes two chars when it is a surrogate pair;
            // strokes follow, as in "1,2 10,2;5,0 5,11".
            foreach (var stroke in line[(char.IsSurrogatePair(line, 0) ? 2 : 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var points = stroke.Trim().Split(' ').Select(Point).ToArray();
                canvas.Line(points[0].X, points[0].Y, points[1].X, points[1].Y, Palette.White);
            }
            var ink = new bool[Size, Size];
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                    ink[x, y] = !canvas[x, y].IsClear;
            // Indexed [x, y], column first. Add throws if a glyph is listed twice.
            glyphs.Add(codepoint, ink);
        }
        return glyphs;
    }

    private static (int X, int Y) Point(string text)
    {
        var xy = text.Split(',');
        return (int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture));
    }
}
