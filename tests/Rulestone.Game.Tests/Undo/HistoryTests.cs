/*
 * Plays turns on small boards built from text pictures and checks that undo restores cells, cell
 * order, ids, facing, poison and grades. Some tests go through board.Play, where a letter such as
 * R, L or D is a turn and Z is an undo. Others open a step with History.StepAdd, change pieces
 * directly and take the step back with History.LastStep; StepAdd has to come first so that the
 * changes land in a step of their own. The expected state is often a Dump taken before the moves,
 * compared as text afterwards.
 */
namespace Rulestone.Game.Tests.Undo;

public class HistoryTests
{
    /// <summary>
    /// A sentence takes two rows, its tiles and an empty row below, so the picture appended to this
    /// one starts at row 2. After two sentences it starts at row 4, which is where the cell numbers
    /// in the tests come from.
    /// </summary>
    private static readonly string KnightRows = Boards.SentenceRows("You Is Knight");

    [Fact]
    public void Undo_at_the_start_of_a_quiet_level_empties_the_history_and_a_second_press_does_nothing()
    {
        var board = Boards.FromPicture(KnightRows + "Knight> . .");
        var start = board.Dump();

        board.Play("Z");
        Assert.Equal(0, board.HistorySteps);
        Assert.Equal(start, board.Dump());

        // The tiles are darkened by hand so that a second press that read the rules again would
        // show: YOU stands in a valid sentence and would light up once more.
        board.Grid.LowLightAllWord();
        board.Play("Z");
        Assert.False(board.WordAt(0, 0)!.ishighLight);
    }

    [Fact]
    public void A_turn_that_changes_nothing_leaves_an_empty_step_that_the_next_turn_reuses()
    {
        var board = Boards.FromPicture(KnightRows + "Knight> . .");

        // R fills the empty step the level starts with, and D runs into the bottom edge and opens
        // a second one that stays empty, hence two steps and not three.
        board.Play("RD");
        Assert.Equal(2, board.HistorySteps);
        Assert.True(board.History.PresentStep!.IsEmpty());

        board.Play("R");
        Assert.Equal(2, board.HistorySteps);
    }

    [Fact]
    public void Undo_skips_an_empty_step_and_takes_back_the_turn_before()
    {
        var board = Boards.FromPicture(KnightRows + "Knight> . .");

        // The knight goes from (2,0) to (2,1), then D leaves an empty step. If Z took back just
        // the newest step, the knight would still stand at (2,1) and one step would remain.
        board.Play("RDZ");

        board.AssertBoard("""
            YOU* IS* KNIGHT*
            .
            Knight> . .
            """);
        Assert.Equal(0, board.HistorySteps);
    }

    [Fact]
    public void Several_empty_steps_above_a_full_one_are_all_discarded_by_one_undo()
    {
        var board = Boards.FromPicture(KnightRows + "Knight> . .");
        board.Play("R");
        // The empty steps are pushed by hand because turns cannot stack them: a turn that finds an
        // empty step on top reuses it. The one Z then has to take the count from three to zero.
        board.History.Steps!.Push(new HistoryStep());
        board.History.Steps.Push(new HistoryStep());

        board.Play("Z");

        Assert.Equal(0, board.HistorySteps);
        Assert.Same(board.Cell(2, 0), board.Single(WordEnum.Knight).Parent);
    }

    [Fact]
    public void An_object_destroyed_in_a_later_turn_comes_back_under_its_old_id_and_then_walks_back()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight", "Skrull Is Danger") + "Knight^ . Skrull<");
        var id = board.Single(WordEnum.Knight).ObjectID;

        // The first R walks to (4,1), the second into the skrull's cell, where the knight dies.
        // The two undos therefore test a revival and then a plain move back.
        board.Play("RR");
        Assert.Empty(board.Objects(WordEnum.Knight));

        board.Play("Z");
        var knight = board.Single(WordEnum.Knight);
        // The id has to survive the revival, since the next undo applies the earlier turn's move
        // to this same knight.
        Assert.Equal(id, knight.ObjectID);
        Assert.Same(board.Cell(4, 1), knight.Parent);

