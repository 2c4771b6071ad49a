namespace Rulestone.Game.Tests.Movement;

public class PushAndPullTests
{
    [Theory]
    // Pushes run ahead through objects and word tiles alike.
    [InlineData("You Is Knight; Rock Is Push", "Knight> Rock> GEM WIN .", ". Knight> Rock> GEM WIN")]
    [InlineData("You Is Knight; Rock Is Push", "Knight> Rock> GEM WIN", ". Rock>+Knight> GEM WIN")]
    // A push object that cannot move only blocks when one of the two is Stop.
    [InlineData("You Is Knight; Rock Is Push", "Knight> Rock> WIN", ". Rock>+Knight> WIN")]
    [InlineData("You Is Knight; Rock Is Push And Stop", ". . Knight> Rock> WIN", ". . Knight> Rock> WIN")]
    [InlineData("You Is Knight; Knight Is Stop; Rock Is Push", ". . Knight> Rock> WIN", ". . Knight> Rock> WIN")]
    // A word tile pushes push objects, and enters their cell when they cannot move, unless they are Stop.
    [InlineData("You Is Knight; Rock Is Push", "Knight> GEM Rock> .", ". Knight> GEM Rock>")]
    [InlineData("You Is Knight; Rock Is Push", "Knight> GEM Rock>", ". Knight> Rock>+GEM")]
    [InlineData("You Is Knight; Rock Is Push And Stop", ". . Knight> GEM Rock>", ". . Knight> GEM Rock>")]
    [InlineData("You Is Knight; Wall Is Stop", "Knight> GEM Wall>", "Knight> GEM Wall>")]
    // It pushes You objects too (the knight, pushed by the rock's turn, does not step again); Stop still blocks.
    [InlineData("Rock Is Move_A; You Is Knight", "Rock> GEM Knight> .", ". Rock> GEM Knight>")]
    [InlineData("Rock Is Move_A; You Is Knight; Knight Is Stop", ". Rock> GEM Knight>", "Rock< . GEM Knight>")]
    // A word tile pushed onto an explosive object destroys both; onto a weak one, breaks it.
    [InlineData("You Is Knight; Bomb Is Explosion", "Knight> GEM Bomb> .", ". Knight> . .")]
    [InlineData("You Is Knight; Gem Is Weak", "Knight> WIN Gem> .", ". Knight> WIN .")]
    // Pulls follow behind, in chains; a blocked mover pulls nothing, a mover destroyed on contact still does.
    [InlineData("You Is Knight; Rock Is Pull", "Rock> Rock> Knight> .", ". Rock> Rock> Knight>")]
    [InlineData("You Is Knight; Rock Is Pull; Wall Is Stop", "Rock> Knight> Wall>", "Rock> Knight> Wall>")]
    [InlineData("You Is Knight; Rock Is Pull; Skrull Is Danger", "Rock> Knight> Skrull<", ". Rock> Skrull<")]
    // The edge and word tiles that cannot move.
    [InlineData("You Is Knight; Knight Is Weak", ". . . . Knight>", ". . . . .")]
    [InlineData("Gem Is Move_A And Weak; Wall Is Stop", ". . . Wall> Gem>", ". . . Wall> Gem>")]
    [InlineData("You Is Knight; Knight Is Weak", ". . . Knight> WIN", ". . . . WIN")]
    [InlineData("You Is Knight; Knight Is Explosion", ". . . Knight> WIN", ". . . . .")]
    public void One_step_right(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).Play("R").AssertRows(expected);
    }

    [Theory]
    // The rock meets the snake before the box refuses it: its poisoning stays in the knight's record.
    [InlineData("Knight> Rock> Snake>+Box>", ". Rock>:5+Knight> Snake>+Box>:5")]
    // The box refuses the rock first; the snake behind it is never examined.
    [InlineData("Knight> Rock> Box>+Snake>", ". Rock>+Knight> Box>:5+Snake>")]
    public void What_a_refused_push_recorded_is_applied_with_the_pusher(string rows, string expected)
    {
        Replay.Of(rows, "You Is Knight; Rock Is Push; Box Is Stop; Snake Is Poison_Five").Play("R").AssertRows(expected);
    }

    [Fact]
    public void The_explosion_place_of_a_mover_blocked_by_a_word_is_the_word_cell()
    {
        var replay = Replay.Of(". . . Knight> WIN", "You Is Knight; Knight Is Explosion");
        var knight = replay.Single(WordEnum.Knight);
        var record = new WillMoveRecord();

        Assert.True(MoveManager.Instance.ObjectPush(knight, Direction.Right, record));

        Assert.Same(replay.Cell(0, 4), record.DestroyObjects[knight]);
        Assert.Same(replay.Cell(0, 4), Assert.Single(record.DestroyWords).Value);
        Assert.Empty(record.Move);
    }
}
