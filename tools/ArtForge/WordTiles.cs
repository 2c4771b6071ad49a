namespace Rulestone.ArtForge;

/// <summary>
/// Draws word tiles. Each family has its own plate (noun square, property cut-cornered, operator round,
/// grade shield) so families differ by shape, not only by colour. A lit tile is brighter throughout and
/// wears a glowing ring; an unlit one is dim and flat.
/// </summary>
public static class WordTiles
{
    private const int Edge = 2;
    private const int Span = Tile.Size - 2 * Edge;

    private static readonly Dictionary<WordKind, Func<int, int, bool>> Plates = new()
    {
        [WordKind.Noun] = (x, y) => !((x == 0 || x == Span - 1) && (y == 0 || y == Span - 1)),
        [WordKind.Property] = (x, y) => Chamfer(x, y, 8),
        [WordKind.Operator] = (x, y) => Sq(2 * x - (Span - 1)) + Sq(2 * y - (Span - 1)) <= Sq(Span),
        [WordKind.Grade] = Shield,
    };

    private static readonly Dictionary<WordKind, int> TextWidth = new()
    {
        [WordKind.Noun] = 38,
        [WordKind.Property] = 36,
        [WordKind.Operator] = 32,
        [WordKind.Grade] = 32,
    };

    public static Canvas Draw(WordEntry word, bool lit)
    {
        var ink = Palette.Of(word.Ink);
        var plate = new Mask(Tile.Size, Tile.Size, (x, y) =>
            x >= Edge && y >= Edge && x < Edge + Span && y < Edge + Span && Plates[word.Kind](x - Edge, y - Edge));

        var deep = Palette.Of('K');
        var fill = lit ? deep.Mix(ink, 22) : deep;
        var rim = lit ? ink.Mix(Palette.White, 35) : ink.Mix(deep, 62);
        var bevel = lit ? fill.Mix(Palette.White, 18) : fill.Mix(Palette.White, 6);
        var glow = ink.Mix(Palette.White, 55);

        var c = new Canvas(Tile.Size, Tile.Size);
        for (var y = 0; y < Tile.Size; y++)
            for (var x = 0; x < Tile.Size; x++)
            {
                var depth = plate.Depth(x, y, 4);
                if (depth is 1 or 2) c[x, y] = rim;
                else if (depth == 3) c[x, y] = plate.Depth(x, y - 3, 4) < 3 ? bevel : fill;
                else if (depth > 3) c[x, y] = fill;
                else if (lit)
                {
                    var d = plate.Distance(x, y, 3);
                    if (d == 1) c[x, y] = glow;
                    else if (d == 2) c[x, y] = glow.WithAlpha(110);
                }
            }

        var text = lit ? ink.Mix(Palette.White, 30) : ink.Mix(deep, 40);
        if (word.Kind == WordKind.Grade) DrawGrade(c, word.Label, text, lit);
        else DrawLabel(c, word.Label, TextWidth[word.Kind], text, lit);
        return c;
    }

    private static void DrawGrade(Canvas c, string digit, Rgba text, bool lit)
    {
        WriteCentred(c, PixelFont.Small, "GRADE", 9, 1, text, lit);
        WriteCentred(c, PixelFont.Regular, digit, 17, 2, text, lit);
    }

    private static void DrawLabel(Canvas c, string label, int width, Rgba text, bool lit)
    {
        var (font, scale, lines) = Fit(label, width);
        var gap = font == PixelFont.Small ? 2 : 3;
        var height = lines.Count * font.CapHeight * scale + (lines.Count - 1) * gap;
        var top = (Tile.Size - height) / 2;
        foreach (var line in lines)
        {
            WriteCentred(c, font, line, top, scale, text, lit);
            top += font.CapHeight * scale + gap;
        }
    }

    /// <summary>The largest way the label fits: big letters, one line, two lines, then small letters.</summary>
    internal static (PixelFont Font, int Scale, IReadOnlyList<string> Lines) Fit(string label, int width)
    {
        var oneLine = label.Replace("/", "", StringComparison.Ordinal).Replace('|', ' ');
        var twoLines = label.Split('/', '|');
        var choices = new (PixelFont, int, string[])[]
        {
            (PixelFont.Regular, 2, new[] { oneLine }),
            (PixelFont.Regular, 1, new[] { oneLine }),
            (PixelFont.Regular, 1, twoLines),
            (PixelFont.Small, 1, new[] { oneLine }),
            (PixelFont.Small, 1, twoLines),
        };
        foreach (var (font, scale, lines) in choices)
            if (lines.Length <= 2 && lines.All(l => font.Measure(l, scale) <= width))
                return (font, scale, lines);
        throw new InvalidOperationException($"label {label} does not fit a tile");
    }

    private static void WriteCentred(Canvas c, PixelFont font, string line, int top, int scale, Rgba colour, bool lit)
    {
        var left = (Tile.Size - font.Measure(line, scale)) / 2;
        if (lit) font.Draw(c, line, left + 1, top + 1, Palette.Outline, scale);
        font.Draw(c, line, left, top, colour, scale);
    }

    private static int Sq(int v) => v * v;

    private static bool Chamfer(int x, int y, int cut)
    {
        var far = Span - 1;
        return x + y >= cut && far - x + y >= cut && x + far - y >= cut && far - x + far - y >= cut;
    }

    private static bool Shield(int x, int y)
    {
        var half = y <= 24 ? Span / 2 : Span / 2 - (y - 24);
        return Math.Abs(2 * x - (Span - 1)) <= 2 * half - 1 && Chamfer(x, y, 4);
    }
}
