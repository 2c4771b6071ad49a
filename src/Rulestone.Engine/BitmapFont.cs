using System.Text.Json;

namespace Rulestone.Engine;

/// <summary>
/// A bitmap font: an atlas picture and the rectangle and advance of every glyph in it, read from the
/// metrics file beside the atlas (format in docs/font.md). Characters the font lacks are drawn as "?".
/// </summary>
public sealed class BitmapFont
{
    private const int Fallback = '?';
    private readonly Dictionary<int, BitmapGlyph> _glyphs;

    private BitmapFont(string imagePath, int lineHeight, int baseline, Dictionary<int, BitmapGlyph> glyphs)
    {
        ImagePath = imagePath;
        LineHeight = lineHeight;
        Baseline = baseline;
        _glyphs = glyphs;
    }

    /// <summary>The metrics file of the game's own font in the content folder.</summary>
    public static string DefaultPath => Path.Combine(DataFolders.Content, "Fonts", "Rulestone.json");

    /// <summary>The atlas picture the glyph rectangles refer to.</summary>
    public string ImagePath { get; }

    /// <summary>Distance in atlas pixels from one line's top to the next.</summary>
    public int LineHeight { get; }

    /// <summary>Rows from the top of a line to the baseline.</summary>
    public int Baseline { get; }

    public IReadOnlyDictionary<int, BitmapGlyph> Glyphs => _glyphs;

    /// <summary>Reads a metrics file. A missing or malformed file is logged and gives null.</summary>
    public static BitmapFont? Load(string metricsPath)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(metricsPath));
            var root = doc.RootElement;
            var glyphs = new Dictionary<int, BitmapGlyph>();
            foreach (var g in root.GetProperty("glyphs").EnumerateArray())
            {
                var glyph = new BitmapGlyph(Int(g, "codepoint"), Int(g, "x"), Int(g, "y"), Int(g, "width"), Int(g, "height"), Int(g, "advance"));
                glyphs.TryAdd(glyph.Codepoint, glyph);
            }
            var image = Path.Combine(Path.GetDirectoryName(metricsPath) ?? "", root.GetProperty("image").GetString() ?? "");
            return new BitmapFont(image, Int(root, "lineHeight"), Int(root, "baseline"), glyphs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"cannot read font {metricsPath}: {e.Message}");
            return null;
        }
    }

    /// <summary>The glyph of a character, the "?" glyph when the font lacks it, or null when it lacks both.</summary>
    public BitmapGlyph? GlyphFor(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var g) ? g
        : _glyphs.TryGetValue(Fallback, out var q) ? q
        : null;

    /// <summary>Spaces a tab stands for: the font has no tab glyph, and a "?" in a hint reads as a typo.</summary>
    public const int TabSpaces = 4;

    /// <summary>The glyphs that draw one line of text, in order (surrogate pairs read as one character, a tab as spaces).</summary>
    public IEnumerable<BitmapGlyph> Layout(string line)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            if (rune.Value == '\t' && _glyphs.TryGetValue(' ', out var space))
            {
                for (var i = 0; i < TabSpaces; i++) yield return space;
            }
            else if (GlyphFor(rune.Value) is { } g) yield return g;
        }
    }

    /// <summary>Width of one line of text in atlas pixels: the sum of the advances.</summary>
    public int Measure(string line) => Layout(line).Sum(g => g.Advance);

    private static int Int(JsonElement e, string name) => e.GetProperty(name).GetInt32();
}
