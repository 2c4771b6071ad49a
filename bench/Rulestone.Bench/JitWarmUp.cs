using Rulestone.Engine;
using Rulestone.Game.Board;
using Rulestone.Game.Rules;
using Rulestone.Game.Ui.Controls;
using Rulestone.Game.Undo;

namespace Rulestone.Bench;

/// <summary>
/// Plays every board for a while before anything is measured. The table runs in process, where the first boards
/// measured would otherwise meet the game's code before the runtime has compiled it fully, as a player never does
/// after the first few turns.
/// </summary>
public static class JitWarmUp
{
    private const int Rounds = 60;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    public static void Run()
    {
        Log.WriteToConsole = false;
        foreach (var name in BenchBoards.Names())
        {
            var scene = new Scene("Play");
            var grid = BoardScene.Build(scene);
            var control = scene.Root.GetComponentInChildren<Control>()!;
            var level = BenchBoards.Level(name);
            for (var round = 0; round < Rounds; round++)
            {
                grid.Init(level);
                foreach (var letter in BenchBoards.Turns(name)) Rulestone.Solver.MoveLetters.Press(control, letter);
                RuleManager.Instance.FindAllRule();
                History.Instance.LastStep();
            }
            scene.Unload();
        }
        // Compilation at the higher tier happens on a background thread.
        Thread.Sleep(Settle);
    }
}
