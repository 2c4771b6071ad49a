/*
 * Tests the solver on small boards drawn as text, where the shortest answer is known beforehand.
 * Most tests parse a picture into a level, run BreadthFirstSolver under some options and check the
 * outcome and the moves, often replaying them through the play command or recounting their rule
 * changes as a second opinion. Others drive a SolverBoard directly to show that capture and
 * restore lose nothing, which the search relies on when it goes from one position to another. The
 * last ones run the command line and check its exit codes and output.
 */
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Campaign;

public class SolverTests
{
    // The gem is walled off; only pushing "Wall Is Stop" apart opens the way.
    private const string WalledGem = """
        YOU  IS   KNIGHT .     .     .
        .    .    .      .     .     .
        WALL IS   STOP   .     .     .
        .    .    .      Wall> Wall> Wall>
        Knight> . .      Wall> Gem>  Wall>
        GEM  IS   WIN    Wall> Wall> Wall>
        """;

    /// <summary>
    /// Each picture leaves a single straight line as the shortest way: three steps from the first
    /// cell to the fourth, the same mirrored, then two steps down.
    /// </summary>
    [Theory]
    [InlineData("YOU IS KNIGHT\n.\nGEM IS WIN\nKnight> . . Gem>", "RRR")]
    [InlineData("YOU IS KNIGHT\n.\nGEM IS WIN\nGem> . . Knight>", "LLL")]
    [InlineData("YOU IS KNIGHT\n.\nGEM IS WIN\n. Knight>\n. .\n. Gem>", "DD")]
    public void Finds_the_shortest_walk(string picture, string expected)
    {
        var result = BreadthFirstSolver.Solve(BoardPicture.Parse(picture).Level, new SolveOptions());

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        Assert.Equal(expected, result.Moves);
    }

    [Fact]
    public void A_solution_that_must_move_a_word_is_not_found_when_words_stay_home()
    {
        var level = BoardPicture.Parse(WalledGem).Level;

        var free = BreadthFirstSolver.Solve(level, new SolveOptions());
        var kept = BreadthFirstSolver.Solve(level, new SolveOptions(KeepWordsInPlace: true));

        Assert.Equal(SolveOutcome.Solved, free.Outcome);
        // Replaying the moves checks the win apart from the search that reported it.
        Assert.True(PlayCommand.Play(level, free.Moves).Turns[^1].Win);
        // With the words fixed, Wall Is Stop can never be broken, so the search must run dry. Any
        // other outcome, such as a bound reached, would not show that.
        Assert.Equal(SolveOutcome.NoSolution, kept.Outcome);
    }

    // The knight is a light: walking the short way past the stool lights PUSH and hides it again, two rule changes
    // that leave the same position as the long way round, which changes nothing. Gem Is Win needs a third.
    private const string LightPassesTheStool = """
        YOU    IS   KNIGHT     .   GEM  IS   .
        KNIGHT IS   LIGHT      .   .    .    WIN
        STOOL  IS   DARK       .   .    .    .
        ROCK   IS   PUSH+Stool>  . .    .    .
        Knight> .   .          .   .    .    .
        .      .    .          .   .    .    .
        .      .    .          .   .    .    Gem>
        """;

    /// <summary>
    /// The short way spends two changes on PUSH and a third on Gem Is Win: 14 moves, 3 changes. The
    /// long way spends only the last: 16 moves, 1 change. Both pass through the same position, so a
    /// search that kept only the first arrival there would lose the 16-move answer under a bound of
    /// 2 or 1.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 14, 3)]
    [InlineData(2, 16, 1)]
    [InlineData(1, 16, 1)]
    public void A_bound_on_rule_changes_finds_the_shortest_solution_within_it(int bound, int length, int changes)
    {
        var level = BoardPicture.Parse(LightPassesTheStool).Level;

        var result = BreadthFirstSolver.Solve(level, new SolveOptions(MaxRuleChanges: bound));

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        Assert.Equal(length, result.Moves.Length);
        // The changes are counted again from the moves, so the test does not lean on the solver's
        // own tally. Under a bound of 2 the answer still makes only 1.
        Assert.Equal(changes, RuleChanges.Count(level, result.Moves));
        Assert.True(PlayCommand.Play(level, result.Moves).Turns[^1].Win);
    }

