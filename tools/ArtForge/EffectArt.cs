namespace Rulestone.ArtForge;

/// <summary>The explosion frames and the poison counter's badge.</summary>
public static class EffectArt
{
    public const int ExplosionFrames = 4;

    /// <summary>Frame <paramref name="frame"/> of the burst: a white flash, a fireball, a ring of flame, drifting smoke.</summary>
    public static Canvas Explosion(int frame)
    {
        var grid = new Canvas(Tile.Grid, Tile.Grid);
        for (var y = 0; y < Tile.Grid; y++)
            for (var x = 0; x < Tile.Grid; x++)
            {
                var d2 = Sq(2 * x - 15) + Sq(2 * y - 15); // twice the distance from the centre, squared
                var n = Noise(x, y, frame) % 6;           // ragged edges
                grid[x, y] = frame switch
                {
                    0 => d2 <= 16 + n * 4 ? Palette.White : d2 <= 40 + n * 6 ? Palette.Of('Y') : Rgba.Clear,
                    1 => d2 <= 30 ? Palette.White : d2 <= 70 + n * 6 ? Palette.Of('Y') : d2 <= 130 + n * 10 ? Palette.Of('o') : Rgba.Clear,
                    2 => d2 <= 20 ? Palette.Of('Y') : d2 <= 90 + n * 6 ? Palette.Of('o') : d2 <= 190 + n * 8 ? Palette.Of('r') : Rgba.Clear,
                    _ => d2 >= 60 && d2 <= 220 && n < 3 ? (n == 0 ? Palette.Of('s') : Palette.Of('G'))
                        : d2 < 60 && n == 0 ? Palette.Of('o') : Rgba.Clear,
                };
            }
        if (frame < 3) grid.Outline(Palette.Of('m'));
        return grid.Scaled(Tile.Scale);
    }

    /// <summary>A round purple badge with a light rim; the game writes the remaining moves over its middle.</summary>
    public static Canvas PoisonBadge()
    {
        var m = new Mask(Tile.Grid, Tile.Grid, (x, y) => Sq(2 * x - 15) + Sq(2 * y - 15) <= 225);
        var c = Plates.Shade(m, Palette.Of('v'));
        return c.Scaled(2);
    }

    // Cheap integer hash: the same bumps on every machine.
    private static int Noise(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (int)((h ^ (h >> 16)) & 0x7fffffff);
    }

    private static int Sq(int v) => v * v;
}
