/*
 * Tests LevelDraft, the editable level behind the editor, and the palette of tiles it paints with.
 * Each test starts from an empty grid, applies edits and reads the cells back as text through
 * Cell. Edits return whether they changed anything, and each change becomes an undo step unless it
 * is grouped by a stroke or by continued typing of the hint.
 */
using Rulestone.Game.Editor;

namespace Rulestone.Game.Tests.Editor;

public class LevelDraftTests
{
    private static readonly PaletteTile Is = PaletteTile.Word(WordEnum.Is);
    private static readonly PaletteTile Win = PaletteTile.Word(WordEnum.Win);
    private static readonly PaletteTile Knight = PaletteTile.Object(WordEnum.Knight, Direction.Right);

    /// <summary>
    /// Four rows by five columns unless told otherwise, so valid cells run from (0,0) to (3,4).
    /// </summary>
    private static LevelDraft Draft(int rows = 4, int cols = 5) => new(LevelDraft.Empty(rows, cols));

    /// <summary>The cell's pieces as text: words as their kind, objects as kind:facing, in creation order.</summary>
    private static string Cell(LevelDraft d, int row, int col) => string.Join(" ",
        d.Level.WordPosition.Where(e => e.x == row && e.y == col).Select(e => e.wordType.ToString())
            .Concat(d.Level.RealObjectPositon.Where(e => e.x == row && e.y == col).Select(e => $"{e.wordType}:{e.forward}")));

    [Fact]
    public void A_cell_holds_one_word_a_new_word_replaces_it_and_objects_stack_beside_it()
    {
        var d = Draft();

        Assert.True(d.Paint(1, 2, Is));
        Assert.True(d.Paint(1, 2, Win));
        // Painting the word already there changes nothing and returns false, whereas the line
        // before replaced Is and returned true.
        Assert.False(d.Paint(1, 2, Win));
        Assert.True(d.Paint(1, 2, Knight));
        Assert.True(d.Paint(1, 2, PaletteTile.Object(WordEnum.Gem, Direction.Down)));

        Assert.Equal("Win Knight:Right Gem:Down", Cell(d, 1, 2));
    }

    [Fact]
    public void Painting_an_object_kind_already_in_the_cell_only_sets_its_facing()
    {
        var d = Draft();
        d.Paint(0, 0, Knight);

        Assert.False(d.Paint(0, 0, Knight));
        // The same kind with another facing turns the existing object instead of stacking a second
        // Knight.
        Assert.True(d.Paint(0, 0, Knight with { Facing = Direction.Up }));

        Assert.Equal("Knight:Up", Cell(d, 0, 0));
    }

    [Fact]
    public void Erase_clears_the_whole_cell_and_nothing_outside_the_grid_is_painted()
    {
        var d = Draft();
        d.Paint(2, 2, Is);
        d.Paint(2, 2, Knight);
        d.Paint(2, 3, Win);

        Assert.True(d.Erase(2, 2));
        Assert.False(d.Erase(2, 2));
        // Row 4 is one past the last row of a four-row draft.
        Assert.False(d.Paint(4, 0, Is));
        Assert.False(d.Paint(-1, 0, Is));

        Assert.Equal("", Cell(d, 2, 2));
        Assert.Equal("Win", Cell(d, 2, 3));
    }

    [Fact]
    public void Turn_takes_the_top_object_of_a_cell_a_quarter_round_through_all_four_facings()
    {
        var d = Draft();
        d.Paint(0, 0, PaletteTile.Object(WordEnum.Gem, Direction.Down));
        // Painted last, so Knight is the top object and Gem below it must keep its facing
        // throughout.
        d.Paint(0, 0, Knight with { Facing = Direction.Down });
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            d.Turn(0, 0);
            seen.Add(Cell(d, 0, 0));
        }

