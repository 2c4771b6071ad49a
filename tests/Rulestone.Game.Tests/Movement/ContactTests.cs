/*
 * Every test builds a small board through Replay, with rule sentences above one row of pieces, and
 * has a mover go right. Most of them play the letter R and compare the row the turn leaves. The
 * others call MoveManager.ObjectPush directly, because the poison, cure and destroy lists it fills
 * in a WillMoveRecord can only be inspected before Execute applies them. The grade tests also read
 * the grade tile in the sentence, since a grade change rewrites that tile.
 */
namespace Rulestone.Game.Tests.Movement;

/// <summary>A mover steps right onto the object beside it; the first matching contact rule decides.</summary>
public class ContactTests
{
    /// <summary>
    /// Several rows pin which rule wins when two apply. A gem that is Weak and Stop breaks and lets
    /// the knight in, so weak is decided before stop; a wall that is Stop and Danger leaves the
    /// knight unharmed, so stop is decided before danger. Contact is also harsher than sharing a
    /// cell: a lock with its key, or fire with ice, destroys both pieces here, while
    /// AfterMoveEffectTests keeps the key and the fire.
    /// </summary>
    [Theory]
    [InlineData("You Is Knight; Knight Is Weak; Gem Is Weak", "Knight> Gem<", ". .")]
    [InlineData("You Is Knight; Knight Is Weak; Wall Is Stop", "Knight> Wall<", ". Wall<")]
    // A stop object that refuses the push spares a weak mover; one that can be stepped onto breaks it.
    [InlineData("You Is Knight; Knight Is Weak; Rock Is Push And Stop", ". . . . . Knight> Rock>", ". . . . . Knight> Rock>")]
    [InlineData("You Is Knight; Knight Is Weak; Rock Is Push", ". . . . . Knight> Rock>", ". . . . . . Rock>")]
    [InlineData("You Is Knight; Gem Is Weak And Stop", "Knight> Gem<", ". Knight>")]
    [InlineData("You Is Knight; Knight Is UnLock; Door Is Lock And Stop", "Knight> Door<", ". .")]
    [InlineData("You Is Knight; Wall Is Stop And Danger", "Knight> Wall<", "Knight> Wall<")]
    [InlineData("You Is Knight; Bomb Is Explosion", "Knight> Bomb< .", ". . .")]
    [InlineData("You Is Knight; Bomb Is Explosion And Invincible", "Knight> Bomb< .", ". Bomb< .")]
    [InlineData("You Is Knight; Knight Is Explosion; Wall Is Stop", "Knight> Wall<", "Knight> Wall<")]
    [InlineData("You Is Knight; Skrull Is Danger", "Knight> Skrull<", ". Skrull<")]
    [InlineData("You Is Knight; Knight Is Danger; Skrull Is Danger", "Knight> Skrull<", ". .")]
    [InlineData("You Is Knight; Knight Is Fire; Horse Is Ice", "Knight> Horse<", ". .")]
    [InlineData("You Is Knight; Devil Is Eliminate", "Knight> Devil<", ". Devil<")]
    // Grades come before danger: the higher grade survives whoever is dangerous.
    [InlineData("You Is Knight; Knight Is Danger; Skrull Is Danger; Knight Is Grade_3; Skrull Is Grade_5", "Knight> Skrull<", ". Skrull<")]
    [InlineData("You Is Knight; Knight Is Danger; Skrull Is Danger; Knight Is Grade_5; Skrull Is Grade_3", "Knight> Skrull<", ". Knight>")]
    // Equal grades skip only the danger rule.
    [InlineData("You Is Knight; Skrull Is Danger; Knight Is Grade_3; Skrull Is Grade_3", "Knight> Skrull<", ". Skrull<+Knight>")]
    [InlineData("You Is Knight; Knight Is Ice; Torch Is Fire; Knight Is Grade_3; Torch Is Grade_3", "Knight> Torch<", ". .")]
    public void Contact(string sentences, string rows, string expected)
    {
        // Empty cells at the end of a row are ignored, so ". ." means that both pieces are gone,
        // however wide the sentences make the board.
        Replay.Of(rows, sentences).Play("R").AssertRows(expected);
    }

