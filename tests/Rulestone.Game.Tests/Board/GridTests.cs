/*
 * Tests the game grid from layout to lookup: how Init sizes and creates cells, what survives a
 * restart or a change of level, and how cells and pieces are found. The layout tests build a bare
 * board through BoardOfHeight and call Init themselves. The others let Boards make a playable
 * board from a text picture or a level description, then act on cells and pieces and compare the
 * result. Throughout, X is the row and Y the column, counted from the top left. Tests of reported
 * errors capture the log before the call that writes to it.
 */
using System.Numerics;

namespace Rulestone.Game.Tests.Board;

public class GridTests
{
    /// <summary>
    /// A level with no words or objects, so that only its size and number matter to a test.
    /// </summary>
    private static LevelCreator Empty(int rows, int cols, int id = 1) => new() { LevelId = id, RowNum = rows, ColNum = cols };

    /// <summary>
    /// Returns a grid that has not had Init called. Only the height matters to the cell side; Init
    /// replaces the width given here with the side times the number of columns.
    /// </summary>
    private static GameGrid BoardOfHeight(float height)
    {
        // Object ids come from static state that outlives a test, so the numbering is started over
        // before a board is built.
        GameBaseObjctID.Reset();
        var grid = BoardScene.Build(new Scene("Play"));
        grid.Node.Rect.SizeDelta = new Vector2(RectTransform.RootRect.Width, height);
        return grid;
    }

    [Fact]
    public void The_height_decides_the_cell_side_and_the_cells_tile_the_board()
    {
        var grid = BoardOfHeight(500);

        grid.Init(Empty(5, 8));

        // The side is the height divided by the rows, 500 / 5 = 100, and eight columns of that
        // side make the board 800 wide.
        Assert.Equal(100, grid.Items[0, 0].Width);
        Assert.Equal(new Vector2(800, 500), grid.Node.Rect.Size);
        Assert.Equal(new Vector2(-400, 250), grid.Items[0, 0].rect.AnchoredPosition);
        // Positions are measured from the centre of the board to a cell's top left corner: column
        // 7 gives -400 + 7 * 100 = 300, and row 4 gives 250 - 4 * 100 = -150.
        Assert.Equal(new Vector2(300, -150), grid.Items[4, 7].rect.AnchoredPosition);
        Assert.Equal(new Vector2(0, 1), grid.Items[4, 7].rect.Pivot);
        // The outer cells must meet the board's edges in world space too, compared to three
        // decimals because these values are computed floats. Row 0 is at the top, so it touches
        // Max.Y and row 4 touches Min.Y.
        var world = grid.Node.Rect.WorldRect;
        Assert.Equal(world.Min.X, grid.Items[4, 0].rect.WorldRect.Min.X, 3);
        Assert.Equal(world.Max.Y, grid.Items[0, 7].rect.WorldRect.Max.Y, 3);
        Assert.Equal(world.Max.X, grid.Items[0, 7].rect.WorldRect.Max.X, 3);
        Assert.Equal(world.Min.Y, grid.Items[4, 0].rect.WorldRect.Min.Y, 3);
    }

    [Fact]
    public void Cells_are_created_row_by_row_and_named_by_row_and_column()
    {
        var grid = BoardOfHeight(300);

        grid.Init(Empty(2, 3));

        var names = grid.Node.Children.Select(c => c.Name).ToList();
        // The order of the children matters as well as their names, since walks over the board go
        // row by row.
        Assert.Equal(new[] { "(0,0)", "(0,1)", "(0,2)", "(1,0)", "(1,1)", "(1,2)" }, names);
        Assert.Equal((1, 2), (grid.Items[1, 2].X, grid.Items[1, 2].Y));
    }

    [Fact]
    public void A_board_wider_than_the_canvas_is_reported_and_built_anyway()
    {
        var grid = BoardOfHeight(900);
        using var log = Log.Capture(LogLevel.Error);

        grid.Init(Empty(2, 10));

        Assert.Contains("长宽不正常", log.Lines);
        // Two rows in a height of 900 make cells of 450, and ten columns of those are 4500 wide.
        // The error is only a report: the width is neither clamped nor is the build given up.
        Assert.Equal(4500, grid.Node.Rect.Width);
    }

