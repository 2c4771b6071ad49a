/*
 * Checks that MoveListSort reorders the list it is given, in place, by distance along the
 * direction of travel.
 */
namespace Rulestone.Game.Tests.Movement;

public class MoveListSortTests
{
    // Gems in board order: a (0,2), b (1,0), c (1,2), d (2,1).
    private const string Rows = ". . Gem> / Gem> . Gem> / . Gem> .";

    /// <summary>
    /// X is the row and Y the column, so Down puts the largest X first; b and c tie on row 1 and
    /// stay in board order. The undefined direction 45 leaves the order unchanged.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, "(2,1) (1,0) (1,2) (0,2)")]
    [InlineData(Direction.Up, "(0,2) (1,0) (1,2) (2,1)")]
    [InlineData(Direction.Left, "(1,0) (2,1) (0,2) (1,2)")]
    [InlineData(Direction.Right, "(0,2) (1,2) (2,1) (1,0)")]
    [InlineData((Direction)45, "(0,2) (1,0) (1,2) (2,1)")]
    public void The_object_farthest_ahead_comes_first_and_ties_keep_board_order(Direction dir, string expected)
    {
        var replay = Replay.Of(Rows);
        var gems = replay.Board.Objects(WordEnum.Gem);

        MoveManager.MoveListSort(gems, dir);

        Assert.Equal(expected, string.Join(" ", gems.Select(g => $"({g.Parent.X},{g.Parent.Y})")));
    }
}