    // Gem Is Win stands at the start, but its Is blocks the only way out: pushed aside it breaks the rule, and only
    // pushed back from the far side of the loop does the gem win again.
    private const string GemIsWinUndoneAndRedone = """
        YOU     IS    KNIGHT .     .     .     .
        WALL    IS    STOP   Wall> .     .     .
        Wall>   Wall> Wall>  GEM   Wall> Wall> Wall>
        Knight> .     .      IS    .     .     .
        Wall>   Wall> Wall>  WIN   .     Wall> .
        .       .     .      Wall> .     Gem>  .
        .       .     .      Wall> Wall> Wall> Wall>
        """;

    // Length 0: no solution changes each rule at most once.
    [Theory]
    [InlineData(GemIsWinUndoneAndRedone, 15, true, 0)]
    [InlineData(LightPassesTheStool, 14, true, 16)]
    [InlineData(WalledGem, 7, false, 7)]
    public void Forbidding_reversals_finds_the_shortest_solution_that_forms_or_breaks_each_rule_once(
        string picture, int shortest, bool reverses, int withoutReversal)
    {
        var level = BoardPicture.Parse(picture).Level;

        var free = BreadthFirstSolver.Solve(level, new SolveOptions());
        // Three threads here, one in the free search, so the ban on reversals is also tried on the
        // parallel search.
        var kept = BreadthFirstSolver.Solve(level, new SolveOptions(ForbidReversals: true, Threads: 3));

        // The free search shows that the picture poses the question at all: in the first two the
        // shortest solution does reverse a rule, while the walled gem is the control, where the
        // ban must leave the length at 7.
        Assert.Equal((SolveOutcome.Solved, shortest, reverses), (free.Outcome, free.Moves.Length, RuleChanges.HasReversal(level, free.Moves)));
        if (withoutReversal == 0)
        {
            Assert.Equal(SolveOutcome.NoSolution, kept.Outcome);
            return;
        }
        // For the light picture the ban costs two moves, 14 to 16, because lighting PUSH and
        // hiding it again forms and breaks the same rule.
        Assert.Equal((SolveOutcome.Solved, withoutReversal, false), (kept.Outcome, kept.Moves.Length, RuleChanges.HasReversal(level, kept.Moves)));
        Assert.True(PlayCommand.Play(level, kept.Moves).Turns[^1].Win);
    }

    [Fact]
    public void No_solution_within_fewer_rule_changes_than_the_level_needs()
    {
        var level = BoardPicture.Parse(LightPassesTheStool).Level;

        // Zero is a real bound and does not mean unlimited. Gem Is Win has to be formed in this
        // picture, so every solution makes at least one change.
        var result = BreadthFirstSolver.Solve(level, new SolveOptions(MaxRuleChanges: 0));

        Assert.Equal(SolveOutcome.NoSolution, result.Outcome);
    }

    [Fact]
    public void The_bounds_stop_the_search_and_say_which()
    {
        var level = BoardPicture.Parse(WalledGem).Level;

        // The shortest solution takes 7 moves, so both bounds bite before a win. Running out of
        // states leaves the question open and has its own outcome; a depth bound is part of the
        // question, so the answer is a plain no solution within 2 moves.
        Assert.Equal(SolveOutcome.OutOfStates, BreadthFirstSolver.Solve(level, new SolveOptions(MaxStates: 3)).Outcome);
        Assert.Equal(SolveOutcome.NoSolution, BreadthFirstSolver.Solve(level, new SolveOptions(MaxDepth: 2)).Outcome);
    }

    [Fact]
    public void A_level_without_a_way_to_win_explores_everything_and_answers_no_solution()
    {
        // No rule here makes anything win, so the search can end only when no new position is
        // left.
        var result = BreadthFirstSolver.Solve(BoardPicture.Parse("YOU IS KNIGHT\nKnight> . .").Level, new SolveOptions());

        // Three cells, and the facing counts: facing right in all three, facing left in the two it can walk back to.
        Assert.Equal(SolveOutcome.NoSolution, result.Outcome);
        // The start is one of the five: facing right in cells 1, 2 and 3, facing left in cells 2
        // and 1.
        Assert.Equal(5, result.States);
    }

