/*
 * Checks the text pictures that tests build boards from and compare them with: a round trip, the
 * spacing of sentence rows, and the error for a bad token.
 */
namespace Rulestone.Game.Tests.Fixtures;

public class BoardPictureTests
{
    [Fact]
    public void A_picture_builds_back_into_the_same_picture()
    {
        var board = Boards.FromPicture("""
            ROCK  .   PUSH
            .     Rock>+Gemv  Knight^
            WALL+Wall<  .  .
            """);

        // Padding and the order of tile and object within a cell differ from the input; neither
        // may count as a difference.
        board.AssertBoard("""
            ROCK        .  PUSH
            .           Rock>+Gemv Knight^
            Wall<+WALL  .   .
            """);
    }

    [Fact]
    public void Sentence_rows_leave_an_empty_row_below_each_sentence()
    {
        var board = Boards.Sentence("Rock Is Push", "you is knight");

        // Two sentences take two rows each, so the second starts at row 2.
        Assert.Equal(4, board.Grid.RowNum);
        Assert.Equal(WordEnum.You, board.WordAt(2, 0)!.WordType);
        Assert.Null(board.WordAt(1, 0));
    }

    [Theory]
    [InlineData("Rock")]
    [InlineData("Is")]
    [InlineData("Rock}")]
    [InlineData("Rok>")]
    public void An_unreadable_token_names_itself(string token)
    {
        var e = Assert.Throws<ArgumentException>(() => BoardPicture.Parse(". " + token));
        Assert.Contains(token, e.Message, StringComparison.Ordinal);
    }
}
