namespace Rulestone.ArtForge;

/// <summary>A bitmap font drawn in a text source: one ink map per character.</summary>
public sealed class PixelFont
{
    private readonly Dictionary<char, bool[,]> _glyphs = new();

    private PixelFont(string file, int width, int capHeight)
    {
        GlyphWidth = width;
        CapHeight = capHeight;
        foreach (var (name, rows) in ArtSource.Blocks(file))
        {
            var ch = name == "space" ? ' ' : name[0];
            var ink = new bool[width, rows.Count];
            for (var y = 0; y < rows.Count; y++)
                for (var x = 0; x < width && x < rows[y].Length; x++)
                    ink[x, y] = rows[y][x] == '#';
            _glyphs[ch] = ink;
        }
    }

    public static PixelFont Regular { get; } = new("font5x7.txt", 5, 7);
    public static PixelFont Small { get; } = new("font3x5.txt", 3, 5);

    public int GlyphWidth { get; }
    public int CapHeight { get; }
    public int Advance => GlyphWidth + 1;

    public int Measure(string text, int scale = 1) => text.Length == 0 ? 0 : (text.Length * Advance - 1) * scale;

    /// <summary>Draws <paramref name="text"/> with its top-left at (x, y); rows below the capitals are descenders.</summary>
    public void Draw(Canvas canvas, string text, int x, int y, Rgba colour, int scale = 1)
    {
        foreach (var ch in text)
        {
            if (_glyphs.TryGetValue(ch, out var ink))
                for (var gy = 0; gy < ink.GetLength(1); gy++)
                    for (var gx = 0; gx < ink.GetLength(0); gx++)
                        if (ink[gx, gy]) canvas.FillRect(x + gx * scale, y + gy * scale, scale, scale, colour);
            x += Advance * scale;
        }
    }

    /// <summary>Ink of one character, or null when the font lacks it.</summary>
    public bool[,]? Glyph(char c) => _glyphs.GetValueOrDefault(c);
}
