namespace Rulestone.ArtForge;

/// <summary>
/// Draws word tiles. Each family has its own plate (noun square, property cut-cornered, operator round,
/// grade shield) so families differ by shape, not only by colour. A lit tile is brighter throughout and
/// wears a glowing ring; an unlit one is dim and flat.
/// </summary>
public static class WordTiles
{
    /// <summary>
    /// The margin leaves room for the two-cell glow around a lit plate.
    /// </summary>
    private const int Edge = 2;
    private const int Span = Tile.Size - 2 * Edge;

    /// <summary>
    /// Tests take plate coordinates from 0 to 43. The round one doubles them so that its centre,
    /// 21.5, stays a whole number: 2 * x - 43.
    /// </summary>
    private static readonly Dictionary<WordKind, Func<int, int, bool>> Plates = new()
    {
        [WordKind.Noun] = (x, y) => !((x == 0 || x == Span - 1) && (y == 0 || y == Span - 1)),
        [WordKind.Property] = (x, y) => Chamfer(x, y, 8),
        [WordKind.Operator] = (x, y) => Sq(2 * x - (Span - 1)) + Sq(2 * y - (Span - 1)) <= Sq(Span),
        [WordKind.Grade] = Shield,
    };

    // Room for six letters on every plate, so every tile's label is set in the same letters.
    private static readonly Dictionary<WordKind, int> TextWidth = new()
    {
        [WordKind.Noun] = 38,
        [WordKind.Property] = 36,
        [WordKind.Operator] = 36,
        [WordKind.Grade] = 32,
    };

    private const int LineGap = 3;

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
        DrawLabel(c, Lines(word.Label, TextWidth[word.Kind]), text, lit);
        return c;
    }

    private static void DrawLabel(Canvas c, IReadOnlyList<string> lines, Rgba text, bool lit)
    {
        var font = PixelFont.Regular;
        var height = lines.Count * font.CapHeight + (lines.Count - 1) * LineGap;
        var top = (Tile.Size - height) / 2;
        foreach (var line in lines)
        {
            WriteCentred(c, font, line, top, text, lit);
            top += font.CapHeight + LineGap;
        }
    }

    /// <summary>
    /// The label on one line when it fits, else on two at its break: a word broken at a syllable ("/") carries a
    /// hyphen, two words ("|") none. Every tile uses the same letters, so a label that fits neither way is an error.
    /// </summary>
    internal static IReadOnlyList<string> Lines(string label, int width)
    {
        var font = PixelFont.Regular;
        var oneLine = label.Replace("/", "", StringComparison.Ordinal).Replace('|', ' ');
        if (font.Measure(oneLine) <= width) return new[] { oneLine };
        var at = label.IndexOfAny(new[] { '/', '|' });
        if (at < 0) throw new InvalidOperationException($"label {label} does not fit a tile and has no break");
        var lines = new[] { label[..at] + (label[at] == '/' ? "-" : ""), label[(at + 1)..].Replace("/", "", StringComparison.Ordinal) };
        if (lines.Any(l => font.Measure(l) > width)) throw new InvalidOperationException($"label {label} does not fit a tile");
        return lines;
    }

    private static void WriteCentred(Canvas c, PixelFont font, string line, int top, Rgba colour, bool lit)
    {
        var left = (Tile.Size - font.Measure(line)) / 2;
        if (lit) font.Draw(c, line, left + 1, top + 1, Palette.Outline);
        font.Draw(c, line, left, top, colour);
    }

    private static int Sq(int v) => v * v;

    private static bool Chamfer(int x, int y, int cut)
    {
        var far = Span - 1;
        // One test per corner. With cut 8 the top row keeps x from 8 to 35.
        return x + y >= cut && far - x + y >= cut && x + far - y >= cut && far - x + far - y >= cut;
    }

    private static bool Shield(int x, int y)
    {
        // Full width down to row 24, then one cell narrower on each side per row; at row 43 half
        // is 3, leaving x from 19 to 24.
        var half = y <= 24 ? Span / 2 : Span / 2 - (y - 24);
        return Math.Abs(2 * x - (Span - 1)) <= 2 * half - 1 && Chamfer(x, y, 4);
    }
}
