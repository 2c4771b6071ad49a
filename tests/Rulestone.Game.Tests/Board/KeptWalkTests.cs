/*
 * Compares the grid's and cells' lookups, which reuse an earlier walk, with what the node tree
 * holds after pieces move, appear, vanish or change order. Each test first makes a lookup so that
 * there is a walk to keep, then changes the board and looks again. The reference is read from the
 * cells' nodes with GetComponentsInChildren, in cell order. Expected pictures pin the board itself
 * as well, so a change that did nothing would also fail.
 */
namespace Rulestone.Game.Tests.Board;

/// <summary>The board keeps its last walk between lookups; every change of the tree must show in the next lookup.</summary>
public class KeptWalkTests
{
    /// <summary>
    /// Changes are looked up by name because attribute arguments must be constants and cannot hold
    /// delegates. Each one is written for the board "Rock&gt;+Gem&gt; . .", and its indices depend
    /// on that.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayBoard>> Changes = new()
    {
        ["a piece moves"] = b => b.ObjectsAt(0, 0)[0].Move(b.Cell(0, 2)),
        ["a piece is put first"] = b => b.ObjectsAt(0, 0)[1].Node.SetAsFirstSibling(),
        ["a piece is destroyed"] = b => b.ObjectsAt(0, 0)[0].DestroyObject(b.Cell(0, 0), false),
        ["a piece is added"] = b => b.Cell(0, 1).AddRealObject(WordEnum.Box, Direction.Up, false),
        ["a piece is hidden"] = b => b.ObjectsAt(0, 0)[0].Node.SetActive(false),
        ["its cell is hidden"] = b => b.Cell(0, 0).Node.SetActive(false),
    };

    /// <summary>
    /// A moved piece keeps its id, so the rock's step to the third cell reads as Gem#1 Rock#0. A
    /// hidden piece, or one in a hidden cell, drops out of the lookup although it was not
    /// destroyed.
    /// </summary>
    [Theory]
    [InlineData("a piece moves", "Gem#1 Rock#0")]
    [InlineData("a piece is put first", "Gem#1 Rock#0")]
    [InlineData("a piece is destroyed", "Gem#1")]
    [InlineData("a piece is added", "Rock#0 Gem#1 Box#2")]
    [InlineData("a piece is hidden", "Gem#1")]
    [InlineData("its cell is hidden", "")]
    public void A_lookup_after_a_change_sees_the_change(string change, string expected)
    {
        var board = Boards.FromPicture("Rock>+Gem> . .");
        // This lookup is part of the test: without it there would be no earlier walk, and the
        // lookup after the change would have nothing stale to show.
        Assert.Equal("Rock#0 Gem#1", Names(board.Grid.AllRealObjects()));

        Changes[change](board);

        Assert.Equal(expected, Names(board.Grid.AllRealObjects()));
        Assert.Equal(expected, Names(board.Grid.AllPieces().OfType<RealObject>()));
    }

    /// <summary>
    /// Each entry only names the piece and its target; the test makes the move itself, once every
    /// cell has been read.
    /// </summary>
    private static readonly Dictionary<string, Func<PlayBoard, (GameBase Piece, GameGridItem To)>> Steps = new()
    {
        ["an object steps into a cell with another"] = b => (b.ObjectsAt(0, 0)[0], b.Cell(0, 1)),
        ["an object steps into its own cell"] = b => (b.ObjectsAt(0, 0)[0], b.Cell(0, 0)),
        ["an object steps into a cell with a word tile"] = b => (b.ObjectsAt(0, 1)[0], b.Cell(0, 0)),
        ["a word tile steps into an empty cell"] = b => (b.WordAt(0, 0)!, b.Cell(0, 2)),
    };

