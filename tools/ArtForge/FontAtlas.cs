using System.Globalization;
using System.Text;

namespace Rulestone.ArtForge;

/// <summary>
/// The game's bitmap font: one white glyph per cell of a fixed grid, in codepoint order, and a JSON file
/// with each glyph's rectangle and advance. Latin glyphs come from the 5 × 7 font, wide ones from strokes.
/// </summary>
public static class FontAtlas
{
    public const string Name = "Rulestone";
    public const int CellWidth = 13;
    public const int CellHeight = 13;
    public const int Columns = 16;
    public const int LineHeight = 15;
    public const int Baseline = 9;
    private const int LatinTop = 2;

    public sealed record Glyph(int Codepoint, int X, int Y, int Width, int Advance);

    /// <summary>Every character the font covers: printable ASCII, then the wide glyphs.</summary>
    public static IReadOnlyList<int> Codepoints { get; } =
        Enumerable.Range(32, 95).Concat(StrokeGlyphs.All.Keys.Order()).ToList();

    public static (Canvas Atlas, string Metrics) Build()
    {
        var rows = (Codepoints.Count + Columns - 1) / Columns;
        var atlas = new Canvas(Columns * CellWidth, rows * CellHeight);
        var glyphs = new List<Glyph>();
        for (var i = 0; i < Codepoints.Count; i++)
        {
            var cp = Codepoints[i];
            var x = i % Columns * CellWidth;
            var y = i / Columns * CellHeight;
            if (cp < 128)
            {
                var ink = PixelFont.Regular.Glyph((char)cp) ?? throw new InvalidOperationException($"font lacks '{(char)cp}'");
                Stamp(atlas, ink, x, y + LatinTop);
                glyphs.Add(new Glyph(cp, x, y, PixelFont.Regular.GlyphWidth, PixelFont.Regular.Advance));
            }
            else
            {
                Stamp(atlas, StrokeGlyphs.All[cp], x, y);
                glyphs.Add(new Glyph(cp, x, y, StrokeGlyphs.Size, StrokeGlyphs.Size + 1));
            }
        }
        return (atlas, Metrics(glyphs));
    }

    private static void Stamp(Canvas atlas, bool[,] ink, int x, int y)
    {
        for (var gy = 0; gy < ink.GetLength(1); gy++)
            for (var gx = 0; gx < ink.GetLength(0); gx++)
                if (ink[gx, gy]) atlas[x + gx, y + gy] = new Rgba(255, 255, 255, 255);
    }

    // Written by hand so the file reads the same on every machine, one glyph a line.
    private static string Metrics(IReadOnlyList<Glyph> glyphs)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append($"  \"image\": \"{Name}.png\",\n");
        s.Append(Invariant($"  \"cellWidth\": {CellWidth},\n  \"cellHeight\": {CellHeight},\n  \"columns\": {Columns},\n"));
        s.Append(Invariant($"  \"lineHeight\": {LineHeight},\n  \"baseline\": {Baseline},\n"));
        s.Append("  \"glyphs\": [\n");
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            s.Append(Invariant($"    {{ \"codepoint\": {g.Codepoint}, \"x\": {g.X}, \"y\": {g.Y}, \"width\": {g.Width}, \"height\": {CellHeight}, \"advance\": {g.Advance} }}"));
            s.Append(i + 1 < glyphs.Count ? ",\n" : "\n");
        }
        s.Append("  ]\n}\n");
        return s.ToString();
    }

    private static string Invariant(FormattableString f) => f.ToString(CultureInfo.InvariantCulture);
}
