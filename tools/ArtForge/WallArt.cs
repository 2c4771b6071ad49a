namespace Rulestone.ArtForge;

/// <summary>
/// The sixteen wall pieces. A piece is a block of stone bricks that reaches out to the sides where
/// neighbouring walls stand, so runs of wall join into one mass; the outline runs only along open sides.
/// </summary>
public static class WallArt
{
    [Flags]
    public enum Side { None = 0, Left = 1, Right = 2, Up = 4, Down = 8 }

    /// <summary>Which neighbours each piece number joins, as the wall tiling looks them up.</summary>
    public static readonly Side[] Pieces =
    {
        Side.None,
        Side.Left | Side.Right,
        Side.Up | Side.Down,
        Side.Right | Side.Down,
        Side.Left | Side.Down,
        Side.Right | Side.Up,
        Side.Left | Side.Up,
        Side.Left | Side.Right | Side.Up,
        Side.Left | Side.Right | Side.Down,
        Side.Left | Side.Up | Side.Down,
        Side.Right | Side.Up | Side.Down,
        Side.Left | Side.Right | Side.Up | Side.Down,
        Side.Right,
        Side.Left,
        Side.Down,
        Side.Up,
    };

    private const int Inset = 2;

    public static Canvas Draw(int piece)
    {
        var sides = Pieces[piece];
        var lo = Inset;
        var hi = Tile.Grid - 1 - Inset;
        bool Solid(int x, int y) =>
            (x >= lo && x <= hi && y >= lo && y <= hi)
            || (sides.HasFlag(Side.Left) && x < lo && y >= lo && y <= hi)
            || (sides.HasFlag(Side.Right) && x > hi && y >= lo && y <= hi)
            || (sides.HasFlag(Side.Up) && y < lo && x >= lo && x <= hi)
            || (sides.HasFlag(Side.Down) && y > hi && x >= lo && x <= hi)
            || Corner(sides, x < lo, x > hi, y < lo, y > hi);

        var grid = new Canvas(Tile.Grid, Tile.Grid);
        for (var y = 0; y < Tile.Grid; y++)
            for (var x = 0; x < Tile.Grid; x++)
                if (Solid(x, y)) grid[x, y] = Brick(x, y);
        for (var y = 0; y < Tile.Grid; y++)
            for (var x = 0; x < Tile.Grid; x++)
                if (Solid(x, y) && (!Open(Solid, x - 1, y) || !Open(Solid, x + 1, y) || !Open(Solid, x, y - 1) || !Open(Solid, x, y + 1)))
                    grid[x, y] = Palette.Outline;
        return grid.Scaled(Tile.Scale);
    }

    // Where walls meet in a block, the corners between two joined sides are filled, or each meeting point shows a hole.
    private static bool Corner(Side sides, bool left, bool right, bool up, bool down) =>
        (left || right) && (up || down)
        && sides.HasFlag(left ? Side.Left : Side.Right) && sides.HasFlag(up ? Side.Up : Side.Down);

    // A neighbour off the picture counts as solid, so joined sides carry no outline.
    private static bool Open(Func<int, int, bool> solid, int x, int y) =>
        x < 0 || y < 0 || x >= Tile.Grid || y >= Tile.Grid || solid(x, y);

    // Bricks four cells long and two high, every other row offset by two; the pattern lines up across pieces.
    private static Rgba Brick(int x, int y)
    {
        if (y % 3 == 2) return Palette.Of('g');
        var offset = y / 3 % 2 * 2;
        if ((x + offset) % 4 == 3) return Palette.Of('g');
        return y % 3 == 0 && (x + offset) % 4 == 0 ? Palette.Of('s') : Palette.Of('G');
    }
}
