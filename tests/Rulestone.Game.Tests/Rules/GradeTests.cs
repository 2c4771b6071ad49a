using Rulestone.Game.Tests.Movement;

namespace Rulestone.Game.Tests.Rules;

public class GradeTests
{
    [Fact]
    public void Two_grades_for_one_kind_lift_every_tile_to_the_higher_and_record_the_change()
    {
        var board = Boards.Sentence("Rock Is Grade_3", "Rock Is Grade_5");

        board.AssertBoard("""
            ROCK* IS* GRADE_5*
            .     .   .
            ROCK* IS* GRADE_5*
            .     .   .
            """);
        board.AssertRules("grade=Rock:Grade_5");
        var change = Assert.Single(board.History.PresentStep!.wordChange);
        Assert.Equal(WordEnum.Grade_3, change.BeforeType);
    }

    [Theory]
    [InlineData(WordEnum.Rock, WordEnum.Gem, -1)]
    [InlineData(WordEnum.Gem, WordEnum.Rock, 1)]
    [InlineData(WordEnum.Rock, WordEnum.Rock, 0)]
    [InlineData(WordEnum.Rock, WordEnum.Box, 0)]
    [InlineData(WordEnum.Rock, WordEnum.Key, -2)]
    [InlineData(WordEnum.Key, WordEnum.Rock, -2)]
    [InlineData(WordEnum.Key, WordEnum.Key, -2)]
    public void Grades_compare_by_number_and_answer_minus_two_without_one(WordEnum a, WordEnum b, int expected)
    {
        Boards.Sentence("Rock Is Grade_3", "Gem Is Grade_5", "Box Is Grade_3");

        Assert.Equal(expected, GradeSystem.Instance.GradeCompared(a, b));
    }

    [Theory]
    [InlineData("Rock Is Grade_3; Gem Is Grade_5", "Rock>+Gem> Gem>+Rock>", "Gem> Gem>")]
    [InlineData("Rock Is Grade_3; Gem Is Grade_3", "Rock>+Gem>", "Rock>+Gem>")]
    [InlineData("Rock Is Grade_3", "Rock>+Key>", "Rock>+Key>")]
    [InlineData("Rock Is Grade_3 And Invincible; Gem Is Grade_5", "Rock>+Gem>", "Rock>+Gem>")]
    [InlineData("Rock Is Grade_3; Gem Is Grade_5; Key Is Grade_4", "Key>+Rock>+Gem>", "Gem>")]
    public void In_a_grade_fight_the_higher_grade_destroys_the_lower(string sentences, string rows, string expected)
    {
        Replay.Of(rows, sentences).AssertRows(expected);
    }

    [Theory]
    // Items of ungraded kinds raise or lower the graded kind they meet and are used up.
    [InlineData("Rock Is Grade_3; Gem Is Upgrade", "Rock>+Gem>", "Rock>", "GRADE_4*")]
    [InlineData("Rock Is Grade_3; Gem Is Downgrade", "Rock>+Gem>", "Rock>", "GRADE_2*")]
    [InlineData("Rock Is Grade_3; Gem Is Upgrade And Downgrade", "Rock>+Gem>", "Rock>", "GRADE_3*")]
    // Past 9 or below 1 every object of the kind goes; the tile keeps its number.
    [InlineData("Rock Is Grade_9; Gem Is Upgrade", "Rock>+Gem> Rock<", ". .", "GRADE_9*")]
    [InlineData("Rock Is Grade_1; Gem Is Downgrade", "Rock>+Gem> Rock<", ". .", "GRADE_1*")]
    // A graded upgrade item meeting another graded kind of equal grade raises that kind and is used up.
    [InlineData("Rock Is Grade_3 And Upgrade; Gem Is Grade_3", "Rock>+Gem>", "Gem>", "GRADE_3*")]
    // Two graded items of equal grade: each changes the other's grade, and both are used up.
    [InlineData("Rock Is Grade_3 And Upgrade; Gem Is Grade_3 And Downgrade", "Rock>+Gem>", ".", "GRADE_2*")]
    // A kind wiped out by an item is still examined to the end of its cell: a later item still changes its grade.
    [InlineData("Rock Is Grade_1; Gem Is Downgrade; Key Is Upgrade", "Rock>+Gem>+Key>", ".", "GRADE_2*")]
    // Grade items act after danger, which has already destroyed the ungraded item.
    [InlineData("Rock Is Grade_2 And Danger; Gem Is Upgrade", "Rock>+Gem>", "Rock>", "GRADE_2*")]
    public void Grade_items_change_grades_and_are_used_up(string sentences, string rows, string expected, string firstTile)
    {
        var replay = Replay.Of(rows, sentences);

        replay.AssertRows(expected);
        Assert.Equal(firstTile, BoardPicture.WordToken(replay.Board.WordAt(0, 2)!));
    }

    [Fact]
    public void A_shared_grade_tile_carries_one_kinds_upgrade_to_both_kinds()
    {
        var replay = Replay.Of("Rock>+Box> Gem>", "Rock And Gem Is Grade_3", "Box Is Upgrade");
        replay.AssertRows("Rock> Gem>");

        replay.Board.Rules.FindAllRule();

        replay.Board.AssertRules("Upgrade=Box grade=Gem:Grade_4 grade=Rock:Grade_4");
    }

    [Theory]
    [InlineData("Rock Is Grade_3 And Upgrade", WordEnum.Grade_4)]
    [InlineData("Rock Is Grade_3 And Downgrade", WordEnum.Grade_2)]
    [InlineData("Rock Is Grade_3 And Upgrade And Downgrade", WordEnum.Grade_3)]
    [InlineData("Rock Is Grade_3", WordEnum.Grade_3)]
    public void A_graded_kind_whose_objects_moved_changes_its_own_grade(string sentence, WordEnum grade)
    {
        Boards.Sentence(sentence);

        GradeSystem.Instance.GradeAndAdd(new List<WordEnum> { WordEnum.Rock, WordEnum.Gem });

        Assert.Equal(grade, Assert.Single(GradeSystem.Instance.GradeInfos).GradeNumType);
    }

    [Fact]
    public void Undo_of_an_upgrade_shows_the_old_number_and_the_next_reading_gives_the_old_grade()
    {
        var replay = Replay.Of("Knight> Gem>", "You Is Knight", "Knight Is Grade_3", "Gem Is Upgrade");

        replay.Play("R");
        Assert.Equal(WordEnum.Grade_4, replay.Board.WordAt(2, 2)!.WordType);

        replay.Play("Z");
        Assert.Equal(WordEnum.Grade_3, replay.Board.WordAt(2, 2)!.WordType);
        replay.Board.AssertRules("You=Knight Upgrade=Gem grade=Knight:Grade_3");
    }
}
