namespace Rulestone.ArtForge;

/// <summary>The icon drawings of Art/icons.txt, on the 16 × 16 grid.</summary>
public static class Icons
{
    private static readonly Dictionary<string, IReadOnlyList<string>> Maps =
        ArtSource.Blocks("icons.txt").ToDictionary(b => b.Name, b => b.Rows);

    public static Canvas Get(string name) =>
        Palette.Paint(Maps.TryGetValue(name, out var rows) ? rows : throw new KeyNotFoundException($"no icon {name}"));

    /// <summary>A quarter turn clockwise.</summary>
    public static Canvas TurnClockwise(Canvas c)
    {
        var r = new Canvas(c.Height, c.Width);
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
                r[c.Height - 1 - y, x] = c[x, y];
        return r;
    }

    /// <summary>The icon with a dark outline and a drop shadow one cell below, ready to lay on a plate.</summary>
    public static Canvas Raised(Canvas icon)
    {
        var r = new Canvas(icon.Width, icon.Height);
        var shadow = new Canvas(icon.Width, icon.Height);
        for (var y = 0; y < icon.Height; y++)
            for (var x = 0; x < icon.Width; x++)
                if (!icon[x, y].IsClear) shadow[x, y + 1] = Palette.Of('K');
        r.Blit(shadow, 0, 0);
        r.Blit(icon, 0, 0);
        return r;
    }
}
