/*
 * Reads palette.txt once, when the class is first used, into a letter table that Of looks up and
 * Paint applies to each cell of a text map.
 */
namespace Rulestone.ArtForge;

/// <summary>The shared colours, by letter (Art/palette.txt).</summary>
public static class Palette
{
    private static readonly Dictionary<char, Rgba> Colours = Load();

    /// <summary>
    /// The dot is answered before the table, so a palette line for '.' has no effect.
    /// </summary>
    public static Rgba Of(char letter) =>
        letter == '.' ? Rgba.Clear
        : Colours.TryGetValue(letter, out var c) ? c
        : throw new KeyNotFoundException($"palette has no letter '{letter}'");

    public static Rgba Outline => Of('k');
    public static Rgba White => Of('w');

    private static Dictionary<char, Rgba> Load()
    {
        var map = new Dictionary<char, Rgba>();
        foreach (var line in ArtSource.Lines("palette.txt"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Words after the second are ignored, and a repeated letter takes its last colour.
            if (parts.Length >= 2) map[parts[0][0]] = Rgba.Parse(parts[1]);
        }
        return map;
    }

    /// <summary>Paints a text map ("." clear, letters from the palette) into a canvas.</summary>
    public static Canvas Paint(IReadOnlyList<string> rows)
    {
        // The longest row sets the width; shorter rows leave their right end unpainted. An empty
        // list makes Max throw.
        var c = new Canvas(rows.Max(r => r.Length), rows.Count);
        for (var y = 0; y < rows.Count; y++)
            for (var x = 0; x < rows[y].Length; x++)
                c[x, y] = Of(rows[y][x]);
        return c;
    }
}
