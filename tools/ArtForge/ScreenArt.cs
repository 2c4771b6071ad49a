/*
 * All hands out the named screen pictures, which Forge saves under those names. The helpers draw
 * on small grids of cells and scale by Tile.Scale as their last step, so the coordinates inside
 * them are cells, not pixels. Logo and Door take their colours from a Look, which lets one drawing
 * serve both the normal and the hidden style, while Badge, Dot and Frame take just an icon name or
 * a colour.
 */
namespace Rulestone.ArtForge;

/// <summary>The pictures of the screens: logo, transition doors, panels, level buttons and their badges, page dots.</summary>
public static class ScreenArt
{
    /// <summary>The colours of the normal look and of the hidden-level look.</summary>
    private sealed record Look(char Brick, char Mortar, char Light, char Letters, char LetterShade, string Emblem,
        char Plank, char PlankLight, char Band, char Handle);

    /// <summary>
    /// The characters are palette keys, and the emblem is an icon name that Icons.Get must know.
    /// Since nearly all arguments are chars, two swapped ones still compile and only show in the
    /// picture.
    /// </summary>
    private static readonly Look Normal = new('G', 'g', 's', 'Y', 'd', "Star", 'n', 'N', 'g', 'y');
    private static readonly Look Hidden = new('v', 'm', 'V', 'R', 'm', "Skull", 'v', 'V', 'm', 'r');

    /// <summary>
    /// As an iterator this draws each picture only when the caller reaches it, and a second
    /// enumeration draws them all again.
    /// </summary>
    public static IEnumerable<(string Name, Canvas Picture)> All()
    {
        yield return ("Logo", Logo(Normal));
        yield return ("LogoHide", Logo(Hidden));
        yield return ("DoorLeft", Door(Normal));
        yield return ("DoorRight", Door(Normal).Mirrored());
        yield return ("DoorLeft2", Door(Hidden));
        yield return ("DoorRight2", Door(Hidden).Mirrored());
        yield return ("LevelButton", Plates.Square(Palette.Of('u')).Scaled(Tile.Scale));
        yield return ("LevelLock", Badge("Padlock"));
        yield return ("LevelUnLock", Badge("PadlockOpen"));
        yield return ("LevelPass", Badge("Star"));
        yield return ("PageDotOn", Dot(Palette.Of('Y')));
        yield return ("PageDotOff", Dot(Palette.Of('g')));
        yield return ("Panel", Frame(Palette.Of('K')));
        yield return ("Button", Frame(Palette.Of('G')));
    }

    private static Canvas Logo(Look look)
    {
        const string title = "RULESTONE";
        var grid = new Canvas(90, 22);
        // Cuts a 2 × 2 notch from each corner of the 90 × 22 plaque.
        var plaque = new Mask(grid.Width, grid.Height, (x, y) => !((x < 2 || x > 87) && (y < 2 || y > 19)));
        // The first matching test wins: rim, mortar, lit top row, brick. Courses are four rows
        // high, and odd ones shift their upright joints by three cells: the first course has them
        // at x = 5, 11, 17, the second at 2, 8, 14.
        for (var y = 0; y < grid.Height; y++)
            for (var x = 0; x < grid.Width; x++)
                if (plaque[x, y])
                    grid[x, y] = plaque.Depth(x, y, 2) == 1 ? Palette.Outline
                        : y % 4 == 3 || (x + y / 4 % 2 * 3) % 6 == 5 ? Palette.Of(look.Mortar)
                        : y % 4 == 0 ? Palette.Of(look.Light)
                        : Palette.Of(look.Brick);
        grid.FillRect(18, 5, 55, 12, Palette.Of('K'));
        var width = PixelFont.Regular.Measure(title);
        // Nine letters measure 9 × 6 − 1 = 53 cells, so left is 37 / 2 = 18, the left edge of the
        // dark panel filled above. A longer title needs a wider panel, which ends at 72, just
        // before the right emblem at 73.
        var left = (grid.Width - width) / 2;
        // The shade goes down first, one cell right and below, so the letters cover it.
        PixelFont.Regular.Draw(grid, title, left + 1, 8, Palette.Of(look.LetterShade));
        PixelFont.Regular.Draw(grid, title, left, 7, Palette.Of(look.Letters));
        var emblem = Icons.Raised(Icons.Get(look.Emblem));
        emblem.Outline(Palette.Outline);
        grid.Blit(emblem, 1, 3);
        grid.Blit(emblem, grid.Width - 17, 3);
        return grid.Scaled(Tile.Scale);
    }

