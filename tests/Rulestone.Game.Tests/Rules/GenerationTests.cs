using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

public class GenerationTests
{
    [Theory]
    // A recorded destruction leaves the generated kind in its place, facing the way the destroyed object faced.
    [InlineData("Rock Is Weak; Rock Generate Gold", "Rock<+Gem> Rock^", "Gem>+Gold< Rock^")]
    [InlineData("Rock Is Weak; Key Is Weak; Rock And Key Generate Gold And Gem", "Rock>+Box^ Key<+Box^", "Box^+Gold>+Gem> Box^+Gold<+Gem<")]
    [InlineData("Rock Is Weak; Rock Generate Gold; Rock Generate Gold", "Rock>+Box^", "Box^+Gold>+Gold>")]
    // The first noun kind can stand on both sides; a kind that generates itself comes back once per destruction.
    [InlineData("Knight Is Weak; Knight Generate Knight", "Knight>+Gem^", "Gem^+Knight>")]
    // A negation anywhere forbids the pair, whichever Generate tile comes first.
    [InlineData("Rock Is Weak; Rock Generate Gold; Rock Impossible Generate Gold", "Rock>+Box^", "Box^")]
    [InlineData("Rock Is Weak; Rock Impossible Generate Gold; Rock Generate Gold", "Rock>+Box^", "Box^")]
    [InlineData("Rock Is Weak; Rock Impossible Generate Gem; Rock Generate Gold And Gem", "Rock>+Box^", "Box^+Gold>")]
    [InlineData("Rock Is Weak; Key And Rock Impossible Generate Gem And Gold; Rock Generate Gold And Gem", "Rock>+Box^", "Box^")]
    // Invincible objects are not destroyed and generate nothing.
    [InlineData("Rock Is Weak And Invincible; Rock Generate Gold", "Rock>+Box^", "Rock>+Box^")]
    public void Destroyed_objects_leave_their_generated_kinds(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).AssertRows(expected);
    }

    [Theory]
    // Read downward: subjects chained above the Generate tile, generated kinds chained below it.
    [InlineData("""
        ROCK IS WEAK . ROCK
        .    .  .    . AND
        KEY  IS WEAK . KEY
        .    .  .    . GENERATE
        Rock>+Box^ Key<+Box^ . . GOLD
        .    .  .    . AND
        .    .  .    . GEM
        """, """
        ROCK*           IS*             WEAK* . ROCK*
        .               .               .     . AND*
        KEY*            IS*             WEAK* . KEY*
        .               .               .     . GENERATE*
        Box^+Gold>+Gem> Box^+Gold<+Gem< .     . GOLD*
        .               .               .     . AND*
        .               .               .     . GEM*
        """)]
    // A downward negation forbids every subject above it every kind below it.
    [InlineData("""
        ROCK IS WEAK . KEY        . ROCK
        .    .  .    . AND        . GENERATE
        KEY  IS WEAK . ROCK       . GOLD
        .    .  .    . IMPOSSIBLE . AND
        Rock>+Box^ Key<+Box^ . . GENERATE . GEM
        .    .  .    . GEM        . .
        .    .  .    . AND        . .
        .    .  .    . GOLD       . .
        """, """
        ROCK* IS*  WEAK* . KEY*        . ROCK
        .     .    .     . AND*        . GENERATE
        KEY*  IS*  WEAK* . ROCK*       . GOLD
        .     .    .     . IMPOSSIBLE* . AND
        Box^  Box^ .     . GENERATE*   . GEM
        .     .    .     . GEM*        . .
        .     .    .     . AND*        . .
        .     .    .     . GOLD*       . .
        """)]
    public void Vertical_generate_sentences_chain_above_and_below(string picture, string expected)
    {
        Boards.FromPicture(picture).AssertBoard(expected);
    }

    [Fact]
    public void A_forbidden_generate_sentence_stays_unlit_while_its_negation_is_lit()
    {
        var board = Boards.Sentence("Rock Generate Gold", "Rock Impossible Generate Gold");

        board.AssertBoard("""
            ROCK  GENERATE    GOLD      .
            .     .           .         .
            ROCK* IMPOSSIBLE* GENERATE* GOLD*
            .     .           .         .
            """);
    }

    [Fact]
    public void Each_generated_object_has_its_own_add_record()
    {
        var replay = Replay.Of("Rock>+Box^", "Rock Is Weak; Rock Generate Gold And Gem");

        var added = replay.Board.History.PresentStep!.objectAdd.Reverse().Select(r => r.ObjectAndID.Realobject!.WordType);
        Assert.Equal(new[] { WordEnum.Gold, WordEnum.Gem }, added);
    }

    [Theory]
    // A dark Generate tile is not read; without the darkness the same board generates.
    [InlineData("""
        ROCK* IS* DARK*
        .     .   .
        ROCK* IS* WEAK*
        .     .   .
        ROCK  GENERATE+Rock> GOLD
        """, "ROCK GENERATE GOLD")]
    [InlineData("""
        ROCK* IS* PUSH*
        .     .   .
        ROCK* IS* WEAK*
        .     .   .
        ROCK  GENERATE+Rock> GOLD
        """, "ROCK* GENERATE*+Gold> GOLD*")]
    // A dark And ends the chain of generated kinds there.
    [InlineData("""
        ROCK* IS* DARK*  .   .
        .     .   .      .   .
        GEM*  IS* WEAK*  .   .
        .     .   .      .   .
        GEM*  GENERATE* GOLD* AND+Rock> KEY
        .     .   Gem>+Box^ .   .
        """, "GEM* GENERATE* GOLD* AND+Rock> KEY")]
    public void Darkness_hides_generate_sentences(string picture, string generateRow)
    {
        var board = Boards.FromPicture(picture);

        Assert.Equal(BoardPicture.Canonical(generateRow), BoardPicture.Canonical(board.Dump().Split('\n')[4]));
    }

    [Fact]
    public void Undo_removes_the_generated_object_and_restores_the_destroyed_one()
    {
        var replay = Replay.Of("Knight> Rock< Gem^", "You Is Knight; Rock Is Weak And Push; Rock Generate Gold");

        // The pushed weak rock breaks on the gem before it steps, so the gold keeps the rock's facing.
        replay.Play("R");
        replay.AssertRows(". Knight> Gem^+Gold<");

        replay.Play("Z");
        replay.AssertRows("Knight> Rock< Gem^");
    }

    [Fact]
    public void Explosions_shown_under_the_cells_do_not_count_towards_the_most_a_board_holds()
    {
        // Headless play never takes an explosion back into its pool, so every explosion of a level stays under a cell.
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight") + """
            Knight> . .
            """);
        var cell = board.Single(WordEnum.Knight).Parent;
        for (var i = 0; i < GameGrid.MostPieces + 100; i++)
        {
            ExplosionManager.Instance.AddPlaces(cell);
            ExplosionManager.Instance.Execute();
        }

        Assert.True(board.Grid.HasRoomForObject());
    }

    [Fact]
    public void Rules_that_multiply_objects_stop_at_the_most_a_board_holds()
    {
        // Each eliminated wall leaves two walls, and every wall eliminates its neighbours: without a cap the
        // count doubles at every contact and a turn never ends.
        var board = Boards.FromPicture(Boards.SentenceRows(
            "You Is Wall", "Wall Generate Wall", "Wall Generate Wall", "Wall Is Eliminate") + """
            Wallv Wallv Wallv
            Wallv Wallv Wallv
            """);
        using var log = Log.Capture(LogLevel.Error);

        board.Play("DDDDDDDD");

        Assert.InRange(board.Grid.AllPieces().Count, 1, GameGrid.MostPieces);
        Assert.Single(log.Lines, l => l.Contains($"holds {GameGrid.MostPieces} pieces", StringComparison.Ordinal));
    }
}
