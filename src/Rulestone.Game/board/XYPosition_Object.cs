namespace Rulestone.Game.Board;

/// <summary>An object of a level description: its kind, its cell (x row, y column) and its starting facing.</summary>
public struct XYPosition_Object
{
    public WordEnum wordType;
    public int x;
    public int y;
    public Direction forward;
}
