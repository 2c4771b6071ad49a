/*
 * Checks the shipped levels against their stored solutions, mostly with one case per level id. The
 * solution is replayed through the play command to show that it wins, while the claims that
 * nothing shorter or simpler wins come from the shared results of CampaignSearches, which may wait
 * for a search running on another thread. The last test drives a solver board itself, because
 * those searches depend on capture and restore being exact.
 */
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Campaign;

public class CampaignTests
{
    [Fact]
    public void Every_level_from_0_to_40_has_one_stored_solution()
    {
        var stored = CampaignLevels.Solutions.Select(s => s.LevelId).ToList();

        Assert.True(CampaignLevels.Levels.Count >= 41);
        // The keys are unique, so a level with no solution, a level with two, or a solution
        // without a level makes the sorted sequences differ.
        Assert.Equal(CampaignLevels.Levels.Keys.Order(), stored.Order());
        Assert.Equal(stored.Distinct().Count(), stored.Count);
    }

    [Fact]
    public void The_campaign_starts_gently_then_needs_real_puzzles_and_rule_changes()
    {
        var solutions = CampaignLevels.Solutions;

        Assert.All(solutions.Where(s => s.LevelId >= 4), s => Assert.True(s.Moves.Length >= 8, $"level {s.LevelId}: {s.Moves}"));
        // Doubling the count avoids rounding: of 41 solutions 21 must need a rule change, since 2
        // * 20 = 40 falls short.
        Assert.True(2 * solutions.Count(s => s.NeedsRuleChange) >= solutions.Count);
        Assert.All(CampaignLevels.Levels.Values, l => Assert.False(string.IsNullOrWhiteSpace(l.tips), $"level {l.LevelId} has no hint"));
        Assert.Contains(CampaignLevels.Levels.Values, l => l.tips.Contains("\\n", StringComparison.Ordinal));
        // The hint panel turns the two characters \n into a line break; a raw one would be drawn as it stands.
        Assert.All(CampaignLevels.Levels.Values, l => Assert.DoesNotContain('\n', l.tips));
    }

    [Fact]
    public void The_hidden_level_is_played_by_the_jocker()
    {
        var level = CampaignLevels.Levels[0];

        Assert.Contains(level.RealObjectPositon, o => o.wordType == WordEnum.Jocker);
        Assert.Contains(level.WordPosition, w => w.wordType == WordEnum.Jocker);
        Assert.Contains(level.WordPosition, w => w.x == 3 && w.y == 11 && w.wordType == WordEnum.Win);
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void The_stored_solution_wins_on_its_last_input_and_not_before(int levelId)
    {
        var solution = CampaignLevels.SolutionOf(levelId);

        var report = PlayCommand.Play(CampaignLevels.Levels[levelId], solution.Moves);

        var wins = report.Turns.Select(t => t.Win).ToList();
        // Checked before the last turn is read: a replay that yields fewer or more turns than
        // inputs would make that turn the wrong one to judge.
        Assert.Equal(solution.Moves.Length, wins.Count);
        Assert.True(wins[^1], $"level {levelId}: {solution.Moves} does not win");
        Assert.DoesNotContain(true, wins.SkipLast(1));
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void No_shorter_solution_exists(int levelId)
    {
        var solution = CampaignLevels.SolutionOf(levelId);

        var result = CampaignSearches.Results(CampaignSearches.NoShorter, levelId).Single();

        // The search is bounded to one input less than the stored solution. A search that runs out
        // of states, time or memory has another outcome, so it fails here too.
        Assert.Equal(SolveOutcome.NoSolution, result.Outcome);
        // The recorded count pins the search itself: a change to the rules or to what tells
        // positions apart can show here even when the answer stays the same. CampaignSearches also
        // uses the figure as the search's cost when it schedules.
        Assert.True(result.States == solution.Search,
            $"level {levelId}: the search of {solution.Moves.Length - 1} inputs explores {result.States} positions, recorded: {solution.Search}");
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void A_level_marked_as_needing_a_rule_change_cannot_be_won_with_every_word_in_place(int levelId)
    {
        var solution = CampaignLevels.SolutionOf(levelId);

        var result = CampaignSearches.Results(CampaignSearches.WordsInPlace, levelId).Single();

        // The mark is checked both ways: a level without it must be winnable with the words left
        // alone.
        Assert.Equal(solution.NeedsRuleChange ? SolveOutcome.NoSolution : SolveOutcome.Solved, result.Outcome);
    }

    [Theory]
    [MemberData(nameof(CampaignLevels.Ids), MemberType = typeof(CampaignLevels))]
    public void Along_the_solution_a_restored_position_plays_on_as_the_position_played_to(int levelId)
    {
        var moves = CampaignLevels.SolutionOf(levelId).Moves;
        using var board = new SolverBoard(CampaignLevels.Levels[levelId]);
        var positions = PlayedPositions.Along(board, moves);

        // Going backwards makes every restore do real work. After the press the board stands at
        // position i + 1, and the next round restores i - 1; going forwards it would already stand
        // where it is restored to.
        for (var i = moves.Length - 1; i >= 0; i--)
        {
            board.Restore(positions[i]);
            var won = board.Press(moves[i]);
            Assert.Equal(positions[i + 1].Key, board.Capture().Key);
            Assert.Equal(i == moves.Length - 1, won);
        }
    }
}
