namespace Rulestone.ArtForge;

/// <summary>
/// The pictures of the object kinds (Art/objects.txt): four facings of four walking frames each.
/// Left mirrors the side view; down shows the front view where the kind has one (else the side view);
/// up shows the back view where there is one, else the down picture with its eyes hidden; the frames
/// bob the body a pixel or two.
/// </summary>
public static class ObjectArt
{
    public static readonly string[] Facings = { "Left", "Right", "Down", "Up" };
    public const int Frames = 4;
    private const char Eye = '@';

    private static readonly Dictionary<string, IReadOnlyList<string>> Maps =
        ArtSource.Blocks("objects.txt").ToDictionary(b => b.Name, b => b.Rows);

    // Upward shift of the body and of the feet (the bottom three grid rows) per frame, in picture pixels.
    private static readonly (int Body, int Feet)[] Bob = { (0, 0), (2, 0), (0, 0), (1, 1) };

    public static Canvas Draw(string kind, string facing, int frame)
    {
        var side = Maps.TryGetValue(kind, out var r) ? r : throw new KeyNotFoundException($"no drawing for {kind}");
        var front = Maps.GetValueOrDefault(kind + " Down") ?? side;
        var rows = facing switch
        {
            "Up" when Maps.TryGetValue(kind + " Up", out var back) => back,
            "Up" => front.Select(HideEyes).ToList(),
            "Down" => front,
            _ => side,
        };
        var grid = Outlined(rows);
        if (facing == "Left") grid = grid.Mirrored();
        var big = grid.Scaled(Tile.Scale);

        var (body, feet) = Bob[frame];
        var feetTop = (Tile.Grid - 3) * Tile.Scale;
        var c = new Canvas(Tile.Size, Tile.Size);
        for (var y = 0; y < Tile.Size; y++)
            for (var x = 0; x < Tile.Size; x++)
            {
                var lift = y + body < feetTop ? body : feet;
                c[x, y] = big[x, y + lift];
            }
        return c;
    }

    /// <summary>The kind's side view on its 16 × 16 grid, outlined, facing right: for pictures other than the board's.</summary>
    public static Canvas Side(string kind) =>
        Outlined(Maps.TryGetValue(kind, out var rows) ? rows : throw new KeyNotFoundException($"no drawing for {kind}"));

    private static Canvas Outlined(IReadOnlyList<string> rows)
    {
        var grid = Palette.Paint(rows.Select(row => row.Replace(Eye, 'k')).ToList());
        grid.Outline(Palette.Outline);
        return grid;
    }

    public static string SpriteName(string kind, string facing, int frame) => $"{kind}_{facing}_{frame}";

    // Seen from behind, an eye takes the colour beside it.
    private static string HideEyes(string row)
    {
        var chars = row.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] == Eye)
            {
                var j = i;
                while (j >= 0 && chars[j] == Eye) j--;
                chars[i] = j >= 0 && chars[j] != '.' ? chars[j] : NextColour(chars, i);
            }
        return new string(chars);
    }

    private static char NextColour(char[] chars, int i)
    {
        for (var j = i; j < chars.Length; j++)
            if (chars[j] != Eye && chars[j] != '.') return chars[j];
        return 'k';
    }
}
