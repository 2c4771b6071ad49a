namespace Rulestone.ArtForge;

/// <summary>Shaded backgrounds on the 16 × 16 grid: a lit top edge, a shaded bottom, a dark outline.</summary>
public static class Plates
{
    public static Canvas Disc(Rgba body) => Shade(new Mask(Tile.Grid, Tile.Grid,
        (x, y) => Sq(2 * x - 15) + Sq(2 * y - 15) <= 15 * 15), body);

    public static Canvas Square(Rgba body) => Shade(new Mask(Tile.Grid, Tile.Grid,
        (x, y) => !((x == 0 || x == 15) && (y == 0 || y == 15))), body);

    /// <summary>Paints a mask as a plate of colour <paramref name="body"/>.</summary>
    public static Canvas Shade(Mask m, Rgba body)
    {
        var c = new Canvas(m.Width, m.Height);
        var light = body.Mix(Palette.White, 35);
        var dark = body.Mix(Palette.Outline, 35);
        for (var y = 0; y < m.Height; y++)
            for (var x = 0; x < m.Width; x++)
            {
                if (!m[x, y]) continue;
                c[x, y] = m.Depth(x, y, 2) == 1 ? Palette.Outline
                    : !m[x, y - 2] ? light
                    : !m[x, y + 2] || !m[x, y + 3] ? dark
                    : body;
            }
        return c;
    }

    private static int Sq(int v) => v * v;
}
