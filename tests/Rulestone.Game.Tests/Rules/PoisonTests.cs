/*
 * Checks the poison counters on objects: how they are added, counted down, cured, dropped and
 * brought back by undo. A suffix such as :3 in a row sets or shows the remaining life. The tests
 * call PoisonSystem directly or play a move, then compare the board, the counter components and
 * the poisoning records of the present step. Those records hold the life that an undo has to
 * restore, so their values matter as much as what the board shows.
 */
using System.Numerics;
using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

public class PoisonTests
{
    /// <summary>
    /// Looked up at each use, so a test works with the instance that is current after its board is
    /// built.
    /// </summary>
    private static PoisonSystem Poisons => PoisonSystem.Instance;

    /// <summary>
    /// The sentence about rocks has no bearing on the gem. All three calls must leave the step
    /// empty, or an undo would have a change to revert that never took place.
    /// </summary>
    [Fact]
    public void An_object_without_poison_reports_the_full_life_and_is_left_alone()
    {
        var replay = Replay.Of("Gem>", "Rock Is Push");
        var gem = replay.Single(WordEnum.Gem);

        Poisons.ReduceLife(gem);
        Poisons.Cure(gem);
        Poisons.Remove(gem);

        Assert.False(Poisons.IsPoisoning(gem));
        Assert.Equal(PoisonSystem.maxLife, Poisons.GetLife(gem));
        Assert.True(replay.Board.History.PresentStep!.IsEmpty());
    }

    [Fact]
    public void A_new_poisoning_hangs_a_counter_on_the_object_and_is_recorded_as_new()
    {
        var replay = Replay.Of("Gem>", "Rock Is Push");
        var gem = replay.Single(WordEnum.Gem);

        Poisons.AddPoison(gem, 5, false);

        var counter = Assert.Single(gem.Node.GetComponentsInChildren<Poison>());
        // The badge is a third of the cell wide and is offset by a third on both axes, so it
        // scales with the cell.
        var w = gem.Parent.Width;
        Assert.Equal("5", counter.text!.Value);
        Assert.Equal("PoisonBadge", counter.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(new Vector2(w / 3, w / 3), counter.Rect.Size);
        Assert.Equal(new Vector2(w / 3, w / 3), counter.Rect.AnchoredPosition);
        var record = Assert.Single(replay.Board.History.PresentStep!.poisoning);
        // A new poisoning has no earlier life, so the record carries the life just given, 5, and
        // the flag marks it as new.
        Assert.Equal((5, true), (record.Life, record.IsNewPoisoning));
    }

    [Fact]
    public void Poisoning_again_restarts_the_count_and_undo_shows_the_old_count()
    {
        var replay = Replay.Of("Gem>:2", "Rock Is Push");
        // Opens a step of its own, so LastStep takes back only the second poisoning and not the
        // board's set-up.
        replay.Board.History.StepAdd();

        Poisons.AddPoison(replay.Single(WordEnum.Gem), 5, false);
        replay.AssertRows("Gem>:5");
        var record = Assert.Single(replay.Board.History.PresentStep!.poisoning);
        // For an object already poisoned, the record keeps the life before the change, 2, which is
        // what undo shows again.
        Assert.Equal((2, false), (record.Life, record.IsNewPoisoning));

        replay.Board.History.LastStep();
        replay.AssertRows("Gem>:2");
    }

    [Fact]
    public void Each_reduction_counts_down_and_the_fifth_destroys_the_object_with_a_record()
    {
        var replay = Replay.Of("Gem>:5", "Rock Is Push");
        var gem = replay.Single(WordEnum.Gem);
        var shown = new List<int>();

        for (var i = 0; i < 4; i++)
        {
            Poisons.ReduceLife(gem);
            shown.Add(Poisons.GetLife(gem));
        }
        Poisons.ReduceLife(gem);

        Assert.Equal(new[] { 4, 3, 2, 1 }, shown);
        replay.AssertRows(".");
        var step = replay.Board.History.PresentStep!;
        // Each record holds the life before its reduction. The list runs newest first, so it is
        // reversed to read 5 down to 1.
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, step.poisoning.Reverse().Select(r => r.Life));
        Assert.Equal(WordEnum.Gem, Assert.Single(step.destroy).ObjectType);
    }

