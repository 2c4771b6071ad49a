namespace Rulestone.Game.Board;

/// <summary>Facings and move directions, valued in degrees as stored in level descriptions; never used as angles.</summary>
public enum Direction
{
    Down = 0,
    Left = 90,
    Up = 180,
    Right = 270,
}