    // Poison, grades, generation, noun change and explosions all leave state behind that the next turn reads.
    [Theory]
    [InlineData("YOU IS KNIGHT . SNAKE IS POISON_FIVE\n.\nMEDICINE IS CURE\nKnight> Snake< . Medicine> .", "RRRLL")]
    [InlineData("YOU IS KNIGHT . ROCK IS GRADE_3\n.\nKNIGHT IS GRADE_2 . GEM IS UPGRADE\nKnight> Gem> Rock< . .", "RRRL")]
    [InlineData("YOU IS KNIGHT . ROCK GENERATE GEM\n.\nROCK IS WEAK\nKnight> Rock> . . .", "RRLR")]
    [InlineData("YOU IS KNIGHT . ROCK IS GEM AND KEY\n.\nBOMB IS EXPLOSION . ROCK IS PUSH\nKnight> Rock> . Bomb> .", "RRRLU")]
    public void A_restored_position_plays_on_exactly_as_the_position_played_to(string picture, string moves)
    {
        var level = BoardPicture.Parse(picture).Level;
        using var board = new SolverBoard(level);
        var positions = PlayedPositions.Along(board, moves);

        // Playing the line leaves the board at its end, so the first restore rewinds all of it.
        // Later rounds restore the position the board has just reached, which must change nothing.
        for (var i = 0; i < moves.Length; i++)
        {
            board.Restore(positions[i]);
            Assert.Equal(positions[i].Key, board.Capture().Key);
            board.Press(moves[i]);
            Assert.Equal(positions[i + 1].Key, board.Capture().Key);
        }
    }

    // Right after a capture a restore rebuilds only the cells that differ from the captured position; from any position
    // to any other, across destroyed, made, poisoned and graded pieces, it must land exactly and play on alike.
    [Theory]
    [InlineData("YOU IS KNIGHT . SNAKE IS POISON_FIVE\n.\nMEDICINE IS CURE\nKnight> Snake< . Medicine> .", "RRRLL")]
    [InlineData("YOU IS KNIGHT . ROCK IS GRADE_3\n.\nKNIGHT IS GRADE_2 . GEM IS UPGRADE\nKnight> Gem> Rock< . .", "RRRL")]
    [InlineData("YOU IS KNIGHT . ROCK GENERATE GEM\n.\nROCK IS WEAK\nKnight> Rock> . . .", "RRLR")]
    [InlineData("YOU IS KNIGHT . ROCK IS GEM AND KEY\n.\nBOMB IS EXPLOSION . ROCK IS PUSH\nKnight> Rock> . Bomb> .", "RRRLU")]
    public void A_restore_from_any_played_position_to_any_other_lands_on_it(string picture, string moves)
    {
        var level = BoardPicture.Parse(picture).Level;
        using var board = new SolverBoard(level);
        var positions = PlayedPositions.Along(board, moves);

        // Every ordered pair is tried, a position with itself included: five moves give six
        // positions and 36 pairs.
        for (var from = 0; from < positions.Count; from++)
        {
            for (var to = 0; to < positions.Count; to++)
            {
                board.Restore(positions[from]);
                // This capture is more than a check: it makes the next restore follow a capture
                // directly, which is the case where only the differing cells are rebuilt.
                Assert.Equal(positions[from].Key, board.Capture().Key);
                board.Restore(positions[to]);
                Assert.Equal(positions[to].Key, board.Capture().Key);
                // The last position has no move after it and no recorded successor to compare
                // with.
                if (to == moves.Length) continue;
                board.Press(moves[to]);
                Assert.Equal(positions[to + 1].Key, board.Capture().Key);
            }
        }
    }

    /// <summary>
    /// The gem is three steps away. After RR one step is left; RRLL leads back to the start, and
    /// RRZZ must too, as the full RRR is expected again. RRR has already won, which counts as
    /// solved with no moves left.
    /// </summary>
    [Theory]
    [InlineData("RR", "R")]
    [InlineData("RRLL", "RRR")]
    [InlineData("RRZZ", "RRR")]
    [InlineData("RRR", "")]
    public void A_search_from_a_played_position_finds_the_rest_of_the_way(string startMoves, string expected)
    {
        var level = BoardPicture.Parse("YOU IS KNIGHT\n.\nGEM IS WIN\nKnight> . . Gem>").Level;

        var result = BreadthFirstSolver.Solve(level, new SolveOptions(), startMoves);

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        Assert.Equal(expected, result.Moves);
    }

    [Fact]
    public void A_cancelled_search_says_so_and_bad_start_moves_are_refused()
    {
        var level = BoardPicture.Parse(WalledGem).Level;

        // The token is cancelled before the search starts, so the result does not depend on
        // timing. Cancelling is an outcome, whereas a start move that is no input, like the X
        // below, throws.
        Assert.Equal(SolveOutcome.Cancelled, BreadthFirstSolver.Solve(level, new SolveOptions(), cancel: new CancellationToken(true)).Outcome);
        Assert.Throws<ArgumentException>(() => BreadthFirstSolver.Solve(level, new SolveOptions(), "RX"));
    }

