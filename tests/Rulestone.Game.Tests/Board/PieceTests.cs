/*
 * Exercises single pieces on small boards: their ids, tile classes, size, movement, lighting,
 * destruction, change of kind and neighbour lookups. Boards.FromPicture builds a board from text,
 * a test calls one method on a piece, and the outcome is read from the piece, the board or the
 * history. Tests that look at the history call StepAdd first, so the records of the action land in
 * a fresh PresentStep. The id counter and the explosion list are shared state, which the tests
 * that depend on them set or clear beforehand.
 */
namespace Rulestone.Game.Tests.Board;

public class PieceTests
{
    [Theory]
    [InlineData(Direction.Down)]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Up)]
    [InlineData(Direction.Right)]
    public void Turning_over_twice_gives_back_the_direction(Direction dir)
    {
        Assert.NotEqual(dir, dir.TurnOver());
        // TurnOver has to be its own inverse, and the line above rules out a version that simply
        // returns its argument.
        Assert.Equal(dir, dir.TurnOver().TurnOver());
    }

    [Fact]
    public void Object_ids_wrap_after_50000()
    {
        // The field holds the next id to hand out: 49999 and 50000 are still given, then the
        // counter starts again at 0.
        GameBaseObjctID.objectID = 49999;

        var ids = Enumerable.Range(0, 3).Select(_ => GameBaseObjctID.GetNewObjectID()).ToList();

        Assert.Equal(new[] { 49999, 50000, 0 }, ids);
        // The counter is static, so it is put back for the tests that run later.
        GameBaseObjctID.Reset();
    }

    /// <summary>
    /// Some kinds map to classes with quite different names, such as Poison_Five to
    /// Posion_SevenWord and Cure to ReduceWord. Grade_1 and Grade_9 share GradeWord, whereas plain
    /// Grade, None and nouns such as Lamp get ObjectWord.
    /// </summary>
    [Theory]
    [InlineData(WordEnum.Is, typeof(IsWord))]
    [InlineData(WordEnum.And, typeof(AndWord))]
    [InlineData(WordEnum.Impossible, typeof(ImpossibleWord))]
    [InlineData(WordEnum.Generate, typeof(GenerateWord))]
    [InlineData(WordEnum.Move_A, typeof(MoveAWord))]
    [InlineData(WordEnum.Poison_Five, typeof(Posion_SevenWord))]
    [InlineData(WordEnum.Cure, typeof(ReduceWord))]
    [InlineData(WordEnum.Pull, typeof(PullWord))]
    [InlineData(WordEnum.Grade_1, typeof(GradeWord))]
    [InlineData(WordEnum.Grade_9, typeof(GradeWord))]
    [InlineData(WordEnum.Grade, typeof(ObjectWord))]
    [InlineData(WordEnum.None, typeof(ObjectWord))]
    [InlineData(WordEnum.Lamp, typeof(ObjectWord))]
    public void A_tile_gets_the_class_of_its_kind(WordEnum kind, Type tileClass)
    {
        var board = Boards.FromPicture(".");

        var word = board.Cell(0, 0).AddWord(kind);

        Assert.IsType(tileClass, word);
        Assert.Equal(kind.ToString(), word.Name);
        Assert.True(word.IsWord);
        Assert.False(word.image!.RaycastTarget);
    }

    [Fact]
    public void Every_property_word_has_a_tile_class_of_its_own()
    {
        // Property words take the numbers 100 to 122; a new one in that range without a class of
        // its own would fall back to ObjectWord and fail here.
        var properties = Enum.GetValues<WordEnum>().Where(k => (int)k is >= 100 and <= 122);

        var classes = properties.Select(k => WordTileClasses.Create(k).GetType()).ToList();

        Assert.Equal(classes.Count, classes.Distinct().Count());
        Assert.DoesNotContain(typeof(ObjectWord), classes);
    }

    [Fact]
    public void A_piece_is_sized_to_its_cell_and_named_after_its_kind()
    {
        var board = Boards.FromPicture(". Princess<");

        var princess = board.Single(WordEnum.Princess);

        Assert.Equal("Princess", princess.Name);
        Assert.Equal(board.Cell(0, 1).Width, princess.rect.Width);
        Assert.Equal(board.Cell(0, 1).rect.WorldRect.Center, princess.rect.WorldRect.Center);
    }

    /// <summary>
    /// The rock starts at (2,5) facing left. A change of row decides the facing before a change of
    /// column: (3,6) is down and to the right, yet gives Down, and (1,4) gives Up. Moving to its
    /// own cell (2,5) leaves the facing alone.
    /// </summary>
    [Theory]
    [InlineData(3, 5, Direction.Down)]
    [InlineData(1, 5, Direction.Up)]
    [InlineData(2, 6, Direction.Right)]
    [InlineData(2, 4, Direction.Left)]
    [InlineData(3, 6, Direction.Down)]
    [InlineData(1, 4, Direction.Up)]
    [InlineData(2, 5, Direction.Left)]
    public void A_step_turns_the_object_rows_before_columns(int x, int y, Direction facing)
    {
        var board = Boards.FromPicture(". . . . . . .\n. . . . . . .\n. . . . . Rock< .\n. . . . . . .");
        var rock = board.Single(WordEnum.Rock);

        rock.Move(board.Cell(x, y));

        Assert.Equal(facing, rock.forward);
        Assert.Same(board.Cell(x, y), rock.Parent);
    }

    [Fact]
    public void Each_step_advances_the_walking_frame_and_shows_it()
    {
        var board = Boards.FromPicture("Rock> . . . .");
        var rock = board.Single(WordEnum.Rock);
        // Starting at 2 lets two steps show both the advance to 3 and the wrap to 0, since each
        // facing has four frames.
        rock.stepNum = 2;

        rock.Move(board.Cell(0, 1));
        Assert.Equal(3, rock.stepNum);
        rock.Move(board.Cell(0, 2));

        Assert.Equal(0, rock.stepNum);
        Assert.Same(rock.ObjectSpriteDir!.Right[0], rock.image!.Sprite);
    }

    [Fact]
    public void A_wall_keeps_its_frame_and_has_no_facing_pictures()
    {
        var board = Boards.FromPicture("Wall> .");
        var wall = board.Single(WordEnum.Wall);
        // Kept from before the move, because the wall must still show this very sprite instance
        // afterwards.
        var tile = wall.image!.Sprite;

        wall.Move(board.Cell(0, 1));

        Assert.Equal(0, wall.stepNum);
        Assert.Null(wall.ObjectSpriteDir);
        Assert.Null(wall.SpritesDir);
        Assert.Same(tile, wall.image.Sprite);
    }

    [Fact]
    public void A_move_records_the_facing_and_the_cell_it_left()
    {
        var board = Boards.FromPicture("ROCK Gem^ .");
        var gem = board.Single(WordEnum.Gem);
        board.History.StepAdd();

        gem.Move(board.Cell(0, 2));
        board.WordAt(0, 0)!.Move(board.Cell(0, 1));

        var step = board.History.PresentStep!;
        // The gem turns from Up to Right as it moves, and the record holds the facing before the
        // turn. The word tile adds no facing record, hence a single one for two moves.
        Assert.Equal(Direction.Up, Assert.Single(step.objectForwards).Forward);
        // Moves are listed in the order made, each with the cell that was left: the gem from
        // (0,1), then the word from (0,0) although it ends in (0,1).
        Assert.Equal(new[] { (0, 0), (0, 1) }, step.move.Select(r => (r.BeforeParent.X, r.BeforeParent.Y)));
    }

    [Fact]
    public void Highlighting_twice_does_nothing_unless_forced()
    {
        var board = Boards.FromPicture("GRADE_1");
        var word = board.WordAt(0, 0)!;
        word.HighLight(false);
        var lit = word.image!.Sprite;

        // Changing the kind loads new pictures and shows the unlit one, but ishighLight stays
        // true. A plain HighLight then returns early because of that flag, and only the forced
        // call brings the picture back in line with it.
        word.ChangeWord(WordEnum.Grade_2, false);
        Assert.True(word.ishighLight);
        Assert.Same(word.sprites!.LowSprite, word.image.Sprite);
        word.HighLight(false);
        Assert.Same(word.sprites.LowSprite, word.image.Sprite);

        word.HighLight(true);
        Assert.Same(word.sprites.HightSprite, word.image.Sprite);
        Assert.NotSame(lit, word.image.Sprite);
        Assert.Equal("Grade_2", word.Name);
    }

    [Fact]
    public void Changing_a_word_to_its_own_kind_records_nothing()
    {
        var board = Boards.FromPicture("GRADE_1");
        var word = board.WordAt(0, 0)!;
        board.History.StepAdd();

        // The second argument asks for a history record, but a change to the same kind leaves
        // before writing one, so the step stays empty.
        word.ChangeWord(WordEnum.Grade_1, true);
        Assert.True(board.History.PresentStep!.IsEmpty());

        word.ChangeWord(WordEnum.Grade_4, true);
        Assert.Equal(WordEnum.Grade_1, Assert.Single(board.History.PresentStep.wordChange).BeforeType);
    }

    [Fact]
    public void An_invincible_object_is_not_destroyed_and_leaves_no_trace()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("Rock Is Invincible") + "Rock>");
        var rock = board.Single(WordEnum.Rock);
        board.History.StepAdd();
        // The explosion list belongs to a shared manager, so entries left from earlier are removed
        // before checking that this call adds none.
        ExplosionManager.Instance.explaces.Clear();

        rock.DestroyObject(rock.Parent, true);

        Assert.True(rock.Exists());
        Assert.True(board.History.PresentStep!.IsEmpty());
        Assert.Empty(ExplosionManager.Instance.explaces);
    }

    [Fact]
    public void A_destroyed_object_records_its_own_cell_and_registers_the_place_given()
    {
        var board = Boards.FromPicture("Rock> .");
        var rock = board.Single(WordEnum.Rock);
        // Read before the destruction, to be compared with the id stored in the record.
        var id = rock.ObjectID;
        board.History.StepAdd();
        ExplosionManager.Instance.explaces.Clear();

        // The place passed in differs from the rock's own cell on purpose: the record must name
        // (0,0), where the rock stood, while the explosion list gets (0,1).
        rock.DestroyObject(board.Cell(0, 1), true);

        Assert.False(rock.Exists());
        var record = Assert.Single(board.History.PresentStep!.destroy);
        Assert.Equal((WordEnum.Rock, 0, 0, id, Direction.Right), (record.ObjectType, record.Parent.X, record.Parent.Y, record.ObjectId, record.Forward));
        Assert.Contains(board.Cell(0, 1), ExplosionManager.Instance.explaces);
    }

    [Fact]
    public void A_handle_finds_a_piece_again_under_its_old_id_and_only_the_copy_read_remembers_it()
    {
        var board = Boards.FromPicture("ROCK Rock>");
        var rock = board.Single(WordEnum.Rock);
        var handle = new ObjectAndID(rock);
        var wordHandle = new ObjectAndID(board.WordAt(0, 0)!);

        rock.Clear();
        // Assignment copies the handle, so what one copy remembers does not reach the other.
        var copy = handle;
        Assert.Null(copy.Realobject);
        var reborn = board.Cell(0, 1).AddRealObject(WordEnum.Rock, Direction.Down, false);
        // Giving the new rock the old id is what lets the handle find it, as the lookup goes by id
        // once the remembered piece is gone.
        reborn.ChangeObjectID(rock.ObjectID);

        Assert.Same(reborn, copy.Realobject);
        Assert.Same(reborn, copy.gamebase);
        // Reading Realobject stored the new rock in the copy only; the first handle was not read
        // after the rebirth and still holds the cleared piece.
        Assert.Same(rock, handle.gamebase);
        Assert.Null(copy.Word);
        Assert.Null(wordHandle.Realobject);
        Assert.Same(board.WordAt(0, 0), wordHandle.Word);
    }

    [Fact]
    public void A_change_into_several_kinds_adds_objects_that_carry_the_poison()
    {
        var board = Boards.FromPicture("Knight^:3");
        var knight = board.Single(WordEnum.Knight);
        board.History.StepAdd();

        knight.ChangeType(new List<WordEnum> { WordEnum.Rock, WordEnum.Gem, WordEnum.Gem });

        // The knight itself turns into the first kind and the rest are added beside it, duplicates
        // included. All three keep the facing Up and the poison value 3.
        board.AssertBoard("Rock^:3+Gem^:3+Gem^:3");
        var record = Assert.Single(board.History.PresentStep!.change);
        Assert.Equal(WordEnum.Knight, record.BeforeType);
        Assert.Equal(2, record.NewObjects!.Count);
        // Two poison records, one for each added object; the converted knight had its poison
        // already.
        Assert.Equal(2, board.History.PresentStep.poisoning.Count);
    }

    [Fact]
    public void A_change_into_one_kind_lists_no_new_objects()
    {
        var board = Boards.FromPicture("Knight<");
        board.History.StepAdd();

        board.Single(WordEnum.Knight).ChangeType(new List<WordEnum> { WordEnum.Wall });

        // NewObjects is null, not an empty list, when nothing was added, so code that reads the
        // record must allow for that.
        Assert.Null(Assert.Single(board.History.PresentStep!.change).NewObjects);
        var wall = board.Single(WordEnum.Wall);
        Assert.Null(wall.ObjectSpriteDir);
        Assert.Equal(Direction.Left, wall.forward);
    }

    [Fact]
    public void An_object_of_a_kind_that_is_no_noun_is_reported_and_made_anyway()
    {
        // Capturing has to start before the board is built, because both messages are written
        // during the build.
        using var log = Log.Capture(LogLevel.Error);

        var board = Boards.FromPicture(". .\n. Push>");

        Assert.Contains("(1,1)Push:实物类出错", log.Lines);
        Assert.Contains("Push:实物类转换出错", log.Lines);
        Assert.Equal(WordEnum.Push, Assert.Single(board.ObjectsAt(1, 1)).WordType);
    }

    [Fact]
    public void Neighbours_of_a_piece_are_none_past_the_edge()
    {
        var board = Boards.FromPicture("ROCK Rock>+Gem<\n. PUSH");
        var word = board.WordAt(0, 0)!;
        var rock = board.Single(WordEnum.Rock);

        Assert.Null(word.NeighborWord(Direction.Up));
        // The cell to the right exists but holds only objects, so the missing word gives null just
        // as the edge does above.
        Assert.Null(word.NeighborWord(Direction.Right));
        Assert.Equal(WordEnum.Push, rock.NeighborWord(Direction.Down)!.WordType);
        Assert.Null(rock.NeightborRealObjects(Direction.Up));
        Assert.Equal(2, word.NeightborRealObjects(Direction.Right)!.Count);
        // Object lookups tell two cases apart: null past the edge, as for Up above, and an empty
        // list for a cell within the board that has no matching object.
        Assert.Empty(word.NeighborRealObjects(Direction.Down, new List<WordEnum> { WordEnum.Rock })!);
        Assert.Equal(new[] { "Gem" }, rock.GetSamePlaceObjects().Select(o => o.Name));
    }

    [Fact]
    public void The_same_place_pieces_are_the_other_objects_then_the_word()
    {
        var board = Boards.FromPicture("ROCK+Gem<+Box>+Rock^");
        var box = board.Single(WordEnum.Box);

        // The box leaves itself out. The first Rock is the object and the last one the word tile,
        // which the check on IsWord below confirms.
        Assert.Equal(new[] { "Gem", "Rock", "Rock" }, box.GetSamePlaceGameBase().Select(p => p.Name));
        Assert.True(box.GetSamePlaceGameBase()[^1].IsWord);
    }
}