    private static Canvas Door(Look look)
    {
        var grid = new Canvas(32, 64);
        // Planks are five cells wide, with a lit first column and a dark seam in the last. End
        // joints are staggered: at y = 4 they cross planks 0, 3 and 6, at y = 13 planks 2 and 5,
        // at y = 22 planks 1 and 4.
        for (var y = 0; y < grid.Height; y++)
            for (var x = 0; x < grid.Width; x++)
                grid[x, y] = x % 5 == 4 ? Palette.Of('b')
                    : (x / 5 + y / 9) % 3 == 0 && y % 9 == 4 ? Palette.Of('b')
                    : x % 5 == 0 ? Palette.Of(look.PlankLight)
                    : Palette.Of(look.Plank);
        foreach (var bandTop in new[] { 8, 52 })
        {
            grid.FillRect(0, bandTop, 32, 3, Palette.Of(look.Band));
            for (var x = 2; x < 32; x += 6) grid[x, bandTop + 1] = Palette.Of('s');
        }
        // The edges come after the bands so that they also cover the band ends.
        for (var y = 0; y < grid.Height; y++)
        {
            grid[0, y] = Palette.Outline;
            grid[31, y] = Palette.Of('b');
        }
        grid.FillRect(0, 0, 32, 1, Palette.Outline);
        grid.FillRect(0, 63, 32, 1, Palette.Outline);
        // Doubled coordinates keep the test in integers around the centre cell (3, 3). Cell (0, 3)
        // gives 36 and (1, 3) gives 16, both in; (2, 3) gives 4 and stays open.
        var ring = new Mask(7, 7, (x, y) => { var d = Sq(2 * x - 6) + Sq(2 * y - 6); return d >= 9 && d <= 36; });
        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 7; x++)
                if (ring[x, y]) grid[23 + x, 29 + y] = Palette.Of(look.Handle);
        // Drawn after the ring, so the mount covers its top cell at (26, 29).
        grid.FillRect(25, 27, 3, 3, Palette.Outline);
        return grid.Scaled(Tile.Scale);
    }

    private static Canvas Badge(string icon)
    {
        var c = Icons.Raised(Icons.Get(icon));
        c.Outline(Palette.Outline);
        return c.Scaled(Tile.Scale);
    }

    private static Canvas Dot(Rgba colour)
    {
        // With an even width the centre lies between cells 3 and 4. Cell (0, 3) gives 49 + 1 = 50
        // and falls outside, so the disc is six cells across with an unpainted cell around it.
        var m = new Mask(8, 8, (x, y) => Sq(2 * x - 7) + Sq(2 * y - 7) <= 49);
        return Plates.Shade(m, colour).Scaled(Tile.Scale);
    }

    // Border of four cells (twelve pixels), so the picture stretches as a nine-slice without smearing the frame.
    private static Canvas Frame(Rgba inside)
    {
        var c = new Canvas(Tile.Grid, Tile.Grid);
        var m = new Mask(Tile.Grid, Tile.Grid, (x, y) => !((x == 0 || x == 15) && (y == 0 || y == 15)));
        var frame = Plates.Shade(m, Palette.Of('G'));
        c.Blit(frame, 0, 0);
        for (var y = 4; y < 12; y++)
            for (var x = 4; x < 12; x++)
                c[x, y] = inside;
        // This inner line sits at cells 3 and 12, within the four-cell border, leaving cells 4 to
        // 11 one plain colour to stretch. At corners (12, 3) and (3, 12) the pass with i = 12
        // comes last, so both end up 'g'.
        for (var i = 3; i < 13; i++)
        {
            c[i, 3] = Palette.Of('g');
            c[3, i] = Palette.Of('g');
            c[i, 12] = Palette.Of('s');
            c[12, i] = Palette.Of('s');
        }
        return c.Scaled(Tile.Scale);
    }

    private static int Sq(int v) => v * v;
}
