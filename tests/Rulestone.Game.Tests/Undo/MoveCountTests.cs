using Rulestone.Game.Tests.Fixtures;

namespace Rulestone.Game.Tests.Undo;

public class MoveCountTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("RRL", 3)]
    [InlineData("RD", 1)] // down runs into the edge: the board does not change, so it is no move
    [InlineData("RRZ", 1)]
    [InlineData("RZZZ", 0)]
    [InlineData("RZR", 1)]
    public void The_moves_of_an_attempt_count_the_turns_that_changed_the_board_and_an_undo_takes_one_back(string inputs, int moves)
    {
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight") + "Knight> . . .");

        board.Play(inputs);

        Assert.Equal(moves, board.History.Moves);
    }

    [Fact]
    public void A_change_the_first_rule_reading_makes_is_no_move_and_a_restart_counts_from_nothing()
    {
        // Rock Is Knight turns the rock at once, which the level's first step records.
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight", "Rock Is Knight") + "Knight> . Rock> .");
        Assert.False(board.History.PresentStep!.IsEmpty());
        Assert.Equal(0, board.History.Moves);

        board.Play("RZZ");
        Assert.Equal(0, board.History.Moves);

        board.Play("RR");
        board.Grid.Restart();
        Assert.Equal(0, board.History.Moves);
    }
}
