/*
 * Checks how the play scene draws a board that has already changed: slides, pulses, flashes,
 * ghosts and hidden controls. A test loads a drawn picture through Board, sends keys through the
 * fixture, then compares the grid, which is final after the key's frame, with the node's
 * Appearance, which catches up over later frames. A null Appearance means the node is drawn
 * plainly, so it serves as the sign that a motion has ended. Cell positions are (row, column):
 * Parent.X is the row and Parent.Y the column.
 */
using System.Numerics;

namespace Rulestone.Ui.Tests;

/// <summary>The play scene's drawing side: motion that follows the board, rule feedback, and panels over the controls.</summary>
public class BoardMotionTests : IDisposable
{
    // The knight stands below the Gem tile; Right then Up pushes Gem into "Rock Is _", and the rock becomes a gem.
    private const string GemPicture = """
        YOU    IS  KNIGHT .  .
        .      .   .   .     .
        ROCK   IS  .   .     .
        .      .   GEM .     .
        .  Knight> .   .     .
        .      .   .   Rock> .
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's scene,
    /// board or input.
    /// </summary>
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    private Node NodeOf(GameBase piece) => piece.Node;

    /// <summary>
    /// Measured from the live grid, so it is valid only after Board has run; slide offsets are
    /// expected in multiples of it.
    /// </summary>
    private static float CellWidth => GameGrid.Instance.GetGameGridItem(0, 0)!.Rect.WorldRect.Width;

    /// <summary>
    /// Starts level 1 the way a player does, then swaps the picture's level in. Init must follow
    /// the tap, which opens the level; the two frames let the scene settle before a test sends
    /// keys.
    /// </summary>
    private void Board(string picture)
    {
        _run.Enter(GameScenes.Play);
        _run.Tap(NodeNames.LevelButton(1));
        GameGrid.Instance.Init(BoardPicture.Parse(picture).Level);
        _run.Frames(2);
    }

    /// <summary>
    /// Looked up afresh at each use, so Parent is the present cell. Single throws unless the board
    /// holds exactly one knight.
    /// </summary>
    private static RealObject Knight => GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight).Single();

    [Fact]
    public void A_step_is_final_at_once_and_the_knight_is_drawn_sliding_from_its_old_cell_until_it_lands()
    {
        Board(GemPicture);
        var before = Knight.Parent;

        _run.Key(Key.Right);

        Assert.Equal((4, 2), (Knight.Parent.X, Knight.Parent.Y));
        Assert.NotSame(before, Knight.Parent);
        // Key has run one frame, so the first sample is the start of the slide: the knight stands
        // in column 2 but is drawn one cell to the left, over column 1.
        var offsets = new List<float> { NodeOf(Knight).Appearance!.Offset.X };
        for (var i = 0; i < 4; i++)
        {
            _run.Frames(1);
            // A landed knight has no Appearance and counts as offset 0, which still fits a series
            // rising from minus one cell width.
            offsets.Add(NodeOf(Knight).Appearance?.Offset.X ?? 0);
        }
        Assert.Equal(-CellWidth, offsets[0], 1);
        Assert.True(offsets.Zip(offsets.Skip(1)).All(p => p.Second > p.First), string.Join(", ", offsets));
        Assert.True(offsets[1] < 0 && offsets[1] > -CellWidth);
        _run.Run(BoardMotion.SlideSeconds);
        Assert.Null(NodeOf(Knight).Appearance);
    }

    [Fact]
    public void A_key_during_a_slide_ends_it_and_the_next_slide_starts_from_the_cell_the_first_reached()
    {
        Board(GemPicture);

        _run.Key(Key.Right);
        _run.Key(Key.Right);

        Assert.Equal((4, 3), (Knight.Parent.X, Knight.Parent.Y));
        // The second slide starts one cell back from column 3. Had the first slide's remainder
        // been carried over, the offset would be nearer to two cells.
        Assert.Equal(-CellWidth, NodeOf(Knight).Appearance!.Offset.X, 1);
    }

    [Fact]
    public void The_view_never_changes_the_board_the_same_keys_give_the_same_board_as_a_bare_board()
    {
        // Z is an undo and falls to the switch's default arm below. The moves mix pushes, undos
        // and steps so that a view writing to the board would show up as a different dump.
        const string moves = "RUULZRRDDLLZZR";
        Board(GemPicture);
        foreach (var m in moves) _run.Key(m switch { 'R' => Key.Right, 'L' => Key.Left, 'U' => Key.Up, 'D' => Key.Down, _ => Key.Z });
        // Dumped before the reset, because the bare board that follows is built in a fresh run.
        var played = Boards.Dump(GameGrid.Instance);

        FreshRun.Reset();
        var bare = Boards.FromPicture(GemPicture).Play(moves);

        Assert.Equal(Boards.Dump(bare.Grid), played);
    }

    [Fact]
    public void A_sentence_that_forms_pulses_its_tiles_once_with_a_chime_and_the_changed_piece_flashes()
    {
        Board(GemPicture);
        var motion = _run.Scene.Root.GetComponentInChildren<BoardMotion>()!;
        var chimes = 0;
        // Counts the calls in place of whatever handler was set, so a chime is observed without
        // listening for sound.
        motion.SentenceFormed = () => chimes++;
        _run.Key(Key.Right);
        _run.Run(0.2);

        _run.Key(Key.Up);
        // Six frames are 0.1 s, early enough to catch the pulse and the flash while they still
        // show.
        _run.Frames(6);

        Assert.True(chimes == 1, Boards.Dump(GameGrid.Instance));
        // Up pushes GEM from (3, 2) to (2, 2), which completes ROCK IS GEM along row 2; the rock
        // at (5, 3) is the piece that changes.
        var tiles = new[] { (2, 0), (2, 1), (2, 2) }.Select(c => GameGrid.Instance.GetGameGridItem(c.Item1, c.Item2)!.GetWord()!).ToList();
        Assert.All(tiles, t => Assert.True(t.ishighLight && t.Node.Appearance!.Scale > 1, $"{t.WordType} does not pulse"));
        var changed = GameGrid.Instance.GetGameGridItem(5, 3)!.GetRealObjects();
        Assert.True(changed.Count == 1, Boards.Dump(GameGrid.Instance));
        var gem = changed[0];
        Assert.Equal(WordEnum.Gem, gem.WordType);
        Assert.True(gem.Node.Appearance!.Glow > 0, "the rock that became a gem does not flash");

        // Undoing the push breaks the sentence: its first two tiles flash dim, and no chime.
        _run.Run(1);
        _run.Key(Key.Z);
        _run.Frames(10);
        Assert.Equal(1, chimes);
        // Only ROCK and IS are checked, since the undo has taken GEM back to row 3.
        Assert.All(tiles.Take(2), t => Assert.True(t.Node.Appearance!.Tint.R < 1, $"{t.WordType} does not dim"));
    }

    [Fact]
    public void Kinds_whose_behaviour_changed_glow_and_the_rest_stay_plain()
    {
        Board("""
            YOU    IS  KNIGHT .   .
            ROCK   IS  .    .     .
            .      .   PUSH .     .
            .  Knight> .    Rock> Gem>
            """);

        // Right puts the knight under PUSH, and Up pushes the tile from (2, 2) to (1, 2), forming
        // ROCK IS PUSH. That changes rocks and leaves gems as they were.
        _run.Key(Key.Right);
        _run.Key(Key.Up);
        _run.Frames(3);

        Assert.True(GameGrid.Instance.FindRealObjectsByName(WordEnum.Rock).Single().Node.Appearance!.Glow > 0);
        Assert.Null(GameGrid.Instance.FindRealObjectsByName(WordEnum.Gem).Single().Node.Appearance);
    }

    [Fact]
    public void Undo_plays_faster_than_a_turn_and_a_restart_moves_the_knight_back_from_where_it_stood()
    {
        Board(GemPicture);
        _run.Key(Key.Right);
        _run.Run(0.2);

        _run.Key(Key.Z);
        // The extra 0.02 s is a little more than one frame of 1/60 s, so the last frame falls
        // after the end of the motion.
        _run.Run(BoardMotion.UndoSeconds + 0.02);
        Assert.Null(NodeOf(Knight).Appearance);

        _run.Key(Key.Right);
        _run.Key(Key.Right);
        _run.Run(0.2);
        _run.Key(Key.R);
        Assert.Equal((4, 1), (Knight.Parent.X, Knight.Parent.Y));
        // The restart takes the knight from column 3 to column 1, so it is first drawn two cells
        // to the right of its new place.
        Assert.Equal(2 * CellWidth, NodeOf(Knight).Appearance!.Offset.X, 1);
        _run.Run(BoardMotion.RestartSeconds + 0.02);
        Assert.Null(NodeOf(Knight).Appearance);
    }

    [Fact]
    public void A_teleport_blinks_the_knight_out_where_it_stepped_from_and_in_where_it_lands()
    {
        Board("""
            YOU    IS   KNIGHT   .    .
            BOX    IS   TELEPORT .    .
            Knight^ Box> .       Box> .
            """);
        var motion = _run.Scene.Root.GetComponentInChildren<BoardMotion>()!;

        _run.Key(Key.Right);

        // Stepping right from (2, 0) enters the box at (2, 1) and comes out at the other one, (2,
        // 3).
        Assert.Equal((2, 3), (Knight.Parent.X, Knight.Parent.Y));
        // The knight itself starts at scale 0 in its new cell, while a separate Ghost node stands
        // in for it at the old one.
        Assert.Equal(0, NodeOf(Knight).Appearance!.Scale);
        var ghost = Assert.Single(motion.Node.Children, c => c.Name == "Ghost");
        Assert.Equal(GameGrid.Instance.GetGameGridItem(2, 0)!.Rect.WorldRect.Center, ghost.Rect.WorldRect.Center);
        _run.Run(0.4);
        Assert.Null(NodeOf(Knight).Appearance);
        Assert.DoesNotContain(motion.Node.Children, c => c.Name == "Ghost");
    }

    [Fact]
    public void A_still_board_asks_for_no_frames()
    {
        Board(GemPicture);
        _run.Key(Key.Right);
        _run.Run(0.5);
        // Takes any request left over from the move, so that the 30 frames below are judged on
        // their own.
        Application.TakeRedrawRequest();

        _run.Frames(30);

        Assert.False(_run.Host.LastFrameChanged);
        Assert.False(_run.Scene.Root.GetComponentInChildren<BoardMotion>()!.IsAnimating);
    }

    [Fact]
    public void Under_a_panel_the_controls_and_the_play_screens_buttons_are_not_drawn()
    {
        Board(GemPicture);
        var controls = UImanager.Instance!.Control!.Node;
        var screen = UImanager.Instance.InPlay!.Node;

        _run.Tap(NodeNames.Tips);
        // Hidden by alpha alone: closing the panel must drop the Appearance again, not leave one
        // behind.
        Assert.Equal((0f, 0f), (controls.Appearance!.Alpha, screen.Appearance!.Alpha));

        _run.Tap(NodeNames.CloseTips);
        Assert.Null(controls.Appearance);
        Assert.Null(screen.Appearance);
    }
}
