/*
 * Checks sentences that turn one kind of object into another, such as Rock Is Gold, through the
 * board they leave and the history they record. Replay.Of builds a board from object rows and
 * sentences for most cases, while the poison test completes its sentence by hand on a board from a
 * picture. The last test plays a move and undoes it.
 */
using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

public class NounChangeTests
{
    /// <summary>
    /// For Rock Is Gold; Gold Is Rock on a rock and a gold, the first source makes two golds and
    /// the second turns both into rocks. With several targets the object becomes the first, and the
    /// others are added on top of its cell with the same facing.
    /// </summary>
    [Theory]
    [InlineData("Rock Is Gold", "Gem>", "Gem>")]
    [InlineData("Rock Is Gold", "Rock> Rock<", "Gold> Gold<")]
    // Sources run in the order they were first read; a changed object is changed again for its new kind.
    [InlineData("Rock Is Gold; Gold Is Key", "Rock> Gold<", "Key> Key<")]
    [InlineData("Gold Is Key; Rock Is Gold", "Rock> Gold<", "Gold> Key<")]
    [InlineData("Rock Is Gold; Gold Is Rock", "Rock> Gold<", "Rock> Rock<")]
    // Rock Is Rock anywhere protects rocks from every change.
    [InlineData("Rock Is Gold; Rock Is Rock", "Rock>", "Rock>")]
    [InlineData("Rock Is Gold And Key", "Rock>+Gem^ Rock<", "Gold>+Gem^+Key> Gold<+Key<")]
    // The same sentence twice lists its target twice: one extra object.
    [InlineData("Rock Is Gold; Rock Is Gold", "Rock^", "Gold^+Gold^")]
    [InlineData("Key And Rock Is Gold", "Key> Rock<", "Gold> Gold<")]
    public void Noun_sentences_change_the_objects_of_their_subject(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).AssertRows(expected);
    }

    [Fact]
    public void Each_changed_object_records_one_change_with_the_objects_it_made()
    {
        var replay = Replay.Of("Rock> Gem>", "Rock Is Gold And Key And Box");

        // The rock itself becomes the gold, so only the key and the box are listed as new objects.
        var change = Assert.Single(replay.Board.History.PresentStep!.change);
        Assert.Equal(WordEnum.Rock, change.BeforeType);
        Assert.Equal(new[] { WordEnum.Key, WordEnum.Box }, change.NewObjects!.Select(o => o.Realobject!.WordType));
    }

    [Fact]
    public void A_sentence_without_objects_of_its_subject_records_nothing()
    {
        var replay = Replay.Of("Gem>", "Rock Is Gold");

        // The reading still leaves a present step in the history, but with nothing in it.
        Assert.True(replay.Board.History.PresentStep!.IsEmpty());
    }

    [Fact]
    public void A_poisoned_object_passes_its_life_to_every_object_it_becomes()
    {
        var board = Boards.FromPicture("""
            ROCK IS . AND KEY
            .    .  . .   .
            Rock>:3 . . . .
            """);
        // The gap kept the sentence incomplete while the board was built, so the rock is still a
        // rock with life 3 when the next reading changes it.
        board.Cell(0, 2).AddWord(WordEnum.Gold);

        board.Rules.FindAllRule();

        Assert.Equal("Gold>:3+Key>:3", board.Dump().Split('\n')[2].Split(' ')[0]);
    }

    [Fact]
    public void Undo_restores_the_changed_objects_and_the_next_reading_keeps_them()
    {
        var replay = Replay.Of("""
            ROCK IS . AND KEY
            .    .  GOLD .  .
            .    .  Knight^ . Rock>
            """, "You Is Knight");

        // The knight pushes the GOLD tile up into the gap, which completes Rock Is Gold And Key
        // and splits the rock in two.
        replay.Play("U");
        replay.AssertRows("""
            ROCK* IS* GOLD* AND* KEY*
            .     .   Knight^ .  .
            .     .   .     .    Gold>+Key>
            """);

        // Undo must take the added key away, turn the gold back into a rock and move the tile
        // down, which breaks the sentence again so that no later reading repeats the change.
        replay.Play("Z");
        replay.AssertRows("""
            ROCK IS . AND KEY
            .    .  GOLD .  .
            .    .  Knight^ . Rock>
            """);
    }
}