        // The order of a quarter turn is Down, Left, Up, Right and back to Down.
        Assert.Equal(new[] { "Gem:Down Knight:Left", "Gem:Down Knight:Up", "Gem:Down Knight:Right", "Gem:Down Knight:Down" }, seen);
        Assert.False(d.Turn(1, 1));
    }

    /// <summary>
    /// Sizes are clamped, not refused: 0 rows become 1, 3 columns is the least and 20 rows the
    /// most. The widest grid depends on the rows: 20 rows allow 30 columns, but with 2 rows a
    /// request for 9 is cut to 7.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 2, 3, 2, 3)]
    [InlineData(4, 5, 0, 5, 1, 3)]
    [InlineData(4, 5, 25, 5, 20, 5)]
    [InlineData(20, 5, 20, 31, 20, 30)]
    [InlineData(2, 5, 2, 9, 2, 7)]
    public void Resize_keeps_the_grid_within_what_the_play_screen_can_show(int rows, int cols, int toRows, int toCols, int gotRows, int gotCols)
    {
        var d = Draft(rows, cols);

        d.Resize(toRows, toCols);

        Assert.Equal((gotRows, gotCols), (d.Level.RowNum, d.Level.ColNum));
    }

    [Fact]
    public void Shrinking_removes_what_falls_outside_and_undo_brings_it_back()
    {
        var d = Draft();
        d.Paint(0, 0, Is);
        d.Paint(3, 4, Knight);
        d.Paint(1, 4, Win);

        // Only rows 0 to 1 and columns 0 to 3 remain. The Knight at (3,4) is outside both ways,
        // the Win at (1,4) by its column alone.
        d.Resize(2, 4);
        Assert.Equal(new[] { "Is", "", "" }, new[] { Cell(d, 0, 0), Cell(d, 3, 4), Cell(d, 1, 4) });
        Assert.Single(d.Level.WordPosition);
        Assert.Empty(d.Level.RealObjectPositon);

        d.Undo();
        // One undo has to restore the size and the removed pieces together.
        Assert.Equal((4, 5), (d.Level.RowNum, d.Level.ColNum));
        Assert.Equal(new[] { "Is", "Knight:Right", "Win" }, new[] { Cell(d, 0, 0), Cell(d, 3, 4), Cell(d, 1, 4) });
    }

    [Fact]
    public void A_stroke_is_one_step_and_a_new_change_after_undo_drops_the_redo()
    {
        var d = Draft();
        d.Paint(0, 0, Is);
        // The five paints up to EndStroke form a single step, so one undo removes them all and
        // leaves the earlier Is alone.
        d.BeginStroke();
        for (var col = 0; col < 5; col++) d.Paint(2, col, Knight);
        d.EndStroke();

        Assert.True(d.Undo());
        Assert.Empty(d.Level.RealObjectPositon);
        Assert.Equal("Is", Cell(d, 0, 0));
        Assert.True(d.Redo());
        Assert.Equal(5, d.Level.RealObjectPositon.Count);

        d.Undo();
        // A fresh change after an undo discards the stroke that could have been redone. Two steps
        // are left, Win and Is, and the two undos below use them up.
        d.Paint(3, 3, Win);
        Assert.False(d.CanRedo);
        d.Undo();
        d.Undo();
        Assert.False(d.CanUndo);
        Assert.Empty(d.Level.WordPosition);
    }

    [Fact]
    public void Typing_the_hint_is_one_step_until_something_else_changes()
    {
        var d = Draft();
        // Three texts in a row merge into one step. The button change ends that run, so "Walk!"
        // starts a new one and there are three steps in all.
        foreach (var text in new[] { "W", "Wa", "Walk" }) d.SetTips(text);
        d.SetButtons(true, false);
        d.SetTips("Walk!");

        d.Undo();
        Assert.Equal(("Walk", true), (d.Level.tips, d.Level.Button_A));
        d.Undo();
        d.Undo();
        Assert.Equal(("", false), (d.Level.tips, d.Level.Button_A));
    }

    [Fact]
    public void The_draft_never_shares_its_lists_with_the_level_it_started_from_or_a_snapshot()
    {
        var start = LevelDraft.Empty(3, 3);
        var d = new LevelDraft(start);
        d.Paint(0, 0, Is);
        // Holds the draft's current level. The next paint still shows up in it, but Undo puts
        // another level in its place, so this one keeps two words while the draft goes back to
        // one.
        var shown = d.Level;
        d.Paint(0, 1, Win);
        d.Undo();

        Assert.Empty(start.WordPosition);
        Assert.Equal(2, shown.WordPosition.Count);
        Assert.Single(d.Level.WordPosition);
    }

    /// <summary>
    /// The limit is 1.25 columns for each row: 8 rows allow 10 columns and 11 is too wide, while 1
    /// row allows 1.25, so 2 columns already exceed it.
    /// </summary>
    [Theory]
    [InlineData(8, 10, false)]
    [InlineData(8, 11, true)]
    [InlineData(4, 5, false)]
    [InlineData(1, 2, true)]
    public void A_level_wider_than_one_and_a_quarter_columns_a_row_is_flagged(int rows, int cols, bool tooWide)
    {
        Assert.Equal(tooWide, new LevelDraft(LevelDraft.Empty(rows, cols)).IsTooWide);
    }

    [Fact]
    public void The_palette_holds_every_kind_a_level_file_may_name_once_as_a_word_and_each_noun_once_as_an_object()
    {
        var words = PaletteTile.All.Where(t => !t.IsObject).Select(t => t.Kind).ToList();
        var objects = PaletteTile.All.Where(t => t.IsObject).Select(t => t.Kind).ToList();

        // Sequences are compared in order, so a duplicate, a gap or a different order than the
        // enum's values fails. Grade and None are left out of the words.
        Assert.Equal(Enum.GetValues<WordEnum>().Except(new[] { WordEnum.Grade, WordEnum.None }), words);
        // Nouns are the kinds numbered from 1000 up, and only these can be placed as objects.
        Assert.Equal(Enum.GetValues<WordEnum>().Where(k => (int)k >= 1000), objects);
    }
}
