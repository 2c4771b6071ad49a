/*
 * Checks the figures behind the campaign's levels page, from single lines of play up to the
 * finished page. Board pictures are played through PlayedRules to see which mechanics they use,
 * and invented levels from the Level helper feed CampaignCurve for medians and ratios. Rewriting
 * is tested on strings through LevelsPage.Rewrite, then through the levels-page command on a
 * temporary file.
 */
using Rulestone.Cli;
using Rulestone.Cli.Campaign;

namespace Rulestone.Solver.Tests.Cli;

public class LevelsPageTests
{
    // Each row: a board, the moves played, a mechanic and whether the line uses it.
    [Theory]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS GEM\nKnight> Rock>", "", "Noun change", true)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS ROCK\n.\nROCK IS GEM\nKnight> Rock>", "", "Noun change", false)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS KEY AND KEY\nKnight> Rock>", "", "Splitting", true)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS KEY\nKnight> Rock>", "", "Splitting", false)]
    [InlineData("YOU IS KNIGHT . KNIGHT IS GRADE_1\n.\nGEM IS DOWNGRADE\nKnight> Gem> .", "R", "Downgrade below 1", true)]
    [InlineData("YOU IS KNIGHT . KNIGHT IS GRADE_2\n.\nGEM IS DOWNGRADE\nKnight> Gem> .", "R", "Downgrade below 1", false)]
    [InlineData("YOU IS KNIGHT . KNIGHT IS GRADE_9\n.\nGEM IS UPGRADE\nKnight> Gem> .", "R", "Upgrade past 9", true)]
    [InlineData("YOU IS KNIGHT . KNIGHT IS GRADE_9\n.\nGEM IS UPGRADE\nKnight> Gem> .", "", "Upgrade past 9", false)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS MOVE_A\nKnight> . Rock> . .", "A", "Move_A with button A", true)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS MOVE_A\nKnight> . Rock> . .", "R", "Move_A with button A", false)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS MOVE_A\nKnight> . Rock> . .", "R", "Move_A", true)]
    // A rule formed during the line counts, not only one in force at the start.
    [InlineData("YOU IS KNIGHT\n.\nROCK IS . PUSH Knight<\n. Rock> .", "L", "Push", true)]
    [InlineData("YOU IS KNIGHT\n.\nROCK IS . PUSH Knight<\n. Rock> .", "", "Push", false)]
    public void A_line_of_play_uses_the_mechanics_it_puts_in_force(string picture, string moves, string mechanic, bool used)
    {
        var played = PlayedRules.Of(BoardPicture.Parse(picture).Level, moves);

        // Single throws when a name matches no mechanic or more than one, so a misspelt row fails
        // instead of passing as "not used".
        Assert.Equal(used, Mechanic.All.Single(m => m.Name == mechanic).UsedIn(played));
    }

    [Theory]
    [InlineData(new long[] { 5 }, 5.0)]
    [InlineData(new long[] { 9, 1, 5 }, 5.0)]
    [InlineData(new long[] { 9, 1, 5, 2 }, 3.5)]
    public void The_median_search_of_ten_levels_is_the_middle_value_or_the_mean_of_the_two(long[] searches, double median)
    {
        // Ids follow the position in the row, starting at 1, so the three rows put one, three and
        // four levels into the range 1 to 10. The median covers the levels present, in sorted
        // order: 9, 1, 5, 2 becomes 1, 2, 5, 9 and gives (2 + 5) / 2 = 3.5.
        var curve = new CampaignCurve(searches.Select((s, i) => Level(i + 1, s)).ToList());

        Assert.Equal(median, curve.MedianSearch(1, 10));
        // A range without levels has no median, and so few levels give no ratio either: both
        // answers are null, not zero.
        Assert.Null(curve.MedianSearch(11, 20));
        Assert.Null(curve.LastTenOverFirstTen());
    }

    [Fact]
    public void The_last_ten_levels_are_measured_against_the_first_ten()
    {
        // Levels 1 to 10 search 300 positions, 51 to 60 search 45,000 and those between just 1, so
        // a ratio that let middle levels in would come out different from 45,000 / 300 = 150.
        var levels = Enumerable.Range(1, 60).Select(id => Level(id, id <= 10 ? 300 : id > 50 ? 45_000 : 1)).ToList();

        var curve = new CampaignCurve(levels);

        Assert.Equal(150.0, curve.LastTenOverFirstTen());
        // The threshold is inclusive: levels of exactly 45,000 are listed, by id in ascending
        // order.
        Assert.Equal(Enumerable.Range(51, 10), curve.WithSearchAtLeast(45_000));
    }

    [Fact]
    public void Rewriting_the_page_replaces_only_the_part_between_the_table_and_the_checking_headings()
    {
        var curve = new CampaignCurve([Level(1, 1234)]);
        var page = "# The campaign\nintro\n\n## The levels\nan old table\n\n## Checking the levels\nthe designers' own\n";

        var written = LevelsPage.Rewrite(page, curve)!;

        Assert.StartsWith("# The campaign\nintro\n\n## The levels\n", written, StringComparison.Ordinal);
        Assert.EndsWith("\n## Checking the levels\nthe designers' own\n", written, StringComparison.Ordinal);
        Assert.DoesNotContain("an old table", written, StringComparison.Ordinal);
        // The row shows the helper's fixed 3 × 4 size and the two moves of "RR", with the search
        // count grouped by thousands.
        Assert.Contains("| 1 | an idea | 3 × 4 | 2 | 1,234 | 0 |", written, StringComparison.Ordinal);
        // Both headings are present but in the wrong order, which leaves no part between them to
        // replace, so the result is null.
        Assert.Null(LevelsPage.Rewrite("## Checking the levels\n## The levels\n", curve));
    }

    [Fact]
    public void The_command_rewrites_a_page_then_finds_it_up_to_date_and_refuses_a_page_without_its_headings()
    {
        var page = Path.GetTempFileName();
        try
        {
            File.WriteAllText(page, "# Levels\n\n## The levels\nold\n\n## Checking the levels\nkept\n");

            // The order of these calls matters: the check finds the old table stale, the plain run
            // rewrites it, and only then does the same check return Ok.
            var stale = CommandLine.Run(["levels-page", page, "--check"], TextWriter.Null, TextWriter.Null);
            var wrote = CommandLine.Run(["levels-page", page], TextWriter.Null, TextWriter.Null);
            var fresh = CommandLine.Run(["levels-page", page, "--check"], TextWriter.Null, TextWriter.Null);
            // Without the two headings the command has no place for the table and returns the
            // usage code, as it does below when no page is named.
            File.WriteAllText(page, "no headings\n");
            var refused = CommandLine.Run(["levels-page", page], TextWriter.Null, TextWriter.Null);

            Assert.Equal((LevelsPageCommand.Stale, ExitCodes.Ok, ExitCodes.Ok, ExitCodes.Usage), (stale, wrote, fresh, refused));
            Assert.Equal(ExitCodes.Usage, CommandLine.Run(["levels-page"], TextWriter.Null, TextWriter.Null));
        }
        finally
        {
            File.Delete(page);
        }
    }

    /// <summary>
    /// Only the id and the search count vary; the rest is fixed filler, so the tests on medians and
    /// ratios depend on those two alone.
    /// </summary>
    private static LevelFigures Level(int id, long search) => new(
        id, 3, 4,
        new StoredSolution(id, "RR", false, search),
        new DesignNote(id, "an idea", [], [], "", 0),
        false, 0, [], new HashSet<WordEnum>());
}
