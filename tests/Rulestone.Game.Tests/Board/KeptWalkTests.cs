namespace Rulestone.Game.Tests.Board;

/// <summary>The board keeps its last walk between lookups; every change of the tree must show in the next lookup.</summary>
public class KeptWalkTests
{
    private static readonly Dictionary<string, Action<PlayBoard>> Changes = new()
    {
        ["a piece moves"] = b => b.ObjectsAt(0, 0)[0].Move(b.Cell(0, 2)),
        ["a piece is put first"] = b => b.ObjectsAt(0, 0)[1].Node.SetAsFirstSibling(),
        ["a piece is destroyed"] = b => b.ObjectsAt(0, 0)[0].DestroyObject(b.Cell(0, 0), false),
        ["a piece is added"] = b => b.Cell(0, 1).AddRealObject(WordEnum.Box, Direction.Up, false),
        ["a piece is hidden"] = b => b.ObjectsAt(0, 0)[0].Node.SetActive(false),
    };

    [Theory]
    [InlineData("a piece moves", "Gem#1 Rock#0")]
    [InlineData("a piece is put first", "Gem#1 Rock#0")]
    [InlineData("a piece is destroyed", "Gem#1")]
    [InlineData("a piece is added", "Rock#0 Gem#1 Box#2")]
    [InlineData("a piece is hidden", "Gem#1")]
    public void A_lookup_after_a_change_sees_the_change(string change, string expected)
    {
        var board = Boards.FromPicture("Rock>+Gem> . .");
        Assert.Equal("Rock#0 Gem#1", Names(board.Grid.AllRealObjects()));

        Changes[change](board);

        Assert.Equal(expected, Names(board.Grid.AllRealObjects()));
        Assert.Equal(expected, Names(board.Grid.AllPieces().OfType<RealObject>()));
    }

    private static string Names(IEnumerable<RealObject> objects) => string.Join(" ", objects.Select(o => $"{o.WordType}#{o.ObjectID}"));
}
