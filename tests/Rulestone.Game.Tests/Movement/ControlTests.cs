/*
 * Plays each control letter on one fixed board and compares the whole result, which shows that a
 * direction also moves both self-moving kinds while A and B move only their own.
 */
namespace Rulestone.Game.Tests.Movement;

public class ControlTests
{
    private const string Sentences = "You Is Knight; Gem Is Move_A; Rock Is Move_B";
    private const string Start = "Gem> . . / . Knight> . / Rock> . .";

    /// <summary>
    /// Undo takes back one turn at a time: in "ABZ" the rock returns to its start but the gem keeps
    /// the step it made on A.
    /// </summary>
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
    // Undo gives the gem back its place in its cell, ahead of the knight that came after it.
    [InlineData("UAZ", ". Gem>+Knight^ . / . . . / . Rock> .")]
    public void Each_control_plays_its_turn_or_undoes_the_last(string moves, string expected)
    {
        Replay.Of(Start, Sentences).Play(moves).AssertRows(expected);
    }
}
