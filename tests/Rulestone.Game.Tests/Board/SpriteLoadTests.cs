/*
 * Checks how SpriteLoad reads picture folders and how wall objects choose their picture. One group
 * builds boards and looks at the sprite names of walls, which equal their index from 0 to 15, and
 * at the order of pieces in a cell. The other group fills temporary folders with chosen file names
 * and checks which pictures are taken and which are logged. Loaded pictures are held in static
 * state, so the temporary folders and the log capture are set up before the first sprite is
 * requested.
 */
namespace Rulestone.Game.Tests.Board;

public class SpriteLoadTests
{
    /// <summary>
    /// The sixteen rows are all combinations of four neighbours, each with its own picture. Walls
    /// to the left and right only give 1, for example, and a single wall to the left gives 13.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0)]
    [InlineData(true, true, false, false, 1)]
    [InlineData(false, false, true, true, 2)]
    [InlineData(false, true, false, true, 3)]
    [InlineData(true, false, false, true, 4)]
    [InlineData(false, true, true, false, 5)]
    [InlineData(true, false, true, false, 6)]
    [InlineData(true, true, true, false, 7)]
    [InlineData(true, true, false, true, 8)]
    [InlineData(true, false, true, true, 9)]
    [InlineData(false, true, true, true, 10)]
    [InlineData(true, true, true, true, 11)]
    [InlineData(false, true, false, false, 12)]
    [InlineData(true, false, false, false, 13)]
    [InlineData(false, false, false, true, 14)]
    [InlineData(false, false, true, false, 15)]
    public void A_wall_gets_the_piece_of_its_walled_neighbours(bool left, bool right, bool up, bool down, int piece)
    {
        string Cell(bool wall) => wall ? "Wall>" : ".";
        var board = Boards.FromPicture($"""
            . {Cell(up)} .
            {Cell(left)} Rock>+Wall> {Cell(right)}
            . {Cell(down)} .
            """);

        // Index 0 works although the rock is written first, because tiling moves the wall to the
        // front of its cell.
        var wall = board.ObjectsAt(1, 1)[0];

        Assert.Equal(WordEnum.Wall, wall.WordType);
        Assert.Same(SpriteLoad.WallSprtes![piece], wall.image!.Sprite);
        Assert.Equal(piece.ToString(System.Globalization.CultureInfo.InvariantCulture), wall.image.Sprite!.Name);
    }

