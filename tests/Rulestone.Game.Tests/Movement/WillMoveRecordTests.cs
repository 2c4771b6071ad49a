/*
 * Tests the record that gathers what a move will do and then carries it out. The Add methods list
 * steps, destructions, poisonings, cures and grade changes, turning away what may not be listed;
 * Execute applies them in its own order, whatever order they were added in. Some tests look at the
 * lists alone, others execute and compare the board's rows or its history. Processed is static and
 * shared by the records of one thread, so tests that depend on its contents call ResetProcessed
 * first.
 */
namespace Rulestone.Game.Tests.Movement;

public class WillMoveRecordTests
{
    private static Replay Rows(string rows, params string[] sentences) => Replay.Of(rows, sentences);

    /// <summary>Lists the rock to step one cell right and to be destroyed two cells right, runs the record, and checks the row ends empty.</summary>
    private static Replay StepThenDestroy(string rows)
    {
        var replay = Rows(rows);
        var rock = replay.Single(WordEnum.Rock);
        var record = new WillMoveRecord();
        record.AddMoveList(rock, replay.Cell(0, 1));
        // Step and destruction name different cells, so callers can tell from the history which of
        // them took effect, and where.
        record.AddDestroyList(rock, replay.Cell(0, 2));

        record.Execute(true);

        replay.AssertRows(". . .");
        return replay;
    }

    [Fact]
    public void A_piece_already_stepping_stepped_or_listed_for_destruction_is_not_set_to_step()
    {
        var replay = Rows("Rock> Gem> Box> .");
        var (rock, gem, box) = (replay.Single(WordEnum.Rock), replay.Single(WordEnum.Gem), replay.Single(WordEnum.Box));
        WillMoveRecord.ResetProcessed();
        // Marks the gem as having stepped already, without running a record.
        WillMoveRecord.Processed.Add(gem);
        var record = new WillMoveRecord();

        record.AddMoveList(rock, replay.Cell(0, 1));
        record.AddMoveList(rock, replay.Cell(0, 3));
        record.AddMoveList(gem, replay.Cell(0, 3));
        record.AddDestroyList(box, replay.Cell(0, 2));
        record.AddMoveList(box, replay.Cell(0, 3));

        // Only the rock's first step is left: its second target is ignored, the gem has stepped,
        // and the box was listed for destruction before its step was asked for.
        Assert.Equal(replay.Cell(0, 1), Assert.Single(record.Move).Value);
        Assert.True(record.ProcessedContain(gem));
        // The box is not in Processed; being listed for destruction in this record is enough.
        Assert.True(record.ProcessedContain(box));
    }

    [Fact]
    public void Destruction_keeps_the_first_place_and_never_lists_an_invincible_object()
    {
        var replay = Rows("Rock> Gem> .", "Gem Is Invincible");
        var (rock, gem) = (replay.Single(WordEnum.Rock), replay.Single(WordEnum.Gem));
        var record = new WillMoveRecord();

        record.AddDestroyList(rock, replay.Cell(0, 1));
        record.AddDestroyList(rock, replay.Cell(0, 2));
        record.AddDestroyList(gem, replay.Cell(0, 1));

        // The rock keeps cell 1 from its first listing, and the invincible gem is turned away.
        Assert.Equal(replay.Cell(0, 1), Assert.Single(record.DestroyObjects).Value);
    }

    [Fact]
    public void Each_kind_is_marked_for_a_grade_change_once()
    {
        var record = new WillMoveRecord();

        record.AddUpgradeList(WordEnum.Rock);
        record.AddUpgradeList(WordEnum.Rock);
        record.AddDowngradeList(WordEnum.Rock);
        record.AddDowngradeList(WordEnum.Rock);

        Assert.Equal(new[] { WordEnum.Rock }, record.UpGradeList);
        // The two lists are independent: being marked for one change does not keep a kind out of
        // the other.
        Assert.Equal(new[] { WordEnum.Rock }, record.DownGradeList);
    }

    [Fact]
    public void Two_upgrades_of_one_kind_in_a_record_raise_it_once()
    {
        var replay = Rows("Rock>", "Rock Is Grade_3");
        var record = new WillMoveRecord();
        record.AddUpgradeList(WordEnum.Rock);
        record.AddUpgradeList(WordEnum.Rock);

        record.Execute(true);

        // One rise takes Grade_3 to Grade_4; counting both marks would have given Grade_5.
        Assert.Equal(WordEnum.Grade_4, Assert.Single(replay.Board.Grid.FindWordsByName<GradeWord>()).WordType);
    }

    [Fact]
    public void A_kind_marked_for_both_grade_changes_is_raised_before_it_is_lowered()
    {
        // Raising grade 9 destroys the kind's objects; lowering first would have spared them.
        var replay = Rows("Rock>", "Rock Is Grade_9");
        var record = new WillMoveRecord();
        // Lowering is listed first on purpose, to show that Execute does not follow the order of
        // listing.
        record.AddDowngradeList(WordEnum.Rock);
        record.AddUpgradeList(WordEnum.Rock);

        record.Execute(true);

        replay.AssertRows(".");
        Assert.Equal(WordEnum.Grade_8, Assert.Single(replay.Board.Grid.FindWordsByName<GradeWord>()).WordType);
    }

