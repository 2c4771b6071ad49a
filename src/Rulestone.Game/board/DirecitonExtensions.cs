namespace Rulestone.Game.Board;

public static class DirecitonExtensions
{
    /// <summary>The opposite direction; any value that is not Down, Up or Left counts as Right.</summary>
    public static Direction TurnOver(this Direction dir) => dir switch
    {
        Direction.Down => Direction.Up,
        Direction.Up => Direction.Down,
        Direction.Left => Direction.Right,
        _ => Direction.Left,
    };
}