        board.Play("Z");
        Assert.Same(board.Cell(4, 0), board.Single(WordEnum.Knight).Parent);
        Assert.Equal(Direction.Up, board.Single(WordEnum.Knight).forward);
        Assert.Equal(0, board.HistorySteps);
    }

    [Fact]
    public void An_object_that_stepped_and_died_in_one_turn_comes_back_where_it_started_facing_as_before()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight", "Skrull Is Danger") + "Knight^ Skrull<");
        var start = board.Dump();

        // Turn, step and death fall into one step here, so a single Z must reverse them together.
        // The dump would show Knight> instead of Knight^ if the facing were lost.
        board.Play("R");
        Assert.Empty(board.Objects(WordEnum.Knight));
        board.Play("Z");

        Assert.Equal(start, board.Dump());
    }

    /// <summary>
    /// In the first case the knight leaves a cell it shares with a gem. Put back at the end of that
    /// cell it would read Gem&gt;+Knight&gt; instead of Knight&gt;+Gem&gt;, and the dumps would
    /// differ.
    /// </summary>
    [Theory]
    // The cell order decides which piece a mover meets first, so undo must give it back as well.
    [InlineData("You Is Knight", "Knight>+Gem> . .", "R")]
    [InlineData("You Is Knight; Knight Is Danger", "Knight> Rock>+Gem> .", "R")]
    [InlineData("You Is Knight; Knight Is Danger; Box Is Push", "Knight> Rock>+Box>+Gem>", "RR")]
    public void Undo_gives_every_cell_back_its_order(string sentences, string rows, string moves)
    {
        var board = Boards.FromPicture(Boards.SentenceRows(sentences.Split("; ")) + rows);
        var start = board.Dump();

        // One undo is played for each move, so "RR" becomes "RRZZ".
        board.Play(moves + new string('Z', moves.Length));

        Assert.Equal(start, board.Dump());
    }

    [Fact]
    public void Undo_gives_back_the_place_of_an_object_that_turned_into_a_wall()
    {
        // The box, turned into a wall by the pushed tile, is put first in its cell when the walls are tiled.
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight") + "BOX IS . WALL Knight<\n.\nTorch>+Box>");
        var start = board.Dump();

        // The knight pushes WALL one cell to the left, which completes BOX IS WALL.
        board.Play("L");
        // Row 4 holds the torch and the box, and the text before the first plus sign is the first
        // piece of its first cell. This proves that the order really changed, so that the undo has
        // something to put right.
        Assert.Equal("Wall>", Boards.Dump(board.Grid).Split('\n')[4].Split('+')[0]);
        board.Play("Z");

        board.AssertBoard(start);
    }

    [Fact]
    public void Undoing_the_first_step_brings_its_destroyed_pieces_back_in_their_places()
    {
        // The first reading blows up the keys beside the medicine; read again with the keys last, they would
        // take the medicine and the You tile with them.
        var picture = Boards.SentenceRows("You Is Medicine", "Key Is Explosion") + "YOU+Key^+Key>+Medicine> .";
        var board = Boards.FromPicture(picture);
        // The dump is taken after the first reading, when the keys are already gone. Undo brings
        // them back and the rules are read again, so the result matches when that second reading
        // destroys the same pieces as the first.
        var start = board.Dump();

        board.Play("Z");

        board.AssertBoard(start);
    }

    [Fact]
    public void Records_of_one_kind_are_undone_newest_first()
    {
        var board = Boards.FromPicture("Rock^ . .\n. . .");
        var rock = board.Single(WordEnum.Rock);
        board.History.StepAdd();

        // Two moves go into one step. Undone oldest first, the rock would be put at (0,0) and then
        // at (0,1), where the second move began.
        rock.Move(board.Cell(0, 1));
        rock.Move(board.Cell(1, 1));
        board.History.LastStep();

        Assert.Same(board.Cell(0, 0), rock.Parent);
        Assert.Equal(Direction.Up, rock.forward);
    }

    [Fact]
    public void A_word_moved_and_destroyed_in_one_step_comes_back_in_its_first_cell_under_its_old_id()
    {
        var board = Boards.FromPicture("ROCK . .");
        var word = board.WordAt(0, 0)!;
        var id = word.ObjectID;
        board.History.StepAdd();

        word.Move(board.Cell(0, 1));
        // The word dies in (0,1), not where the step found it. The undo has to revive it and also
        // reverse the move, or it would come back one cell too far to the right.
        word.DestroyWord(board.Cell(0, 1));
        board.History.LastStep();

        var back = board.WordAt(0, 0)!;
        Assert.Equal((id, WordEnum.Rock), (back.ObjectID, back.WordType));
        // IsType accepts the exact class alone, so the revived tile must be built as an ObjectWord
        // again and not as some other kind of word.
        Assert.IsType<ObjectWord>(back);
        Assert.Null(board.WordAt(0, 1));
    }

    [Fact]
    public void An_object_destroyed_away_from_its_cell_comes_back_in_its_own_cell()
    {
        var board = Boards.FromPicture("Gem< .");
        var gem = board.Single(WordEnum.Gem);
        board.History.StepAdd();

        // The cell passed in is deliberately not the gem's own, which is (0,0). The undo must go
        // by where the gem stood and not by this argument.
        gem.DestroyObject(board.Cell(0, 1), true);
        board.History.LastStep();

        var back = board.Single(WordEnum.Gem);
        Assert.Same(board.Cell(0, 0), back.Parent);
        Assert.Equal(Direction.Left, back.forward);
    }

    [Fact]
    public void A_change_into_several_kinds_is_undone_with_the_extra_objects_and_their_poison()
    {
        var board = Boards.FromPicture("Knight^:3 .");
        board.History.StepAdd();

        // One knight becomes three objects, so two are added to the board, and they carry the
        // poison too. Undo must remove both and their poison entries, leaving one entry for the
        // knight.
        board.Single(WordEnum.Knight).ChangeType(new List<WordEnum> { WordEnum.Rock, WordEnum.Gem, WordEnum.Gem });
        board.History.LastStep();

        board.AssertBoard("Knight^:3 .");
        Assert.Single(PoisonSystem.Instance.Infos);
    }

    [Fact]
    public void An_object_killed_by_its_poison_comes_back_with_the_life_it_had_before()
    {
        var board = Boards.FromPicture("Knight^:1");
        board.History.StepAdd();

        // The last point of life goes, which changes the life and destroys the knight in the same
        // step. It has to return with 1, not with the 0 it died with.
        PoisonSystem.Instance.ReduceLife(board.Single(WordEnum.Knight));
        Assert.Empty(board.Objects(WordEnum.Knight));
        board.History.LastStep();

        board.AssertBoard("Knight^:1");
    }

    [Fact]
    public void A_poisoned_object_destroyed_otherwise_comes_back_with_its_life()
    {
        var board = Boards.FromPicture("Knight^:2");
        board.History.StepAdd();

        var knight = board.Single(WordEnum.Knight);
        // The life stays at 2 here and the knight is removed directly, so the poison entry must
        // come back through the undo of the destruction, without any change of life to reverse.
        knight.DestroyObject(knight.Parent, true);
        board.History.LastStep();

        board.AssertBoard("Knight^:2");
    }

    [Fact]
    public void A_new_poisoning_is_taken_back_and_a_changed_life_is_set_back()
    {
        var board = Boards.FromPicture("Knight^ Rock>:4");
        board.History.StepAdd();

        // The knight had no poison, so undo must delete its entry, while the rock's entry exists
        // already and must go from 3 back to 4.
        PoisonSystem.Instance.AddPoison(board.Single(WordEnum.Knight), 5, false);
        PoisonSystem.Instance.ReduceLife(board.Single(WordEnum.Rock));
        board.AssertBoard("Knight^:5 Rock>:3");
        board.History.LastStep();

        board.AssertBoard("Knight^ Rock>:4");
    }

    [Fact]
    public void Undo_removes_the_objects_its_step_added_even_when_they_are_invincible()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("You Is Knight", "Knight Generate Gem", "Gem Is Invincible", "Skrull Is Danger")
            + "Knight> Skrull< .");
        var start = board.Dump();

        // Were the invincible gem left behind, every walk into the skrull and back would add one more.
        board.Play("RZRZ");

        Assert.Equal(start, board.Dump());
    }

    [Fact]
    public void Undo_removes_the_extra_objects_of_a_change_even_when_they_are_invincible()
    {
        var board = Boards.FromPicture(Boards.SentenceRows("Gem Is Invincible") + "Knight^ .");
        board.History.StepAdd();

        // Two kinds out of one knight need an added object. Undo must remove it even though the
        // rule in force makes gems invincible.
        board.Single(WordEnum.Knight).ChangeType(new List<WordEnum> { WordEnum.Rock, WordEnum.Gem });
        board.History.LastStep();

        Assert.Empty(board.Objects(WordEnum.Gem));
        Assert.Single(board.Objects(WordEnum.Knight));
    }

    [Fact]
    public void A_grade_tile_shows_its_old_grade_after_undo_and_the_grade_follows()
    {
        var board = Boards.Sentence("Rock Is Grade_1");
        board.History.StepAdd();

        board.WordAt(0, 2)!.ChangeWord(WordEnum.Grade_3, true);
        // The rules are read by hand because no turn is played. No such call follows LastStep
        // below, so the undo itself has to bring the grade up to date.
        RuleManager.Instance.FindAllRule();
        Assert.Equal(WordEnum.Grade_3, Assert.Single(GradeSystem.Instance.GradeInfos).GradeNumType);
        board.History.LastStep();

        Assert.Equal(WordEnum.Grade_1, board.WordAt(0, 2)!.WordType);
        Assert.Equal(WordEnum.Grade_1, Assert.Single(GradeSystem.Instance.GradeInfos).GradeNumType);
    }

    [Fact]
    public void Undoing_the_first_step_of_a_level_with_a_change_in_force_looks_like_a_fresh_start()
    {
        var picture = Boards.SentenceRows("Rock Is Gem") + "Rock> Rock<";
        var fresh = Boards.FromPicture(picture);
        // Dump and step count are saved before the second board is built, because the managers are
        // shared through their static Instance members.
        var freshDump = fresh.Dump();
        var freshSteps = fresh.HistorySteps;

        var board = Boards.FromPicture(picture);
        board.Play("Z");

        Assert.Equal(freshDump, board.Dump());
        Assert.Equal(freshSteps, board.HistorySteps);
        // The rule still holds after the undo, so both rocks turn into gems again and the new
        // first step records two changes.
        Assert.Equal(2, board.History.PresentStep!.change.Count);
    }
}
