/*
 * Compares each level's design note with solver results and with the stored solution. The searches
 * come from `CampaignSearches.Results`, asked for by kind and level ID, and the tests only judge
 * the outcomes. Each theory takes its IDs from `CampaignLevels`, mostly filtered by the note, so a
 * level is tested only for claims it makes. For buttons, rule changes and reversals the proof has
 * two halves: the restricted search finds no solution, and the stored solution does show the
 * claimed trait.
 */
namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// Proves with the solver what each level's note claims: its idea cannot be bypassed, its spare words are never needed,
/// its button is, and no solution makes fewer rule changes than it says (a bound from below: the stored shortest
/// solution may make more).
/// </summary>
public class CampaignProofTests
{
    [Fact]
    public void Every_level_has_one_note_naming_an_idea()
    {
        var noted = CampaignLevels.Notes.Select(n => n.LevelId).ToList();

        // Comparing sorted lists finds a level without a note, a level with two, and a note for a
        // level that does not exist.
        Assert.Equal(CampaignLevels.Levels.Keys.Order(), noted.Order());
        Assert.All(CampaignLevels.Notes, n => Assert.False(string.IsNullOrWhiteSpace(n.Idea), $"level {n.LevelId}"));
        // Allows nothing, A, B or AB; BA is refused.
        Assert.All(CampaignLevels.Notes, n => Assert.Matches("^A?B?$", n.Button));
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void Removing_any_piece_the_idea_rests_on_leaves_no_solution_as_short(int levelId)
    {
        var pieces = CampaignLevels.NoteOf(levelId).Pieces;

        var results = CampaignSearches.Results(CampaignSearches.PiecesRemoved, levelId);

        var bypassed = new List<string>();
        // Pairs by position, so the results must come in the order of the note's pieces, one for
        // each.
        foreach (var (piece, result) in pieces.Zip(results))
        {
            CampaignSearches.AssertAnswered(result, $"level {levelId} without {piece}");
            // Collected rather than asserted at once, so that a failure names every piece that can
            // be bypassed, with the moves that do it.
            if (result.Outcome == SolveOutcome.Solved) bypassed.Add($"without {piece}: {result.Moves}");
        }
        Assert.True(bypassed.Count == 0, $"level {levelId}: " + string.Join("; ", bypassed));
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.IdsWithSpareWords), MemberType = typeof(CampaignLevels))]
    public void Taking_the_spare_words_away_keeps_the_shortest_length(int levelId)
    {
        var note = CampaignLevels.NoteOf(levelId);
        var length = CampaignLevels.SolutionOf(levelId).Moves.Length;

        var result = CampaignSearches.Results(CampaignSearches.SpareWordsRemoved, levelId).Single();

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        // Equal in both directions: if the stored solution has 12 moves, a result of 11 fails just
        // as 13 does.
        Assert.Equal(length, result.Moves.Length);
        Assert.All(note.SpareWords, w => Assert.True(w.IsWord, $"level {levelId}: {w} is no word"));
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.IdsWithButtons), MemberType = typeof(CampaignLevels))]
    public void A_level_that_needs_its_button_cannot_be_won_without_it(int levelId)
    {
        var note = CampaignLevels.NoteOf(levelId);

        var result = CampaignSearches.Results(CampaignSearches.ButtonsHidden, levelId).Single();

        // The note's letters become a character class, so for AB either letter in the solution is
        // enough. An empty note would make an invalid pattern, but such levels are filtered out by
        // `IdsWithButtons`.
        Assert.Matches($"[{note.Button}]", CampaignLevels.SolutionOf(levelId).Moves);
        Assert.Equal(SolveOutcome.NoSolution, result.Outcome);
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.IdsWithRuleChanges), MemberType = typeof(CampaignLevels))]
    public void No_solution_makes_fewer_rule_changes_than_the_note_says(int levelId)
    {
        var fewest = CampaignLevels.NoteOf(levelId).RuleChanges;
        var level = CampaignLevels.Levels[levelId];

        var fewer = CampaignSearches.Results(CampaignSearches.FewerRuleChanges, levelId).Single();

        // Asks for NoSolution and not merely for something other than Solved, so a search that
        // ended without an answer does not count as proof.
        Assert.Equal(SolveOutcome.NoSolution, fewer.Outcome);
        Assert.True(RuleChanges.Count(level, CampaignLevels.SolutionOf(levelId).Moves) >= fewest);
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.IdsWithReversal), MemberType = typeof(CampaignLevels))]
    public void A_level_noted_as_needing_a_reversal_has_no_solution_without_one(int levelId)
    {
        var level = CampaignLevels.Levels[levelId];

        var kept = CampaignSearches.Results(CampaignSearches.NoReversal, levelId).Single();

        Assert.Equal(SolveOutcome.NoSolution, kept.Outcome);
        // Guards against a note whose claim its own stored solution does not bear out.
        Assert.True(RuleChanges.HasReversal(level, CampaignLevels.SolutionOf(levelId).Moves), $"level {levelId}: the stored solution reverses no rule");
    }
}
