namespace Rulestone.ArtForge;

/// <summary>
/// The application's icon on a 32 × 32 grid: the first level's pair, the knight and the gem, on a plaque of
/// the logo's stone, so the icon and the title look alike. Scaled by whole factors only, so it stays crisp.
/// </summary>
public static class AppIcon
{
    public const string Name = "Rulestone";
    public const int WindowSize = 256;
    private const int Grid = 32;

    public static Canvas Draw()
    {
        var c = new Canvas(Grid, Grid);
        // Rounded corners: the two cells of each corner diagonal stay clear.
        var plaque = new Mask(Grid, Grid, (x, y) => Math.Min(x, Grid - 1 - x) + Math.Min(y, Grid - 1 - y) >= 2);
        for (var y = 0; y < Grid; y++)
            for (var x = 0; x < Grid; x++)
                if (plaque[x, y])
                    c[x, y] = plaque.Depth(x, y, 2) == 1 ? Palette.Outline
                        : y % 4 == 3 || (x + y / 4 % 2 * 3) % 6 == 5 ? Palette.Of('g')
                        : y % 4 == 0 ? Palette.Of('s')
                        : Palette.Of('G');
        c.FillRect(3, 6, Grid - 6, Grid - 10, Palette.Of('K'));
        c.Blit(ObjectArt.Side("Knight"), 1, 9);
        c.Blit(ObjectArt.Side("Gem"), 15, 10);
        return c;
    }

    /// <summary>The icon as PNG files of the given edge lengths, each a whole multiple of the grid.</summary>
    public static IReadOnlyList<(int Size, byte[] Png)> Sizes(Canvas icon, params int[] sizes) =>
        sizes.Select(s => s % icon.Width == 0
                ? (s, Png.Encode(icon.Scaled(s / icon.Width)))
                : throw new ArgumentException($"{s} is not a multiple of {icon.Width}"))
            .ToList();
}