    [Fact]
    public void An_object_killed_by_its_poison_on_the_step_skips_the_rest_of_the_record()
    {
        var replay = StepThenDestroy("Rock>:1 . .");

        // The step costs the rock its last life and destroys it there. A single entry in the
        // history shows that the listed destruction did not destroy it a second time.
        Assert.Single(replay.Board.History.PresentStep!.destroy);
    }

    [Fact]
    public void An_object_both_poisoned_and_cured_by_one_record_ends_up_cured()
    {
        var replay = Rows("Rock>");
        var rock = replay.Single(WordEnum.Rock);
        var record = new WillMoveRecord();
        // The cure is listed before the poisoning and still has the last word.
        record.AddCurePoisonList(rock);
        record.AddPoisoningList(rock);

        record.Execute(true);

        Assert.False(PoisonSystem.Instance.IsPoisoning(rock));
    }

    /// <summary>
    /// From 3 lives, one step leaves 2 when the pass reduces life and 3 when it does not.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void A_stepping_poisoned_object_loses_life_only_on_a_life_reducing_pass(bool movereducelife, int life)
    {
        var replay = Rows("Rock>:3 .");
        var rock = replay.Single(WordEnum.Rock);
        var record = new WillMoveRecord();
        record.AddMoveList(rock, replay.Cell(0, 1));

        record.Execute(movereducelife);

        replay.AssertRows($". Rock>:{life}");
    }

    [Fact]
    public void The_step_that_poisons_an_object_costs_it_no_life()
    {
        var replay = Rows("Rock>:3 .");
        var rock = replay.Single(WordEnum.Rock);
        var record = new WillMoveRecord();
        record.AddMoveList(rock, replay.Cell(0, 1));
        record.AddPoisoningList(rock);

        record.Execute(true);

        // The new poisoning sets life to 5 whatever was left of the old 3. Had the step been
        // charged afterwards, the row would show 4.
        replay.AssertRows(". Rock>:5");
    }

    [Fact]
    public void An_object_that_steps_and_is_destroyed_dies_in_its_new_cell()
    {
        var replay = StepThenDestroy("Rock> . .");

        // The destruction was listed for cell 2, but the rock is found in cell 1, so the step ran
        // first and the listed place did not move it.
        Assert.Same(replay.Cell(0, 1), replay.Board.History.PresentStep!.destroy.Peek().Parent);
    }

    [Fact]
    public void A_graded_kind_that_steps_and_is_an_upgrade_rises_with_the_step()
    {
        var replay = Rows("Rock> .", "Rock Is Grade_3", "Rock Is Upgrade");
        var record = new WillMoveRecord();
        // No upgrade is listed here: the step alone, by a kind that is an Upgrade, raises the
        // grade from 3 to 4.
        record.AddMoveList(replay.Single(WordEnum.Rock), replay.Cell(0, 1));

        record.Execute(true);

        Assert.Equal(WordEnum.Grade_4, Assert.Single(replay.Board.Grid.FindWordsByName<GradeWord>()).WordType);
    }

    [Fact]
    public void Pieces_join_the_processed_list_in_the_order_they_step_and_an_empty_record_adds_none()
    {
        var replay = Rows("Rock> GEM .");
        var rock = replay.Single(WordEnum.Rock);
        var tile = replay.Cell(0, 1).GetWord()!;
        WillMoveRecord.ResetProcessed();
        new WillMoveRecord().Execute(true);
        Assert.Empty(WillMoveRecord.Processed);

        var record = new WillMoveRecord();
        // The tile leaves cell 1 before the rock enters it, and Processed must show that same
        // order.
        record.AddMoveList(tile, replay.Cell(0, 2));
        record.AddMoveList(rock, replay.Cell(0, 1));
        record.Execute(true);

        Assert.Equal(new GameBase[] { tile, rock }, WillMoveRecord.Processed);
        WillMoveRecord.ResetProcessed();
        // After the reset even a new record no longer sees the rock as stepped, so it could be set
        // to step again.
        Assert.False(new WillMoveRecord().ProcessedContain(rock));
    }
    // A board may be played on another thread than the one before it: a mark left by one thread's set must not
    // read as stepped in another's, even when both sets are in their first phase.
    [Fact]
    public void A_piece_stepped_in_one_threads_phase_has_not_stepped_in_another_threads()
    {
        var rock = Rows("Rock> .").Single(WordEnum.Rock);
        // Both start as null, which fails either assertion, so a thread body that never ran could
        // not pass the test.
        bool? markedThere = null, seenElsewhere = null;

        // Reading the mark back on its own thread proves it was set, so the false from the second
        // thread cannot come from a failed Add.
        OnNewThread(() => { WillMoveRecord.Processed.Add(rock); markedThere = WillMoveRecord.Processed.Contains(rock); });
        OnNewThread(() => seenElsewhere = WillMoveRecord.Processed.Contains(rock));

        Assert.True(markedThere);
        Assert.False(seenElsewhere);
    }

    private static void OnNewThread(Action body)
    {
        var thread = new Thread(() => body());
        thread.Start();
        // Waiting here makes the threads run one after the other and has their results written
        // before the assertions read them.
        thread.Join();
    }
}