    [Fact]
    public void Restart_keeps_the_cells_and_a_level_of_another_size_replaces_them()
    {
        var board = Boards.FromPicture("Rock> . .\n. . .");
        // This one cell object is followed through all three steps; its identity shows whether the
        // grid reused its cells or made new ones.
        var cell = board.Cell(1, 2);
        board.Grid.Restart();
        Assert.Same(cell, board.Cell(1, 2));
        Assert.Single(board.Objects(WordEnum.Rock));

        // Another level of the same 2 by 3 size reuses the cells but must empty them, or the rock
        // of the level before would stay on the board.
        board.Grid.Init(Empty(2, 3, id: 2));
        Assert.Same(cell, board.Cell(1, 2));
        Assert.Empty(board.Objects(WordEnum.Rock));

        // A different row count forces new cells. The old one must be destroyed, and exactly 3 * 3
        // = 9 children left, so no cell of the old grid lingers under the node.
        board.Grid.Init(Empty(3, 3, id: 3));
        Assert.False(cell.Exists());
        Assert.Equal(9, board.Grid.Node.ChildCount);
    }

    [Fact]
    public void Init_without_a_description_reports_it_and_keeps_the_level_being_played()
    {
        var board = Boards.FromPicture("Rock> .");
        using var log = Log.Capture(LogLevel.Error);

        board.Grid.Init(null);

        Assert.Contains("无关卡信息！", log.Lines);
        // The picture's board is level 1, and both its number and its rock must outlast the
        // refused call.
        Assert.Equal(1, board.Grid.GetLevelID());
        Assert.Single(board.Objects(WordEnum.Rock));
    }

