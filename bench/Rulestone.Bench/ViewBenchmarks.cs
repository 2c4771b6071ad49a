using BenchmarkDotNet.Attributes;
using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Ui.Controls;
using Rulestone.Game.View;

namespace Rulestone.Bench;

/// <summary>
/// What the board's motion adds to play: each turn followed by the six frames its slide takes, on a scene with the
/// motion and on the same scene without it (the baseline). The ratio is the motion's cost; drawing is not included.
/// </summary>
[Config(typeof(TableConfig))]
public class ViewBenchmarks
{
    private const int FramesPerTurn = 6;

    private LevelCreator _level = null!;
    private Scene _scene = null!;
    private GameGrid _grid = null!;
    private Control _control = null!;
    private string _turns = "";

    [Params("level 0", BenchBoards.Stress)]
    public string Board { get; set; } = "";

    [Params(false, true)]
    public bool WithMotion { get; set; }

    [GlobalSetup]
    public void BuildScene()
    {
        Log.WriteToConsole = false;
        _level = BenchBoards.Level(Board);
        _turns = BenchBoards.Turns(Board);
        _scene = new Scene("Play");
        _grid = BoardScene.BuildLevel(_scene, _level);
        _control = _scene.Root.GetComponentInChildren<Control>()!;
        if (WithMotion)
        {
            var node = _scene.CreateNode(nameof(BoardMotion));
            node.Rect.Fill();
            node.AddComponent<BoardMotion>();
        }
        _scene.Tick(0);
    }

    [IterationSetup]
    public void Rebuild()
    {
        _grid.Init(_level);
        _scene.Tick(0);
    }

    [Benchmark(OperationsPerInvoke = BenchBoards.TurnsPerRun)]
    public void TurnAndItsFrames()
    {
        foreach (var letter in _turns)
        {
            Rulestone.Solver.MoveLetters.Press(_control, letter);
            for (var f = 0; f < FramesPerTurn; f++) _scene.Tick(1 / 60f);
        }
    }
}