    /// <summary>
    /// The snake is both poison and cure, so one contact puts the knight on both lists.
    /// </summary>
    [Fact]
    public void A_mover_meeting_a_poison_that_cures_is_poisoned_then_cured_and_the_cure_is_used_up()
    {
        var replay = Replay.Of("Knight> Snake<", "You Is Knight", "Snake Is Poison_Five And Cure");
        var knight = replay.Single(WordEnum.Knight);
        var snake = replay.Single(WordEnum.Snake);
        var record = new WillMoveRecord();

        // The push only fills the record; the board still holds both pieces in their places until
        // Execute runs.
        Assert.True(MoveManager.Instance.ObjectPush(knight, Direction.Right, record));
        Assert.Equal(new[] { knight }, record.Poisoning);
        Assert.Equal(new[] { knight }, record.CurePoison);
        // The value stored for a destroyed piece is the cell where it is destroyed, here the
        // snake's own.
        Assert.Same(replay.Cell(0, 1), record.DestroyObjects[snake]);

        record.Execute(true);
        // The knight shows no life suffix such as ":5", so the cure had the last word over the
        // poison.
        replay.AssertRows(". Knight>");
    }

    /// <summary>
    /// The knight carries poison but is not itself poisoned, so the medicine finds nothing to cure
    /// and is not used up.
    /// </summary>
    [Fact]
    public void A_poisonous_mover_poisons_a_cure_and_nothing_is_cured()
    {
        var replay = Replay.Of("Knight> Medicine<", "You Is Knight; Knight Is Poison_Five", "Medicine Is Cure");
        var record = new WillMoveRecord();

        MoveManager.Instance.ObjectPush(replay.Single(WordEnum.Knight), Direction.Right, record);

        Assert.Equal(new[] { replay.Single(WordEnum.Medicine) }, record.Poisoning);
        Assert.Empty(record.CurePoison);
        Assert.Empty(record.DestroyObjects);
    }

    /// <summary>
    /// The suffix ":3" is a poisoned knight with three lives left. It disappears from the expected
    /// row, and so does the medicine.
    /// </summary>
    [Fact]
    public void A_cure_mover_cures_a_poisoned_object_and_is_used_up_in_its_cell()
    {
        Replay.Of("Medicine> Knight<:3", "You Is Medicine; Medicine Is Cure").Play("R").AssertRows(". Knight<");
    }

    /// <summary>
    /// The mover is poisoned and its neighbour is not, so between different kinds this contact
    /// could both poison and cure. Sharing a kind must leave all three lists empty.
    /// </summary>
    [Fact]
    public void Objects_of_one_kind_never_poison_or_cure_each_other()
    {
        var replay = Replay.Of("Snake>:3 Snake<", "You Is Snake; Snake Is Poison_Five", "Snake Is Cure");
        // Single would fail with two snakes on the board, so the mover is taken by its cell.
        var mover = replay.Cell(0, 0).GetRealObjects()[0];
        var record = new WillMoveRecord();

        MoveManager.Instance.ObjectPush(mover, Direction.Right, record);

        Assert.Empty(record.Poisoning);
        Assert.Empty(record.CurePoison);
        Assert.Empty(record.DestroyObjects);
    }

    /// <summary>
    /// With both effects on the knight, the grade goes up and down once each and ends at 3 again.
    /// </summary>
    [Theory]
    [InlineData("You Is Knight; Knight Is Upgrade; Rock Is Grade_3", WordEnum.Grade_4)]
    [InlineData("You Is Knight; Knight Is Downgrade; Rock Is Grade_3", WordEnum.Grade_2)]
    [InlineData("You Is Knight; Knight Is Upgrade And Downgrade; Rock Is Grade_3", WordEnum.Grade_3)]
    public void A_grade_item_meeting_a_graded_object_changes_its_grade_and_is_used_up(string sentences, WordEnum grade)
    {
        var replay = Replay.Of("Knight> Rock<", sentences).Play("R");

        replay.AssertRows(". Rock<");
        // The grade belongs to the kind through its sentence, so the result is read from the only
        // grade tile on the board, not from the rock.
        Assert.Equal(grade, Assert.Single(replay.Board.Grid.FindWordsByName<GradeWord>()).WordType);
    }

    /// <summary>
    /// The roles are reversed: the item stands still and is used up, while the mover survives and
    /// its kind rises from 3 to 4.
    /// </summary>
    [Fact]
    public void A_graded_mover_meeting_a_grade_item_changes_its_own_grade()
    {
        var replay = Replay.Of("Knight> Gem<", "You Is Knight", "Knight Is Grade_3", "Gem Is Upgrade").Play("R");

        replay.AssertRows(". Knight>");
        Assert.Equal(WordEnum.Grade_4, Assert.Single(replay.Board.Grid.FindWordsByName<GradeWord>()).WordType);
    }
}
