namespace Rulestone.ArtForge;

/// <summary>
/// Board pictures are 48 × 48: words up to seven letters fit one line of the 5 × 7 font, objects are
/// drawn on a 16 × 16 grid and scale by exactly 3, and the pictures stay whole at 96 and 144.
/// </summary>
public static class Tile
{
    public const int Size = 48;
    public const int Grid = 16;
    public const int Scale = Size / Grid;
}
