using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Movement;
using Rulestone.Game.Rules;
using Rulestone.Game.Undo;

namespace Rulestone.Bench;

/// <summary>
/// One whole turn (moves, teleport, rule reading with its effects, win check), one rule reading alone and one walk of
/// the board for every piece, on <see cref="BenchLevel"/>. Turns alternate left and right, and every iteration runs an even number of them, so each
/// iteration starts from the same board; the undo history is emptied between iterations so it does not grow.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class TurnBenchmarks
{
    private bool _left;

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithInvocationCount(256).WithUnrollFactor(1));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        }
    }

    [GlobalSetup]
    public void BuildBoard()
    {
        Log.WriteToConsole = false;
        var board = BoardScene.BuildLevel(new Scene("Play"), BenchLevel.Create());
        CheckTurnsRoundTrip(board);
    }

    // A benchmark of a turn that moves nothing, or that drifts from one iteration to the next, would measure the wrong thing.
    private static void CheckTurnsRoundTrip(GameGrid board)
    {
        var start = Rulestone.Testing.BoardText.Of(board);
        MoveManager.Instance.Move_dir(Direction.Left);
        if (Rulestone.Testing.BoardText.Of(board) == start) throw new InvalidOperationException("A left turn moved nothing on the bench level.");
        MoveManager.Instance.Move_dir(Direction.Right);
        if (Rulestone.Testing.BoardText.Of(board) != start) throw new InvalidOperationException("A left and a right turn did not restore the bench level.");
    }

    [IterationSetup]
    public void ForgetHistory()
    {
        History.Instance.Init();
        RuleManager.Instance.Init();
        _left = false;
    }

    [Benchmark]
    public void Turn()
    {
        _left = !_left;
        MoveManager.Instance.Move_dir(_left ? Direction.Left : Direction.Right);
    }

    [Benchmark]
    public void RuleReading() => RuleManager.Instance.FindAllRule();

    /// <summary>One walk of the board's scene tree, the unit that rule readings repeat many times.</summary>
    [Benchmark]
    public int BoardWalk() => GameGrid.Instance.AllPieces().Count;
}