    [Fact]
    public void An_entry_outside_the_grid_is_reported_and_skipped()
    {
        var level = Empty(2, 2);
        // With two rows the valid values of x are 0 and 1, so 2 is just past the end; the object
        // below tests the other side with a column of -1.
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.Rock, x = 2, y = 0 });
        level.RealObjectPositon.Add(new XYPosition_Object { wordType = WordEnum.Rock, x = 0, y = -1 });
        level.RealObjectPositon.Add(new XYPosition_Object { wordType = WordEnum.Gem, x = 1, y = 1 });
        using var log = Log.Capture(LogLevel.Error);

        var board = Boards.FromLevel(level);

        // One report for each bad entry. The gem listed after them still arrives, so a bad entry
        // does not end the loading.
        Assert.Equal(2, log.Lines.Count(l => l == "关卡配置出错"));
        board.AssertBoard(". .\n. Gemv");
    }

    /// <summary>
    /// Up lowers the row and Right raises the column: from (1, 4) Up leads to (0, 4), while Right
    /// leaves the five columns and gives null. A value that is no named direction, 45, leads to the
    /// same neighbour as Right.
    /// </summary>
    [Theory]
    [InlineData(0, 3, Direction.Up, null, null)]
    [InlineData(2, 0, Direction.Left, null, null)]
    [InlineData(2, 0, Direction.Right, 2, 1)]
    [InlineData(2, 0, Direction.Down, null, null)]
    [InlineData(1, 4, Direction.Right, null, null)]
    [InlineData(1, 4, Direction.Up, 0, 4)]
    [InlineData(1, 1, (Direction)45, 1, 2)]
    public void Neighbours_stop_at_the_edge_of_the_grid(int x, int y, Direction direction, int? nx, int? ny)
    {
        var board = Boards.FromPicture(". . . . .\n. . . . .\n. . . . .");

        var next = board.Cell(x, y).GetNextGridItem(direction);

        Assert.Equal(nx, next?.X);
        Assert.Equal(ny, next?.Y);
    }

    [Fact]
    public void Lookups_report_cells_row_by_row_and_pieces_in_arrival_order()
    {
        var board = Boards.FromPicture("""
            . . . . Gem^
            . Rock>+Box< . . .
            """);

        var kinds = board.Grid.FindRealObjectsByName(new List<WordEnum> { WordEnum.Rock, WordEnum.Box, WordEnum.Gem });
        // The order comes from the board and not from the list of kinds: the gem in row 0 is first
        // although the list names it last.
        Assert.Equal(new[] { WordEnum.Gem, WordEnum.Rock, WordEnum.Box }, kinds.Select(o => o.WordType));

        board.Single(WordEnum.Gem).ChangeParent(board.Cell(1, 1));
        // A piece that changes cells joins the end of its new cell, so the gem now follows the
        // rock and the box that were there before it.
        Assert.Equal(new[] { WordEnum.Rock, WordEnum.Box, WordEnum.Gem }, board.ObjectsAt(1, 1).Select(o => o.WordType));
    }

    [Fact]
    public void Kind_list_lookups_select_by_kind_and_an_empty_list_selects_nothing()
    {
        var board = Boards.FromPicture("Rock> Gem< Rock^");

        Assert.Empty(board.Grid.FindRealObjectsByName(new List<WordEnum>()));
        // A null list selects nothing, just like an empty one, and does not throw.
        Assert.Empty(board.Grid.FindRealObjectsByName((List<WordEnum>?)null));
        Assert.Equal(2, board.Grid.FindRealObjectsByName(WordEnum.Rock).Count);
        Assert.Single(board.Cell(0, 0).GetRealObjects(new List<WordEnum> { WordEnum.Rock }));
        Assert.Empty(board.Cell(0, 1).GetRealObject(WordEnum.Rock));
    }

    [Fact]
    public void Words_are_found_by_tile_class_not_by_kind()
    {
        var board = Boards.FromPicture("ROCK IS PUSH . IS . GRADE_2 . KNIGHT");

        // The type argument picks the tile class. ROCK and KNIGHT are different kinds but both are
        // ObjectWord tiles, so one lookup finds both.
        Assert.Equal(new[] { 1, 4 }, board.Grid.FindWordsByName<IsWord>().Select(w => w.Parent.Y));
        Assert.Equal(new[] { WordEnum.Rock, WordEnum.Knight }, board.Grid.FindWordsByName<ObjectWord>().Select(w => w.WordType));
        Assert.Single(board.Grid.FindWordsByName<GradeWord>());
    }

    [Fact]
    public void A_piece_is_found_by_its_object_id_while_it_exists()
    {
        var board = Boards.FromPicture("ROCK Rock> Gem<");
        var gem = board.Single(WordEnum.Gem);

        Assert.Same(gem, board.Grid.FindGameBaseByID(gem.ObjectID));
        gem.Clear();
        // Ids run from 0 along the picture: the ROCK tile has 0, the rock 1 and the gem 2.
        // Clearing the gem must take 2 out of the lookup without disturbing 0.
        Assert.Null(board.Grid.FindGameBaseByID(2));
        Assert.IsType<ObjectWord>(board.Grid.FindGameBaseByID(0));
    }

    [Fact]
    public void A_cell_takes_a_moved_tile_only_when_it_holds_none()
    {
        var board = Boards.FromPicture("ROCK PUSH .");
        var rock = board.WordAt(0, 0)!;

        // The refusal has to come before anything changes: the tile stays in its old cell and the
        // PUSH tile keeps its place.
        Assert.False(board.Cell(0, 1).AddWord(rock));
        Assert.Same(rock, board.WordAt(0, 0));
        Assert.Equal(WordEnum.Push, board.WordAt(0, 1)!.WordType);

        Assert.True(board.Cell(0, 2).AddWord(rock));
        Assert.Same(rock, board.WordAt(0, 2));
        Assert.Same(board.Cell(0, 2), rock.Parent);
    }

    [Fact]
    public void Clearing_a_cell_removes_its_word_and_objects()
    {
        var board = Boards.FromPicture("ROCK+Rock>+Gem< Rock^");

        board.Cell(0, 0).Clear();

        board.AssertBoard(". Rock^");
    }

    [Fact]
    public void Building_a_level_shows_the_board_and_hiding_sets_its_opacity_to_0()
    {
        var board = Boards.FromPicture(".");
        var group = board.Grid.GetComponent<CanvasGroup>()!;

        board.Grid.Hide();
        Assert.Equal(0, group.Alpha);
        board.Grid.Restart();
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void The_last_level_is_the_one_whose_number_is_the_level_count_minus_one()
    {
        // The folder's levels are numbered from 0, so three of them make 2 the last number. The
        // board starts on level 1 and needs one step to get there.
        using var content = TempFolders.WithLevels(3);
        var board = Boards.FromLevel(Empty(2, 2, id: 1));
        Assert.False(board.Grid.IsLastLevel());

        board.Grid.NextLevel();

        Assert.Equal(2, board.Grid.GetLevelID());
        Assert.True(board.Grid.IsLastLevel());
    }
}
