using BenchmarkDotNet.Attributes;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Movement;
using Rulestone.Game.Rules;
using Rulestone.Game.Ui.Controls;
using Rulestone.Game.Undo;

namespace Rulestone.Bench;

/// <summary>
/// A whole turn, a rule reading, the undo of a turn and the building of a level, on every board of
/// <see cref="BenchBoards"/>. Each iteration starts from the level as built (the setup is not measured) and does
/// <see cref="BenchBoards.TurnsPerRun"/> of the operation, so a turn is measured on the positions a player meets.
/// </summary>
[Config(typeof(TableConfig))]
public class PlayBenchmarks
{
    private const string Letters = "UDLRABZ";

    private LevelCreator _level = null!;
    private GameGrid _grid = null!;
    private Control _control = null!;
    private string _turns = "";

    [ParamsSource(nameof(Boards))]
    public string Board { get; set; } = "";

    public static IEnumerable<string> Boards() => BenchBoards.Names();

    [GlobalSetup]
    public void BuildScene()
    {
        Log.WriteToConsole = false;
        _level = BenchBoards.Level(Board);
        _turns = BenchBoards.Turns(Board);
        var scene = new Scene("Play");
        _grid = BoardScene.BuildLevel(scene, _level);
        _control = scene.Root.GetComponentInChildren<Control>()!;
    }

    [IterationSetup(Targets = [nameof(Turn), nameof(RuleReading), nameof(BuildLevel)])]
    public void Rebuild() => _grid.Init(_level);

    [IterationSetup(Target = nameof(UndoOfTurn))]
    public void RebuildAndPlay()
    {
        _grid.Init(_level);
        Play();
    }

    [Benchmark(OperationsPerInvoke = BenchBoards.TurnsPerRun)]
    public void Turn() => Play();

    [Benchmark(OperationsPerInvoke = BenchBoards.TurnsPerRun)]
    public void RuleReading()
    {
        for (var i = 0; i < BenchBoards.TurnsPerRun; i++) RuleManager.Instance.FindAllRule();
    }

    [Benchmark(OperationsPerInvoke = BenchBoards.TurnsPerRun)]
    public void UndoOfTurn()
    {
        for (var i = 0; i < BenchBoards.TurnsPerRun; i++) History.Instance.LastStep();
    }

    [Benchmark(OperationsPerInvoke = BenchBoards.TurnsPerRun)]
    public void BuildLevel()
    {
        for (var i = 0; i < BenchBoards.TurnsPerRun; i++) _grid.Init(_level);
    }

    private void Play()
    {
        foreach (var letter in _turns) Rulestone.Solver.MoveLetters.Press(_control, letter);
    }
}
