/*
 * Covers the text of the ending and the tally behind it: a level is played with keys and game
 * time, won, and the play scene entered again to see what was kept.
 */
namespace Rulestone.Ui.Tests;

/// <summary>What the ending tells: the levels passed, and the moves and time played, kept across runs.</summary>
public class EndingTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(40, 40, 1, 0, "40 of 40 levels passed\n1 move in 0 s of play")]
    [InlineData(39, 40, 250, 59, "39 of 40 levels passed\n250 moves in 59 s of play")]
    [InlineData(40, 40, 1234, 61, "40 of 40 levels passed\n1234 moves in 1 min 01 s of play")]
    [InlineData(40, 40, 5000, 3 * 3600 + 5 * 60 + 59, "40 of 40 levels passed\n5000 moves in 3 h 05 min of play")]
    public void The_summary_reads_as_a_player_would_say_it(int passed, int levels, int moves, int seconds, string expected)
    {
        // From an hour on the seconds are dropped: 11159 s reads as 3 h 05 min, without the odd 59
        // s.
        Assert.Equal(expected, EndingScreen.Summary(passed, levels, moves, seconds));
    }

    [Fact]
    public void Moves_count_every_turn_played_an_undo_takes_none_back_and_time_runs_only_while_a_level_is_played()
    {
        _run.Enter(GameScenes.Play);
        var tally = _run.Scene.Root.GetComponentInChildren<PlayTally>()!;
        _run.Run(2);
        Assert.Equal(0, tally.Seconds);

        _run.Tap(NodeNames.LevelButton(1));
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Z, Key.Right, Key.R, Key.Right })
            _run.Key(key);
        _run.Run(1.5);

        // Five presses of Right count; the undo and the restart neither add nor subtract.
        Assert.Equal(5, tally.Moves);
        // Seven key frames and 1.5 s make about 1.6 s, reported as 1 whole second.
        Assert.Equal(1, tally.Seconds);
        for (var i = 0; i < 6; i++) _run.Key(Key.Right);
        Assert.True(RuleManager.Instance.EndGame);
        var atWin = tally.Seconds;
        _run.Run(2);
        Assert.Equal(atWin, tally.Seconds);

        // Stored at the win, and read again by the next play scene.
        _run.Enter(GameScenes.Play);
        // The 5 moves before and the 6 that won.
        Assert.Equal(11, _run.Scene.Root.GetComponentInChildren<PlayTally>()!.Moves);
    }
}
