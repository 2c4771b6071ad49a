namespace Rulestone.Game.Tests.Movement;

public class ControlTests
{
    private const string Sentences = "You Is Knight; Gem Is Move_A; Rock Is Move_B";
    private const string Start = "Gem> . . / . Knight> . / Rock> . .";

    [Theory]
    [InlineData("U", ". Gem>+Knight^ . / . . . / . Rock> .")]
    [InlineData("D", ". Gem> . / . . . / . Rock>+Knightv .")]
    [InlineData("L", ". Gem> . / Knight< . . / . Rock> .")]
    [InlineData("R", ". Gem> . / . . Knight> / . Rock> .")]
    [InlineData("A", ". Gem> . / . Knight> . / Rock> . .")]
    [InlineData("B", "Gem> . . / . Knight> . / . Rock> .")]
    [InlineData("RZ", Start)]
    [InlineData("BZ", Start)]
    [InlineData("ABZ", ". Gem> . / . Knight> . / Rock> . .")]
    // Undo puts the gem back last in its cell.
    [InlineData("UAZ", ". Knight^+Gem> . / . . . / . Rock> .")]
    public void Each_control_plays_its_turn_or_undoes_the_last(string moves, string expected)
    {
        Replay.Of(Start, Sentences).Play(moves).AssertRows(expected);
    }
}
