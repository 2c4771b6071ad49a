namespace Rulestone.Game.Tests.Rules;

/// <summary>
/// Each row is a board whose tiles carry a <c>*</c> exactly where the reading must highlight them,
/// and the rules that reading must give.
/// </summary>
public class RuleReadingTests
{
    [Theory]
    // Both lines through one IS tile are read, horizontal first.
    [InlineData("""
        .     ROCK* .
        ROCK* IS*   PUSH*
        .     STOP* .
        """, "Stop=Rock Push=Rock")]
    // Subject chain before the subject, complement chain after the complement.
    [InlineData("KEY* AND* ROCK* IS* PUSH* AND* STOP*", "Stop=Rock,Key Push=Rock,Key")]
    [InlineData("KNIGHT IS YOU", "")]
    [InlineData("YOU* IS* KNIGHT* AND* ROCK*", "You=Knight,Rock")]
    [InlineData("YOU* IS* KNIGHT* AND PUSH", "You=Knight")]
    [InlineData("ROCK* IS* PUSH* AND YOU", "Push=Rock")]
    [InlineData("ROCK* IS* PUSH* AND* GOLD*", "Push=Rock change=Rock:Gold")]
    [InlineData("ROCK* IS* GRADE_3* AND* PUSH*", "Push=Rock grade=Rock:Grade_3")]
    [InlineData("KEY* AND* ROCK* IS* GOLD*", "change=Rock:Gold change=Key:Gold")]
    // The same sentence twice: the kind is listed once, both sentences are lit.
    [InlineData("""
        ROCK* IS* PUSH*
        .     .   .
        ROCK* IS* PUSH*
        """, "Push=Rock")]
    [InlineData("IS PUSH", "")]
    [InlineData("ROCK IS .", "")]
    [InlineData("PUSH IS WIN", "")]
    [InlineData("WIN AND ROCK* IS* PUSH* . GRADE IS STOP", "Push=Rock")]
    [InlineData("ROCK PUSH STOP", "")]
    // A chain ends at a gap, at a word that is not And, and at a non-noun before the subject.
    [InlineData("KEY . AND ROCK* IS* PUSH* . AND STOP", "Push=Rock")]
    [InlineData("ROCK* IS* PUSH* AND* STOP* WIN", "Stop=Rock Push=Rock")]
    [InlineData("ROCK IS NONE", "")]
    // A cell holding two tiles is read by its first one, across and down.
    [InlineData("""
        ROCK*     IS* PUSH*+WIN
        IS*+GOLD  .   .
        STOP*     .   .
        """, "Stop=Rock Push=Rock")]
    public void Sentences_fill_the_lists_and_light_their_tiles(string picture, string rules)
    {
        var board = Boards.FromPicture(picture);

        board.AssertRules(rules);
        board.AssertBoard(picture);
    }

    [Theory]
    [InlineData("""
        ROCK* IMPOSSIBLE* IS* PUSH*
        .     .           .   .
        ROCK  IS          PUSH .
        """, "")]
    [InlineData("""
        KEY* AND* ROCK* IMPOSSIBLE* IS* PUSH*
        .    .    .     .           .   .
        KEY  IS   PUSH  .           .   .
        .    .    .     .           .   .
        ROCK IS   PUSH  .           .   .
        """, "")]
    [InlineData("""
        ROCK* IMPOSSIBLE* IS* GRADE_2*
        .     .           .   .
        ROCK  IS          GRADE_5 .
        """, "")]
    [InlineData("""
        YOU* IMPOSSIBLE* IS* KNIGHT* AND* ROCK*
        .    .           .   .       .    .
        YOU  IS          KNIGHT AND ROCK .
        """, "")]
    // No complement chain in a negation: Stop is still allowed.
    [InlineData("""
        ROCK* IMPOSSIBLE* IS* PUSH* AND STOP
        .     .           .   .     .   .
        ROCK* IS*         STOP* .   .   .
        """, "Stop=Rock")]
    [InlineData("""
        ROCK IMPOSSIBLE STOP .
        .    .          .    .
        ROCK* IS*       STOP* .
        """, "Stop=Rock")]
    [InlineData("ROCK IMPOSSIBLE", "")]
    [InlineData("PUSH IMPOSSIBLE IS WIN", "")]
    // Knight Impossible Is You forbids the You form too.
    [InlineData("""
        KNIGHT* IMPOSSIBLE* IS* YOU*
        .       .           .   .
        YOU     IS          KNIGHT .
        """, "")]
    // One Impossible tile reads both its lines.
    [InlineData("""
        .    ROCK*       .   .
        GEM* IMPOSSIBLE* IS* STOP*
        .    IS*         .   .
        .    PUSH*       .   .
        GEM  IS          STOP .
        ROCK IS          PUSH .
        """, "")]
    // A negated first subject does not stop its chain.
    [InlineData("""
        ROCK* IMPOSSIBLE* IS*  PUSH* .
        .     .           .    .     .
        KEY*  AND*        ROCK IS    PUSH
        """, "Push=Key")]
    // The same negation twice works as once.
    [InlineData("""
        ROCK* IMPOSSIBLE* IS* PUSH*
        .     .           .   .
        ROCK* IMPOSSIBLE* IS* PUSH*
        .     .           .   .
        ROCK  IS          PUSH .
        """, "")]
    // A noun change can be forbidden too.
    [InlineData("""
        ROCK* IMPOSSIBLE* IS* GOLD*
        .     .           .   .
        ROCK  IS          GOLD .
        """, "")]
    public void Negations_forbid_pairings_and_are_always_lit(string picture, string rules)
    {
        var board = Boards.FromPicture(picture);

        board.AssertRules(rules);
        board.AssertBoard(picture);
    }