    /// <summary>
    /// The move uses up the last life, so the knight disappears from both cells. Undo takes back
    /// the death, the step and the countdown together.
    /// </summary>
    [Fact]
    public void An_object_showing_one_that_moves_dies_and_undo_brings_it_back_showing_one()
    {
        var replay = Replay.Of("Knight>:1 .", "You Is Knight");

        replay.Play("R");
        replay.AssertRows(". .");

        replay.Play("Z");
        replay.AssertRows("Knight>:1 .");
    }

    [Fact]
    public void Curing_one_object_leaves_the_other_poisoned_and_records_the_cured_life()
    {
        var replay = Replay.Of("Gem>:3 Key>:2", "Rock Is Push");

        Poisons.Cure(replay.Single(WordEnum.Gem));

        replay.AssertRows("Gem> Key>:2");
        Assert.Empty(replay.Single(WordEnum.Gem).Node.GetComponentsInChildren<Poison>());
        // The cured life is recorded so that an undo could give the gem its 3 back.
        Assert.Equal(3, Assert.Single(replay.Board.History.PresentStep!.poisoning).Life);
    }

    /// <summary>
    /// The dangerous knight destroys the gem by stepping on it, not by running its life down. The
    /// poison entry must go with the gem and still return at 3 on undo.
    /// </summary>
    [Fact]
    public void A_poisoned_object_destroyed_otherwise_loses_its_poison_and_undo_brings_it_back_with_its_life()
    {
        var replay = Replay.Of("Knight> Gem>:3", "You Is Knight; Knight Is Danger");

        replay.Play("R");
        replay.AssertRows(". Knight>");
        Assert.Empty(Poisons.Infos);

        replay.Play("Z");
        replay.AssertRows("Knight> Gem>:3");
    }

    /// <summary>
    /// Both cases remove the poison and its counter; the flag decides only whether the life of 3
    /// enters the history. The entry is not marked as new, since it describes a poisoning that
    /// already existed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dropping_the_poison_of_a_destroyed_object_records_its_life_only_for_a_recorded_destruction(bool addRecord)
    {
        var replay = Replay.Of("Gem>:3", "Rock Is Push");
        var gem = replay.Single(WordEnum.Gem);

        Poisons.Remove(gem, addRecord);

        Assert.False(Poisons.IsPoisoning(gem));
        Assert.Empty(gem.Node.GetComponentsInChildren<Poison>());
        var lives = replay.Board.History.PresentStep!.poisoning.Select(r => (r.Life, r.IsNewPoisoning));
        Assert.Equal(addRecord ? new[] { (3, false) } : Array.Empty<(int, bool)>(), lives);
    }

    [Fact]
    public void An_invincible_object_whose_life_runs_out_loses_its_counter_and_stays()
    {
        var replay = Replay.Of("Gem>:1", "Gem Is Invincible");
        var gem = replay.Single(WordEnum.Gem);

        // Life falls from 1 to 0, but the gem cannot be destroyed, so only its poison ends and it
        // stays without a counter.
        Poisons.ReduceLife(gem);

        replay.AssertRows("Gem>");
        Assert.Empty(gem.Node.GetComponentsInChildren<Poison>());
    }

    [Fact]
    public void A_level_build_forgets_every_poisoning()
    {
        var replay = Replay.Of("Gem>:3", "Rock Is Push");

        // The rebuilt gem comes back without the :3, so the life belongs to the poison system and
        // not to the level that Restart builds.
        replay.Board.Grid.Restart();

        Assert.Empty(Poisons.Infos);
        replay.AssertRows("Gem>");
    }
}