    public static TheoryData<string> PropertyNames() => new(RuleProperties.All.Select(p => p.Name));

    // A list left out of the key would merge positions that differ in it and make "no shorter solution" wrong.
    [Theory]
    [MemberData(nameof(PropertyNames))]
    public void Every_property_list_tells_positions_apart_and_survives_capture_and_restore(string name)
    {
        // Only the name travels as test data; the slot is looked up here, and Single fails if two
        // properties share a name.
        var slot = RuleProperties.All.Single(p => p.Name == name).Slot;
        using var board = new SolverBoard(BoardPicture.Parse("YOU IS KNIGHT\nKnight> . .").Level);
        var list = RuleManager.Instance.PropertyLists[slot];
        var plain = board.Capture();
        // The word goes straight into the rule manager's list, past the board, so the next capture
        // must read that list to notice it. Nothing else differs between the two captures. Gem
        // stands in no rule of the picture, so the list does not hold it beforehand.
        list.Add(WordEnum.Gem);
        var marked = board.Capture();

        Assert.NotEqual(plain.Key, marked.Key);
        board.Restore(plain);
        // The list is fetched anew after each restore, so the check also holds if a restore puts
        // another list object in the slot. Restoring plain and then marked shows that an entry is
        // both removed and brought back.
        Assert.DoesNotContain(WordEnum.Gem, RuleManager.Instance.PropertyLists[slot]);
        board.Restore(marked);
        Assert.Contains(WordEnum.Gem, RuleManager.Instance.PropertyLists[slot]);
    }

    /// <summary>
    /// The cases are a bound of zero states, negative values, an unknown option, an option without
    /// its value and a missing file name. Zero rule changes is not among them, because that bound
    /// is valid and used below.
    /// </summary>
    [Theory]
    [InlineData("solve x.json --max-states 0")]
    [InlineData("solve x.json --seconds -1")]
    [InlineData("solve x.json --bogus")]
    [InlineData("solve x.json --max-rule-changes -1")]
    [InlineData("solve x.json --max-rule-changes")]
    [InlineData("solve")]
    public void Bad_arguments_are_refused_with_the_usage_code(string line)
    {
        var args = line.Split(' ');
        Assert.Equal(ExitCodes.Usage, CommandLine.Run(args, TextWriter.Null, TextWriter.Null));
    }

    /// <summary>
    /// The codes are 0 for a solution, 1 for a proven no and 3 for giving up at a bound. The walled
    /// gem shows the edge of the rule change bound: 0 finds nothing, 1 is enough to break Wall Is
    /// Stop. There only the prefix is checked, as the moves themselves are not the point.
    /// </summary>
    [Theory]
    [InlineData("YOU IS KNIGHT\n.\nGEM IS WIN\nKnight> . Gem>", "", 0, "solution: RR")]
    [InlineData("YOU IS KNIGHT\nKnight> . .", "", 1, "no solution")]
    [InlineData(WalledGem, "--max-rule-changes 0", 1, "no solution with at most 0 rule changes")]
    [InlineData(WalledGem, "--max-rule-changes 1", 0, "solution: ")]
    [InlineData(GemIsWinUndoneAndRedone, "--no-reversals", 1, "no solution that forms or breaks each rule at most once")]
    [InlineData("YOU IS KNIGHT\n.\nGEM IS WIN\nKnight> . . . Gem>", "--max-states 2", 3, "gave up: reached --max-states 2")]
    public void The_command_prints_the_outcome_and_exits_with_its_code(string picture, string options, int code, string firstLine)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, LevelFileReader.Write(BoardPicture.Parse(picture).Level));
            var stdout = new StringWriter();

            // Dropping empty entries matters for the cases without options: splitting an empty
            // string would otherwise give one empty argument after the path.
            var exit = CommandLine.Run(new[] { "solve", path }.Concat(options.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray(), stdout, TextWriter.Null);

            Assert.Equal(code, exit);
            Assert.StartsWith(firstLine, stdout.ToString(), StringComparison.Ordinal);
            // The speed is expected for every outcome, also when nothing was found or the search
            // gave up.
            Assert.Contains("states/s: ", stdout.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // GetTempFileName has already created the file, so it is deleted even when an
            // assertion fails.
            File.Delete(path);
        }
    }
}
