/*
 * Checks what ExplosionManager shows and sounds when a rule reading or an undo destroys pieces,
 * and how it recycles its animations. Tests that need a ready explosion start from BuildAndBreak
 * and count the result with Shown. AddPlaces gathers cells and Execute turns them into animations,
 * which sit under the cells until board.Tick has advanced far enough for them to move to animList
 * under the manager's own node.
 */
using System.Numerics;

namespace Rulestone.Game.Tests.Rules;

public class ExplosionTests
{
    // Rocks become weak when the tile is added, so the reading under test is the first to destroy anything.
    private const string ThreeCells = """
        ROCK IS .
        .    .  .
        Rock>+Rock<+Gem> Rock>+Gem> Rock>+Key>
        """;

    private static ExplosionManager Explosions => ExplosionManager.Instance;

    /// <summary>
    /// Completes Rock Is Weak only after the counter is in the scene, then reads once, so that one
    /// reading destroys the rocks in all three cells of row 2 and its sound is counted.
    /// </summary>
    private static (PlayBoard Board, CountingAudio Audio) BuildAndBreak(string picture)
    {
        var board = Boards.FromPicture(picture);
        var audio = CountingAudio.AddTo(board.Scene);
        board.Cell(0, 2).AddWord(WordEnum.Weak);
        board.Rules.FindAllRule();
        return (board, audio);
    }

    /// <summary>
    /// Searches below the grid only, so animations waiting in the pool, which hang under the
    /// manager's node, are not found.
    /// </summary>
    private static List<ExplosionAnimation> Shown(PlayBoard board) => board.Grid.Node.GetComponentsInChildren<ExplosionAnimation>();

    [Fact]
    public void One_animation_per_cell_above_its_pieces_and_one_sound()
    {
        var (board, audio) = BuildAndBreak(ThreeCells);

        var shown = Shown(board);
        Assert.Equal(3, shown.Count);
        // X is the row and Y the column, and the comparison also fixes the order: left to right
        // along row 2.
        Assert.Equal(new[] { (2, 0), (2, 1), (2, 2) }, shown.Select(a => (a.Node.Parent!.GetComponent<GameGridItem>()!.X, a.Node.Parent!.GetComponent<GameGridItem>()!.Y)));
        // The last sibling index puts the animation after every piece of its cell.
        Assert.All(shown, a => Assert.Equal(a.Node.Parent!.ChildCount - 1, a.Node.SiblingIndex));
        var w = board.Cell(0, 0).Width;
        Assert.All(shown, a => Assert.Equal((new Vector2(w, w), Vector2.Zero), (a.Rect.Size, a.Rect.AnchoredPosition)));
        Assert.Equal(1, audio.Explosions);
        Assert.Empty(Explosions.explaces);
    }

    [Fact]
    public void A_reading_without_destruction_shows_nothing_and_plays_nothing()
    {
        var board = Boards.FromPicture(ThreeCells);
        var audio = CountingAudio.AddTo(board.Scene);

        // The picture leaves the sentence as Rock Is with no complement, so nothing is weak and
        // this reading destroys nothing.
        board.Rules.FindAllRule();

        Assert.Empty(Shown(board));
        Assert.Equal(0, audio.Explosions);
        Assert.Equal(1, audio.Readings);
    }

    [Fact]
    public void Animations_go_back_to_the_pool_after_their_time_and_are_reused()
    {
        var (board, _) = BuildAndBreak(ThreeCells);
        Assert.Empty(Explosions.animList);

        board.Tick(0.05f);
        Assert.Equal(3, Shown(board).Count);

        // Together with the earlier tick 0.15 has passed, so the return must fall after 0.05 and
        // no later than 0.15.
        board.Tick(0.1f);
        Assert.Empty(Shown(board));
        Assert.Equal(3, Explosions.animList.Count);
        Assert.All(Explosions.animList, a => Assert.Same(Explosions.Node, a.Node.Parent));
        Assert.All(Explosions.animList, a => Assert.False(a.Node.ActiveSelf));

        // A copied set, because Execute takes animations out of animList; two of the three are
        // reused and one stays behind.
        var pooled = Explosions.animList.ToHashSet();
        Explosions.AddPlaces(board.Cell(0, 0));
        Explosions.AddPlaces(board.Cell(0, 1));
        Explosions.Execute();
        Assert.Subset(pooled, Shown(board).ToHashSet());
        Assert.Single(Explosions.animList);
    }

    [Fact]
    public void A_second_explosion_before_the_first_returns_tops_the_pool_up()
    {
        var (board, _) = BuildAndBreak(ThreeCells);

        Explosions.AddPlaces(board.Cell(0, 0));
        // The same cell twice before Execute gives one animation: 3 still showing plus 2 distinct
        // cells makes the 5 expected below.
        Explosions.AddPlaces(board.Cell(0, 0));
        Explosions.AddPlaces(board.Cell(0, 1));
        Explosions.Execute();
        Assert.Equal(5, Shown(board).Count);

        board.Tick(0.2f);
        Assert.Equal(5, Explosions.animList.Count);
        Assert.Empty(Shown(board));
    }

    [Fact]
    public void An_undo_that_removes_objects_made_in_the_undone_turn_explodes_on_their_cell()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight", "Rock Is Weak And Push", "Rock Generate Gold")
            + "Knight> Rock< Gem^");
        board.Play("R");
        // Lets the explosion of the turn itself return to the pool, so whatever is shown after the
        // undo comes from the undo.
        board.Tick(0.2f);
        Assert.Empty(Shown(board));

        board.Play("Z");

        var shown = Assert.Single(Shown(board));
        // Three sentences with a blank row after each fill rows 0 to 5, so the objects stand in
        // row 6; the rock broke on the gem in column 2 and left its gold there, which the undo
        // removes.
        Assert.Same(board.Cell(6, 2).Node, shown.Node.Parent);
    }

    [Fact]
    public void Animations_taken_by_a_board_rebuilt_before_their_return_leave_the_pool_clean()
    {
        var (board, _) = BuildAndBreak(ThreeCells);
        var bigger = BoardPicture.Parse("ROCK IS WEAK .\n. . . .\nRock>+Gem> . . .\n. . . .").Level;

        // Rebuilds the grid while three animations still sit on the earlier cells. Those must not
        // reach the pool; the one expected there matches the single cell of the new level where a
        // weak rock meets a gem.
        board.Grid.Init(bigger);
        board.Tick(0.2f);

        Assert.All(Explosions.animList, a => Assert.True(a.Exists()));
        Assert.Single(Explosions.animList);
        Explosions.AddPlaces(board.Cell(0, 0));
        Explosions.Execute();
        Assert.Single(Shown(board));
    }

    [Fact]
    public void The_frames_play_from_the_first_when_an_animation_is_shown()
    {
        var (board, _) = BuildAndBreak(ThreeCells);
        var anim = Shown(board)[0];

        board.Tick(0.07f);

        var frames = ExplosionAnimation.Frames;
        Assert.NotEmpty(frames);
        // Expects the third frame after 0.07, or the last one when there are fewer: with two
        // frames the index is Math.Min(2, 1) = 1. The check for an empty list comes first because
        // it would give index -1.
        Assert.Same(frames[Math.Min(2, frames.Count - 1)], anim.Image.Sprite);
    }
}
