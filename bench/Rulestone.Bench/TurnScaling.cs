using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Movement;

namespace Rulestone.Bench;

/// <summary>
/// A whole turn and its allocation on level 5 and on the stress pattern at three sizes, alternating left and right so
/// every iteration starts from the same board: how a turn grows with the board. <c>-- --filter *TurnScaling*</c>.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class TurnScaling
{
    private bool _left;
    private LevelCreator _level = null!;
    private GameGrid _grid = null!;

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // A few thousand turns are over before the runtime's background compiler has optimised the turn's code,
            // so the measured turns would run its first, unoptimised tier; the game's code is compiled optimised at once
            // instead, as the command line does.
            AddJob(Job.Default.WithInvocationCount(64).WithUnrollFactor(1).WithWarmupCount(3).WithIterationCount(15)
                .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_QuickJit", "0")));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        }
    }

    [Params("level 5", "20x30", "40x60", "80x120")]
    public string Board { get; set; } = "";

    [GlobalSetup]
    public void BuildBoard()
    {
        Log.WriteToConsole = false;
        _level = Board switch
        {
            "level 5" => BenchBoards.Level("level 5"),
            "20x30" => BenchLevel.Create(20, 30),
            "40x60" => BenchLevel.Create(40, 60),
            _ => BenchLevel.Create(80, 120),
        };
        _grid = BoardScene.BuildLevel(new Scene("Play"), _level);
    }

    [IterationSetup]
    public void Rebuild()
    {
        _grid.Init(_level);
        _left = false;
    }

    [Benchmark]
    public void Turn()
    {
        _left = !_left;
        MoveManager.Instance.Move_dir(_left ? Direction.Left : Direction.Right);
    }
}