    [Fact]
    public void A_rock_that_becomes_a_wall_next_to_untouched_walls_is_tiled_and_put_first_in_its_cell()
    {
        // The walls' cells do not change on this turn: only the rock's kind does.
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight") + """
            ROCK IS . WALL Knight<
            .
            Wall> Gem>+Rock> Wall>
            """);

        // The knight pushes WALL one cell left into the gap, which completes ROCK IS WALL and
        // turns the rock at (4,1) into a wall.
        board.Play("L");

        var cell = board.ObjectsAt(4, 1);
        Assert.Equal([WordEnum.Wall, WordEnum.Gem], cell.Select(o => o.WordType));
        // The new wall has walls on both sides, so it shows 1. The outer two must be redrawn as
        // well: the left one now has a neighbour only to its right (12), the right one only to its
        // left (13).
        Assert.Equal("1", cell[0].image!.Sprite!.Name);
        Assert.Equal("12", board.ObjectsAt(4, 0)[0].image!.Sprite!.Name);
        Assert.Equal("13", board.ObjectsAt(4, 2)[0].image!.Sprite!.Name);
    }

    [Fact]
    public void The_edge_of_the_board_counts_as_no_wall()
    {
        var board = Boards.FromPicture("Wall> Wall>\n. .");

        Assert.Equal("12", board.ObjectsAt(0, 0)[0].image!.Sprite!.Name);
        Assert.Equal("13", board.ObjectsAt(0, 1)[0].image!.Sprite!.Name);
    }

    [Fact]
    public void A_board_of_walls_only_still_loads_the_wall_pictures()
    {
        // Drops pictures loaded earlier, so the walls alone must trigger the loading.
        SpriteLoad.Reset();

        var board = Boards.FromPicture("Wall> .");

        Assert.NotNull(SpriteLoad.WallSprtes);
        Assert.Equal("0", board.Single(WordEnum.Wall).image!.Sprite!.Name);
    }

    [Fact]
    public void Kinds_without_pictures_show_nothing_and_log_nothing_per_piece()
    {
        using var content = new TempFolders();
        foreach (var folder in new[] { SpriteLoad.WordsGrayFolder, SpriteLoad.WordsRedFolder, SpriteLoad.SingleObjectsFolder, SpriteLoad.DirObjectsFolder, SpriteLoad.WallObjectsFolder })
            Directory.CreateDirectory(Path.Combine(content.Content, folder));
        using var log = Log.Capture(LogLevel.Error);

        var board = Boards.FromPicture(Boards.SentenceRows("Rock Is Push") + "Rock> Gem< Wall^");

        Assert.Empty(log.Lines);
        Assert.All(board.Grid.AllPieces(), p => Assert.Null(p.image!.Sprite));
        // Nothing is asserted after this: play without any sprites merely has to run without
        // throwing.
        board.Play("RZ");
    }

    [Fact]
    public void Word_pictures_come_by_exact_name_and_a_missing_highlight_keeps_the_normal_picture()
    {
        using var content = new TempFolders();
        // Names must match a kind exactly, including case. Both push and 103 are refused, although
        // 103 is the number of Push, which accounts for the two log lines expected below.
        content.WriteSprite(SpriteLoad.WordsGrayFolder, "Push.png", "Grade_3.png", "push.png", "103.png");
        content.WriteSprite(SpriteLoad.WordsRedFolder, "Push.png");
        using var log = Log.Capture(LogLevel.Error);

        var push = SpriteLoad.GeWordSprite(WordEnum.Push)!;
        var grade = SpriteLoad.GeWordSprite(WordEnum.Grade_3)!;

        Assert.Equal(2, log.Lines.Count(l => l.Contains(SpriteLoad.WordsGrayFolder, StringComparison.Ordinal)));
        Assert.Contains("WordsRed", push.HightSprite!.SourcePath, StringComparison.Ordinal);
        Assert.Null(grade.HightSprite);
        Assert.Null(SpriteLoad.GeWordSprite(WordEnum.Rock));
        var board = Boards.FromPicture("GRADE_3");
        board.WordAt(0, 0)!.HighLight(false);
        // Grade_3 has no file in the red folder, so lighting the tile leaves the normal picture in
        // place instead of blanking it.
        Assert.Same(board.WordAt(0, 0)!.sprites!.LowSprite, board.WordAt(0, 0)!.image!.Sprite);
    }

    [Fact]
    public void The_first_word_picture_listed_for_a_kind_wins()
    {
        using var content = new TempFolders();
        content.WriteSprite(SpriteLoad.WordsGrayFolder, "Push.png", "Push~second.png");
        var factory = Resources.SpriteFactory;
        // Cuts the name at the tilde, so both files arrive as Push while their paths still tell
        // them apart.
        Resources.SpriteFactory = (name, path) => factory(name.Split('~')[0], path);
        try
        {
            Assert.EndsWith("Push.png", SpriteLoad.GeWordSprite(WordEnum.Push)!.LowSprite!.SourcePath, StringComparison.Ordinal);
        }
        finally
        {
            // The factory is static and would otherwise affect later tests.
            Resources.SpriteFactory = factory;
        }
    }

    [Fact]
    public void Facing_frames_fill_their_slots_over_a_single_picture_and_bad_names_are_skipped()
    {
        using var content = new TempFolders();
        content.WriteSprite(SpriteLoad.SingleObjectsFolder, "Rock.png", "Wall.png");
        // A usable name is kind, direction and a frame from 0 to 3. The others fail in turn for a
        // missing frame, an extra part, frame 4, an unknown direction and an unknown kind.
        content.WriteSprite(SpriteLoad.DirObjectsFolder, "Rock_Left_2.png", "Rock_Left.png", "Rock_Left_2_b.png", "Rock_Up_4.png", "Gem_Side_1.png", "Stone_Up_1.png");
        content.WriteSprite(SpriteLoad.WallObjectsFolder, "3.png", "16.png");
        using var log = Log.Capture(LogLevel.Error);

        var rock = SpriteLoad.GeObjectSprite(WordEnum.Rock)!;

        Assert.Equal("Rock_Left_2", rock.Left[2]!.Name);
        // The single Rock picture fills each slot that has no frame of its own, so only Left[2]
        // differs.
        Assert.Equal("Rock", rock.Left[1]!.Name);
        Assert.All(rock.Up.Concat(rock.Down).Concat(rock.Right), s => Assert.Equal("Rock", s!.Name));
        // Gem has no valid file but still gets a set whose slots are empty, whereas Wall gets no
        // set at all, even with a Wall.png present.
        Assert.All(SpriteLoad.GeObjectSprite(WordEnum.Gem)!.Left, Assert.Null);
        Assert.Null(SpriteLoad.GeObjectSprite(WordEnum.Wall));
        Assert.Equal("3", SpriteLoad.WallSprtes![3]!.Name);
        var skipped = new[] { "16", "Gem_Side_1", "Rock_Left", "Rock_Left_2_b", "Rock_Up_4", "Stone_Up_1" };
        // The comparison is ordered, so the refused wall picture 16 has to be logged ahead of the
        // facing frames.
        Assert.Equal(skipped.Select(n => $"sprite '{n}'"), log.Lines.Select(l => l[..l.IndexOf(" in ", StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_wall_is_put_first_in_its_cell_when_it_is_tiled()
    {
        var board = Boards.FromPicture("Rock>+Wall^ .");

        board.AssertBoard("Wall^+Rock> .");
    }

    [Fact]
    public void Walls_sharing_a_cell_keep_their_order_from_one_reading_to_the_next()
    {
        var board = Boards.FromPicture("Rock>+Wall>+Wall^ .");
        // Both walls go before the rock but keep their own order. Moving each wall to the front in
        // turn would swap them at every reading, which the second check would catch.
        board.AssertBoard("Wall>+Wall^+Rock> .");

        RuleManager.Instance.FindAllRule();

        board.AssertBoard("Wall>+Wall^+Rock> .");
    }
}
