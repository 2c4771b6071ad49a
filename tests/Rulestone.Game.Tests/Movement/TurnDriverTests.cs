/*
 * Plays whole turns through the control letters to pin who moves, in what order and how often.
 * Pieces that are Stop make the order visible, because a piece that moves too early is blocked by
 * one that has not left yet. The cases cover You objects, self-moving kinds and kinds that are
 * both.
 */
namespace Rulestone.Game.Tests.Movement;

public class TurnDriverTests
{
    [Fact]
    public void Without_you_or_self_movers_a_turn_moves_nothing_and_leaves_its_undo_step_empty()
    {
        var replay = Replay.Of("Knight> Rock> .", "Rock Is Push");
        var steps = replay.Board.HistorySteps;

        replay.Play("R");

        replay.AssertRows("Knight> Rock> .");
        // An idle turn must not lengthen the undo history, or a later undo would appear to do
        // nothing.
        Assert.Equal(steps, replay.Board.HistorySteps);
        Assert.True(replay.Board.History.PresentStep!.IsEmpty());
    }

    /// <summary>
    /// In the first row the knight in column 1 leaves for column 2, and only then can the one in
    /// column 0 follow.
    /// </summary>
    [Theory]
    [InlineData("Knight> Knight> .", "R", ". Knight> Knight>")]
    [InlineData(". Knight< Knight<", "L", "Knight< Knight< .")]
    [InlineData("Knightv / Knightv / .", "D", ". / Knightv / Knightv")]
    [InlineData(". / Knight^ / Knight^", "U", "Knight^ / Knight^ / .")]
    public void The_you_object_farthest_ahead_steps_first(string rows, string moves, string expected)
    {
        // Stop makes the order visible: a knight stepping behind one that has not left yet is blocked.
        Replay.Of(rows, "You Is Knight; Knight Is Stop").Play(moves).AssertRows(expected);
    }

    /// <summary>
    /// With walls on both sides the gem can go neither way, and it ends facing as it began.
    /// </summary>
    [Theory]
    [InlineData(". Gem> Wall>", "Gem< . Wall>")]
    [InlineData("Wall> Gem> Wall>", "Wall> Gem> Wall>")]
    public void A_blocked_self_mover_steps_back_and_turns_round(string rows, string expected)
    {
        Replay.Of(rows, "Gem Is Move_A", "Wall Is Stop").Play("U").AssertRows(expected);
    }

    /// <summary>
    /// In the first board the gem must vacate column 1 before the knight arrives, since it is Stop.
    /// In the second it steps into column 1 itself, and having already stepped it no longer blocks
    /// the knight.
    /// </summary>
    [Fact]
    public void Self_movers_step_before_you_and_are_then_passed_through()
    {
        Replay.Of("Knight> Gem> . Rock> .", "You Is Knight", "Gem Is Move_A And Stop", "Rock Is Move_B")
            .Play("R")
            .AssertRows(". Knight> Gem> . Rock>");
        Replay.Of("Knight> . Gem<", "You Is Knight", "Gem Is Move_A And Stop")
            .Play("R")
            .AssertRows(". Gem<+Knight> .");
    }

    /// <summary>
    /// The gem and knight start as in the board above, but the rock, being both You and
    /// self-moving, takes two steps. After that the gem in column 1 stops the knight again.
    /// </summary>
    [Fact]
    public void A_double_move_in_between_makes_a_stepped_self_mover_block_again()
    {
        Replay.Of("Knight> . Gem< / Rock> . .", "You Is Knight And Rock", "Rock Is Move_A", "Gem Is Move_A And Stop")
            .Play("R")
            .AssertRows("Knight> Gem< . / . . Rock>");
    }

    [Theory]
    [InlineData("Knight> . . . .", "R", ". . Knight> . .")]
    [InlineData(". . . . Knight<", "R", ". . . . Knight<")]
    [InlineData(". . . . Knight<", "A", ". . Knight< . .")]
    public void A_kind_that_is_you_and_self_moving_steps_twice(string rows, string moves, string expected)
    {
        Replay.Of(rows, "You Is Knight; Knight Is Move_A").Play(moves).AssertRows(expected);
    }

    [Fact]
    public void The_move_b_button_moves_only_move_b_objects()
    {
        Replay.Of("Gem> . Rock> .", "Gem Is Move_A", "Rock Is Move_B").Play("B").AssertRows("Gem> . . Rock>");
    }

    /// <summary>
    /// The gem is tried while the Stop rock is still beside it, and the wall behind keeps it from
    /// stepping back. Once the rock has left, only A tries the gem again.
    /// </summary>
    [Theory]
    [InlineData("A", "Wall> . Gem> Rock>")]
    [InlineData("B", "Wall> Gem> . Rock>")]
    public void Only_the_move_a_button_gives_a_blocked_object_a_second_try(string button, string expected)
    {
        var word = button == "A" ? "Move_A" : "Move_B";
        Replay.Of("Wall> Gem> Rock> .", "Wall And Rock Is Stop", $"Gem And Rock Is {word}").Play(button).AssertRows(expected);
    }

    /// <summary>
    /// The knight takes two steps with either button; the gem, which is not You, reaches column 2
    /// with A but only column 1 with B.
    /// </summary>
    [Theory]
    [InlineData("A", ". . Knight> . / . . Gem> .")]
    [InlineData("B", ". . Knight> . / . Gem> . .")]
    public void When_a_self_moving_kind_is_also_you_the_move_a_button_moves_the_others_twice(string button, string expected)
    {
        var word = button == "A" ? "Move_A" : "Move_B";
        Replay.Of("Knight> . . . / Gem> . . .", $"You Is Knight; Knight Is {word}", $"Gem Is {word}").Play(button).AssertRows(expected);
    }

    /// <summary>
    /// The knight covers two cells in one turn, yet its lives go from 3 to 2, not to 1.
    /// </summary>
    [Fact]
    public void A_poisoned_object_stepping_twice_loses_one_life()
    {
        Replay.Of("Knight>:3 . . .", "You Is Knight; Knight Is Move_A").Play("R").AssertRows(". . Knight>:2 .");
    }
}