    // Every cell has read its pieces before the step, so each keeps a walk the step has to follow.
    [Theory]
    [InlineData("an object steps into a cell with another", "ROCK+Gem> Box>+Rock> .")]
    [InlineData("an object steps into its own cell", "ROCK+Gem>+Rock> Box> .")]
    [InlineData("an object steps into a cell with a word tile", "ROCK+Rock>+Gem>+Box< . .")]
    [InlineData("a word tile steps into an empty cell", "Rock>+Gem> Box> ROCK")]
    public void A_cell_read_after_a_step_reads_as_the_pieces_it_holds(string step, string expected)
    {
        var board = Boards.FromPicture("ROCK+Rock>+Gem> Box> .");
        var cells = Enumerable.Range(0, 3).Select(y => board.Cell(0, y)).ToList();
        // The lists are thrown away; the call is made so that each cell has walked its pieces
        // before the step.
        foreach (var cell in cells) cell.CollectAllPieces(new List<GameBase>());
        var (piece, to) = Steps[step](board);

        // Moving into its own cell is not a no-op: the rock goes behind the gem, so the cell reads
        // ROCK, Gem, Rock.
        piece.Move(to);

        foreach (var cell in cells)
        {
            // Read from the nodes and not through the cell's own lookups, so it can serve as the
            // reference for them.
            var held = cell.Node.GetComponentsInChildren<GameBase>();
            Assert.Equal(held.OfType<Word>().FirstOrDefault(), cell.GetWord());
            Assert.Equal(held.OfType<RealObject>(), cell.GetRealObjects());
            var walked = new List<GameBase>();
            cell.CollectAllPieces(walked);
            Assert.Equal(held, walked);
        }
        // The board's walk must equal the cells' pieces joined in column order, so the grid has to
        // notice a step made through a piece.
        Assert.Equal(cells.SelectMany(c => c.Node.GetComponentsInChildren<GameBase>()), board.Grid.AllPieces());
        Assert.Equal(expected, board.Dump().Trim());
    }

    /// <summary>
    /// Keyed by name like Changes. The indices count on the board of the test below, and on the
    /// calls before them in the same entry.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayBoard>> ManyChanges = new()
    {
        ["cells grow, shrink and reorder"] = b =>
        {
            b.ObjectsAt(0, 0)[0].Move(b.Cell(0, 1));
            b.ObjectsAt(0, 2)[0].DestroyObject(b.Cell(0, 2), false);
            // The door goes in front of the key: the cell's count stays the same and only its
            // order changes, so comparing counts alone would miss it.
            b.ObjectsAt(0, 4)[1].Node.SetAsFirstSibling();
            b.WordAt(1, 1)!.Move(b.Cell(0, 3));
            // A step also turns the piece to face the way it went, which is why the snake is
            // expected as Snake<.
            b.ObjectsAt(1, 4)[0].Move(b.Cell(1, 3));
            b.Cell(1, 0).AddRealObject(WordEnum.Box, Direction.Up, false);
        },
        ["cells apart grow, then others shrink"] = b =>
        {
            // Three boxes here push the pieces of (0, 2) three places right, and the box in (0, 4)
            // makes it four for the PUSH tile. The removals in row 1 then take back three of the
            // four.
            for (var i = 0; i < 3; i++) b.Cell(0, 0).AddRealObject(WordEnum.Box, Direction.Up, false);
            b.Cell(0, 4).AddRealObject(WordEnum.Box, Direction.Up, false);
            b.ObjectsAt(1, 2)[0].DestroyObject(b.Cell(1, 2), false);
            b.ObjectsAt(1, 4)[0].DestroyObject(b.Cell(1, 4), false);
            b.ObjectsAt(1, 4)[0].DestroyObject(b.Cell(1, 4), false);
        },
        ["cells apart shrink, then others grow"] = b =>
        {
            b.ObjectsAt(0, 0)[0].DestroyObject(b.Cell(0, 0), false);
            // Index 0 again, because the list has closed up: the first call took the rock and this
            // one takes the gem. The pieces of (0, 2) therefore move two places left.
            b.ObjectsAt(0, 0)[0].DestroyObject(b.Cell(0, 0), false);
            b.ObjectsAt(0, 4)[0].DestroyObject(b.Cell(0, 4), false);
            b.Cell(1, 2).AddRealObject(WordEnum.Box, Direction.Up, false);
            b.Cell(1, 4).AddRealObject(WordEnum.Box, Direction.Up, false);
        },
    };

