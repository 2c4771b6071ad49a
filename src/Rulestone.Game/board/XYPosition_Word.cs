namespace Rulestone.Game.Board;

/// <summary>A word tile of a level description: its kind and its cell (x row, y column).</summary>
public struct XYPosition_Word
{
    public WordEnum wordType;
    public int x;
    public int y;
}