    [Theory]
    // A rock on the IS tile darkens it: Gold Is Push is not read.
    [InlineData("""
        ROCK* IS*     DARK*
        .     .       .
        GOLD  IS+Rock> PUSH
        """, "Dark=Rock dark=(2,1)")]
    // One cell away it hides nothing: darkness does not spread.
    [InlineData("""
        ROCK* IS*   DARK*  .
        .     .     .      .
        GOLD* IS*   PUSH*  Rock>
        """, "Push=Gold Dark=Rock dark=(2,3)")]
    // A light object diagonally next to the dark cell cancels it; two cells away it does not.
    [InlineData("""
        ROCK* IS*      DARK*  .
        LAMP* IS*      LIGHT* .
        GOLD* IS*+Rock> PUSH*  .
        .     .        Lamp>  .
        """, "Push=Gold Dark=Rock Light=Lamp")]
    [InlineData("""
        ROCK* IS*      DARK*  .
        LAMP* IS*      LIGHT* .
        GOLD  IS+Rock> PUSH   .
        .     .        .      Lamp>
        """, "Dark=Rock Light=Lamp dark=(2,1)")]
    [InlineData("ROCK* IS* DARK*", "Dark=Rock")]
    [InlineData("LAMP* IS* LIGHT* Lamp>", "Light=Lamp")]
    // Negations and dark or light sentences are read before darkness exists.
    [InlineData("""
        ROCK* IS*          DARK*      .
        .     .            .          .
        GOLD* IMPOSSIBLE*+Rock> IS*   PUSH*
        .     .            .          .
        GOLD  IS           PUSH       .
        """, "Dark=Rock dark=(2,1)")]
    [InlineData("ROCK* IS*+Rock> DARK*", "Dark=Rock dark=(0,1)")]
    // A chained And Dark lights its tiles but darkens nothing.
    [InlineData("""
        ROCK* IS*      PUSH*  AND* DARK*
        .     .        .      .    .
        GOLD* IS*+Rock> STOP*  .    .
        """, "Stop=Gold Push=Rock Dark=Rock")]
    // An object both dark and light cancels its own darkness.
    [InlineData("""
        ROCK* IS*      DARK*
        ROCK* IS*      LIGHT*
        GOLD* IS*+Rock> PUSH*
        """, "Push=Gold Dark=Rock Light=Rock")]
    // Dark And tiles end both chains; a dark chained complement ends the complement chain;
    // a dark first complement is skipped while the complements chained after it still count.
    [InlineData("""
        ROCK* IS*      DARK*   .    .
        .     .        .       .    .
        KEY   AND+Rock> GEM*   IS*  PUSH*
        """, "Push=Gem Dark=Rock dark=(2,1)")]
    [InlineData("""
        ROCK* IS*  DARK*  .         .
        .     .    .      .         .
        GEM*  IS*  PUSH*  AND+Rock> STOP
        """, "Push=Gem Dark=Rock dark=(2,3)")]
    [InlineData("""
        ROCK* IS*  DARK*  .     .         .   .
        .     .    .      .     .         .   .
        GEM*  IS*  PUSH*  AND   STOP+Rock> AND WIN
        """, "Push=Gem Dark=Rock dark=(2,4)")]
    [InlineData("""
        ROCK* IS*  DARK*       .    .
        .     .    .           .    .
        GEM*  IS*  PUSH+Rock>  AND* STOP*
        """, "Stop=Gem Dark=Rock dark=(2,2)")]
    [InlineData("""
        ROCK* IS*  DARK*
        .     .    .
        YOU+Rock> IS KNIGHT
        """, "Dark=Rock dark=(2,0)")]
    public void Darkness_hides_the_tiles_of_dark_cells(string picture, string rules)
    {
        var board = Boards.FromPicture(picture);

        board.AssertRules(rules);
        board.AssertBoard(picture);
    }

    [Fact]
    public void The_property_lists_keep_their_identity_across_readings()
    {
        var board = Boards.Sentence("Rock Is Push");
        var push = board.Rules.PushWordType;

        board.Cell(0, 2).Clear();
        board.Rules.FindAllRule();

        Assert.Same(push, board.Rules.PushWordType);
        Assert.Empty(push);
    }

    [Fact]
    public void A_board_without_an_is_tile_answers_no_to_every_predicate()
    {
        var board = Boards.FromPicture("ROCK PUSH Rock>");
        var rock = board.Single(WordEnum.Rock);

        Assert.All(board.Rules.AllPropertyLists(), l => Assert.Empty(l.Kinds));
        Assert.False(board.Rules.IsPushType(rock));
    }

    [Fact]
    public void A_tile_destroyed_by_the_effects_still_counts_until_the_next_reading()
    {
        var board = Boards.FromPicture("""
            ROCK* IS* PUSH* .
            .     .   .     .
            GEM*  IS* EXPLOSION* .
            """);
        board.Cell(0, 2).AddRealObject(WordEnum.Gem, Direction.Down, false);

        board.Rules.FindAllRule();

        board.AssertRules("Push=Rock Explosion=Gem");
        Assert.Null(board.WordAt(0, 2));
        board.Rules.FindAllRule();
        board.AssertRules("Explosion=Gem");
    }
}