    // Between two lookups cells change in several places, so the patch has to move the pieces between them by
    // different amounts, left and right, some farther than the next changed cell is long. The empty columns keep it
    // a patch, not a new walk.
    [Theory]
    [InlineData("cells grow, shrink and reorder", "ROCK+Gem> Rock> IS PUSH Door>+Key>", "Box^ . Horse> Snake< Lamp>")]
    [InlineData("cells apart grow, then others shrink", "ROCK+Rock>+Gem>+Box^+Box^+Box^ . IS+Box> . Key>+Door>+Box^", ". PUSH . . .")]
    [InlineData("cells apart shrink, then others grow", "ROCK . IS+Box> . Door>", ". PUSH Horse>+Box^ . Snake>+Lamp>+Box^")]
    public void Cells_changed_in_several_places_between_lookups_read_as_a_fresh_walk(string change, string row0, string row1)
    {
        // Ten empty cells a row bring the five written columns to fifteen, the width used in the
        // index arithmetic below. Even the first case then changes only nine of thirty cells.
        const string empty = " . . . . . . . . . .";
        var board = Boards.FromPicture($"""
            ROCK+Rock>+Gem> . IS+Box> . Key>+Door>{empty}
            . PUSH Horse> . Snake>+Lamp>{empty}
            """);
        // Called for its effect, which is to give the board a walk to patch; the result is not
        // needed.
        board.Grid.AllPieces();

        ManyChanges[change](board);

        // Turns one running index into row and column, so the cells come row by row: 19 is row 1,
        // column 4.
        var held = Enumerable.Range(0, 2 * 15).SelectMany(i => board.Cell(i / 15, i % 15).Node.GetComponentsInChildren<GameBase>()).ToList();
        Assert.Equal(held, board.Grid.AllPieces());
        Assert.Equal(held.OfType<Word>(), board.Grid.WalkedWords());
        Assert.Equal(held.OfType<RealObject>(), board.Grid.WalkedObjects());
        board.AssertBoard($"""
            {row0}{empty}
            {row1}{empty}
            """);
    }

    // The list of every piece catches up only when asked for, so the cells changed while only word tiles and objects
    // were read, some of them twice and some before others that changed, must all be patched into it at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_asked_for_after_several_lookups_of_tiles_and_objects_read_as_a_fresh_walk(bool askedBetween)
    {
        const string empty = " . . . . . . . . . .";
        var board = Boards.FromPicture($"""
            ROCK+Rock>+Gem> . IS+Box> . Key>+Door>{empty}
            . PUSH Horse> . Snake>+Lamp>{empty}
            """);
        board.Grid.AllPieces();
        // The order matters, as later steps count on earlier ones. The rock goes to (0, 1) and on
        // to (1, 4), so (0, 0), (0, 1) and (1, 4) each change twice, and (0, 4) changes before
        // cells that precede it.
        var steps = new Action[]
        {
            () => board.Cell(0, 4).AddRealObject(WordEnum.Box, Direction.Up, false),
            () => board.ObjectsAt(0, 0)[0].Move(board.Cell(0, 1)),
            () => board.WordAt(1, 1)!.Move(board.Cell(0, 3)),
            () => board.Cell(0, 0).AddRealObject(WordEnum.Box, Direction.Up, false),
            () => board.ObjectsAt(1, 4)[0].DestroyObject(board.Cell(1, 4), false),
            () => board.ObjectsAt(0, 1)[0].Move(board.Cell(1, 4)),
        };

        foreach (var step in steps)
        {
            step();
            board.Grid.WalkedObjects();
            board.Grid.WalkedWords();
            // When false, the list of every piece falls six steps behind; when true, it is brought
            // up to date after each step. Both ways must end in the same lists.
            if (askedBetween) board.Grid.WalkedPieces();
        }

        var held = Enumerable.Range(0, 2 * 15).SelectMany(i => board.Cell(i / 15, i % 15).Node.GetComponentsInChildren<GameBase>()).ToList();
        Assert.Equal(held, board.Grid.AllPieces());
        Assert.Equal(held.OfType<Word>(), board.Grid.WalkedWords());
        Assert.Equal(held.OfType<RealObject>(), board.Grid.WalkedObjects());
        // The rock ends behind the lamp because it arrived last, and faces down because its last
        // step led to a lower row.
        board.AssertBoard($"""
            ROCK+Gem>+Box^ . IS+Box> PUSH Key>+Door>+Box^{empty}
            . . Horse> . Lamp>+Rockv{empty}
            """);
    }

    /// <summary>
    /// The id is included so that the text shows which piece stands where; no objects give an empty
    /// string.
    /// </summary>
    private static string Names(IEnumerable<RealObject> objects) => string.Join(" ", objects.Select(o => $"{o.WordType}#{o.ObjectID}"));
}
