using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

/// <summary>
/// The effects run by every reading, here the one that builds the level: sentences above rows of objects,
/// and the rows as the effects leave them.
/// </summary>
public class AfterMoveEffectTests
{
    [Theory]
    // Weak: alone it stays; with another object or on a word tile it breaks, and only it breaks.
    [InlineData("Rock Is Weak", "Rock> Rock>+Gem> GEM+Rock^ Rock>+Rock<", "Rock> Gem> GEM .")]
    // Explosion: takes the first other object (or else the cell's tile) with it; alone it stays.
    [InlineData("Rock Is Explosion", "Rock>+Gem>+Key> GEM+Rock> Rock>", "Key> . Rock>")]
    [InlineData("Rock Is Explosion; Gem Is Invincible", "Rock>+Gem>+Key>", "Gem>+Key>")]
    // Danger: destroys the ungraded; two dangers destroy each other and the first goes on through the cell.
    [InlineData("Rock Is Danger; Key Is Danger", "Rock>+Gem> Rock>+Key>+Gem> Gem>+Key>", "Rock> . Key>")]
    [InlineData("Rock Is Danger; Rock Is Grade_3; Gem Is Grade_3", "Rock>+Gem>", "Rock>+Gem>")]
    // Lock and key: the lock goes, the key stays; a lock that is its own key goes alone.
    [InlineData("Door Is Lock; Key Is UnLock; Box Is Lock And UnLock", "Door>+Key> Key>+Door> Box> Door>", "Key> Key> . Door>")]
    [InlineData("Door Is Lock; Key Is UnLock And Lock", "Door>+Key>", "Door>")]
    // Ice and fire: the ice melts, the fire stays.
    [InlineData("Gem Is Ice; Torch Is Fire; Box Is Ice And Fire", "Gem>+Torch> Torch>+Gem> Box> Gem>", "Torch> Torch> . Gem>")]
    // Eliminate: one controlled object per eliminator and reading; an eliminator that is controlled removes itself.
    [InlineData("You Is Knight; Devil Is Eliminate", "Devil>+Knight>+Knight< Devil>", "Devil>+Knight< Devil>")]
    [InlineData("You Is Knight; Knight Is Eliminate", "Knight> Gem>", ". Gem>")]
    // Poison: another kind is poisoned at 5 or, being a cure, used up; its own kind is left alone.
    [InlineData("Snake Is Poison_Five; Medicine Is Cure", "Snake>+Medicine> Snake>+Gem> Snake>+Snake<", "Snake> Snake>+Gem>:5 Snake>+Snake<")]
    [InlineData("Snake Is Poison_Five And Cure", "Snake>+Gem> Snake>", "Gem> Snake>")]
    // An invincible object survives every effect.
    [InlineData("Rock Is Weak And Invincible; Gem Is Danger", "Rock>+Gem>", "Rock>+Gem>")]
    public void Objects_sharing_a_cell_act_on_each_other(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).AssertRows(expected);
    }

    [Theory]
    // Weak runs before explosion: the weak bomb breaks before it can explode.
    [InlineData("Rock Is Weak And Explosion", "Rock>+Gem>", "Gem>")]
    // Explosion runs before the grade fight, which would have spared the higher gem.
    [InlineData("Rock Is Explosion And Grade_1; Gem Is Grade_5", "Rock>+Gem>", ".")]
    // The grade fight runs before danger, so the lower danger object is gone before it strikes.
    [InlineData("Rock Is Danger And Grade_1; Gem Is Grade_5", "Rock>+Gem>", "Gem>")]
    // Lock runs before ice: the door opened by the key is gone before its fire could melt the icy key.
    [InlineData("Door Is Lock And Fire; Key Is UnLock And Ice", "Door>+Key>", "Key>")]
    // Danger runs before eliminate: the dangerous knight destroys the eliminator first.
    [InlineData("You Is Knight; Knight Is Danger; Devil Is Eliminate", "Devil>+Knight>", "Knight>")]
    public void The_effects_run_in_their_fixed_order(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).AssertRows(expected);
    }

    [Fact]
    public void Cures_cure_the_poisoned_and_are_used_up()
    {
        // A poisoned cure cures itself; a cure cures the first poisoned object of its cell; one cure, one patient.
        var replay = Replay.Of("Medicine>:3 Gem>:2+Medicine>+Medicine< Gem>:4", "Medicine Is Cure");

        replay.Board.Rules.FindAllRule();

        replay.AssertRows(". Gem>+Medicine< Gem>:4");
    }

    [Fact]
    public void A_cure_sharing_a_cell_with_poison_is_used_up_before_it_can_cure()
    {
        var replay = Replay.Of("Snake>+Medicine>+Gem>:3", "Medicine Is Cure", "Snake Is");
        replay.Board.Cell(2, 2).AddWord(WordEnum.Poison_Five);

        replay.Board.Rules.FindAllRule();

        replay.AssertRows("Snake>+Gem>:5");
    }

    [Fact]
    public void Every_destruction_of_a_reading_is_recorded_in_the_current_step()
    {
        var replay = Replay.Of("Rock>+Gem> GEM+Rock>", "Rock Is Explosion");
        var step = replay.Board.History.PresentStep!;

        Assert.Equal(new[] { WordEnum.Gem, WordEnum.Rock, WordEnum.Rock }, step.destroy.Reverse().Select(r => r.ObjectType));
        Assert.Equal(WordEnum.Gem, Assert.Single(step.wordDestroy).WordType);
    }

    [Theory]
    [InlineData("You Is Knight; Gem Is Win", "Knight>+Gem>", true)]
    [InlineData("You Is Knight; Gem Is Win", "Knight> Gem>", false)]
    [InlineData("You Is Knight; Knight Is Win", "Knight>", true)]
    [InlineData("You Is Knight", "Knight>+Gem>", false)]
    [InlineData("Gem Is Win", "Knight>+Gem>", false)]
    // The win is judged after the effects of its own reading: the broken gem no longer wins.
    [InlineData("You Is Knight; Gem Is Win And Weak", "Knight>+Gem>", false)]
    public void A_controlled_object_on_a_winning_one_wins(string sentences, string rows, bool win)
    {
        var replay = Replay.Of(rows, sentences);

        Assert.Equal(win, replay.Board.Rules.IsWin());
        Assert.Equal(win, replay.Board.Rules.EndGame);
    }

    [Fact]
    public void A_level_build_clears_the_end_of_game_flag()
    {
        var replay = Replay.Of("Knight>+Gem>", "You Is Knight; Gem Is Win");
        Assert.True(replay.Board.Rules.IsWin());

        replay.Board.Grid.Restart();

        Assert.False(replay.Board.Rules.EndGame);
    }
}
