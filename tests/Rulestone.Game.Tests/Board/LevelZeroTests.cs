/*
 * Covers the special treatment of the tile at row 3, column 11 when the level number is 0: the
 * grid puts a tagged picture there in place of a word. The tests build the same picture under
 * level number 0 or 1, then look at the cell, the lighting of the two tiles before it and what a
 * second Init does with the old picture.
 */
namespace Rulestone.Game.Tests.Board;

public class LevelZeroTests
{
    /// <summary>
    /// Twelve columns, so JOCKER, IS and WIN stand at columns 9, 10 and 11 of row 3.
    /// </summary>
    private const string Hidden = """
        . . . . . . . . . .      .  .
        . . . . . . . . . .      .  .
        . . . . . . . . . .      .  .
        . . . . . . . . . JOCKER IS WIN
        """;

    [Fact]
    public void The_tile_at_row_3_column_11_becomes_a_lit_picture_that_is_no_word()
    {
        var board = Boards.FromPicture(Hidden, levelId: 0);

        var cell = board.Cell(3, 11);
        Assert.Null(cell.GetWord());
        var decoy = Assert.Single(cell.Node.Children);
        Assert.Equal(GameGrid.HideWinTag, decoy.Tag);
        Assert.NotNull(decoy.GetComponent<Image>());
        Assert.Null(board.Grid.FindGameBaseByID(11));
        board.AssertBoard("""
            . . . . . . . . . .       .   .
            . . . . . . . . . .       .   .
            . . . . . . . . . .       .   .
            . . . . . . . . . JOCKER* IS* .
            """);
    }

    [Fact]
    public void Unlighting_every_word_keeps_the_two_tiles_before_the_decoy_lit()
    {
        var board = Boards.FromPicture(Hidden, levelId: 0);

        board.Grid.LowLightAllWord();

        Assert.True(board.WordAt(3, 9)!.ishighLight);
        Assert.True(board.WordAt(3, 10)!.ishighLight);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Building_again_removes_the_old_decoy_only_in_hidden_level_mode(bool hiddenMode, bool oldDecoyStays)
    {
        var board = Boards.FromPicture(Hidden, levelId: 0);
        var decoy = board.Scene.FindWithTag(GameGrid.HideWinTag)!;
        // Set after the first build and before the second, so only the Init below runs under the
        // mode being tested.
        GlobalParameter.Instance.IsHideLevel = hiddenMode;

        // Level number 1 makes the WIN tile an ordinary word, so a decoy that still exists can
        // only be the one from the first build.
        board.Grid.Init(BoardPicture.Parse(Hidden, levelId: 1).Level);

        Assert.Equal(oldDecoyStays, decoy.Exists());
        Assert.Equal(WordEnum.Win, board.WordAt(3, 11)!.WordType);
    }

    [Fact]
    public void Another_level_keeps_its_tile_at_row_3_column_11()
    {
        var board = Boards.FromPicture(Hidden, levelId: 1);

        Assert.Equal(WordEnum.Win, board.WordAt(3, 11)!.WordType);
    }
}
