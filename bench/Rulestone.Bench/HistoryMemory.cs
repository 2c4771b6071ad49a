using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Ui.Controls;
using Rulestone.Game.Undo;

namespace Rulestone.Bench;

/// <summary>
/// How much memory 10,000 turns of undo history hold: the managed heap after a forced full collection, measured
/// once the board is built and again after the turns, every step still in the history.
/// </summary>
public static class HistoryMemory
{
    public const int Turns = 10_000;

    public sealed record Result(string Board, int Steps, long BoardBytes, long HistoryBytes);

    public static Result Measure(string board)
    {
        Log.WriteToConsole = false;
        var before = Heap();
        var scene = new Scene("Play");
        var grid = BoardScene.BuildLevel(scene, BenchBoards.Level(board));
        var control = scene.Root.GetComponentInChildren<Control>()!;
        var built = Heap();
        var turns = BenchBoards.Turns(board);
        for (var i = 0; i < Turns; i++) Rulestone.Solver.MoveLetters.Press(control, turns[i % turns.Length]);
        var played = Heap();
        var steps = History.Instance.Steps!.Count;
        // Unloading clears the managers' instances, so the next measurement starts without this board.
        scene.Unload();
        return new Result(board, steps, built - before, played - built);
    }

    private static long Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
