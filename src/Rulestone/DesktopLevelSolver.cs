using System.Runtime.InteropServices;
using Rulestone.Game.Board;
using Rulestone.Game.Editor;
using Rulestone.Game.Ui.Controls;
using Rulestone.Solver;

namespace Rulestone;

/// <summary>The editor's check, done by the breadth-first solver on the calling thread's own board.</summary>
public sealed class DesktopLevelSolver : ILevelSolver
{
    // The nice value the checking thread takes on Linux, where a thread's priority is its own nice value.
    private const int CheckNice = 10;

    // Positions bound the check; time does not, since Cancel is the player's to press.
    private const double NoTimeBound = double.MaxValue;

    public CheckResult Solve(LevelCreator level, long mostPositions, Action<long> explored, CancellationToken cancel)
    {
        YieldToTheWindow();
        var result = BreadthFirstSolver.Solve(level, new SolveOptions(MaxStates: mostPositions, Seconds: NoTimeBound), "", new Reporter(explored), cancel);
        var outcome = result.Outcome switch
        {
            SolveOutcome.Solved => CheckOutcome.Solved,
            SolveOutcome.NoSolution => CheckOutcome.NoSolution,
            SolveOutcome.Cancelled => CheckOutcome.Cancelled,
            _ => CheckOutcome.NotDecided,
        };
        return new CheckResult(outcome, result.Moves, result.States);
    }

    public bool Press(Control control, char letter) => MoveLetters.Press(control, letter);

    // The window's frames come first: on a busy machine the check gives way rather than the frame. Elsewhere the
    // thread's own priority, set where it is started, says the same.
    private static void YieldToTheWindow()
    {
        if (!OperatingSystem.IsLinux()) return;
        // On Linux PRIO_PROCESS with who 0 sets the calling thread's nice value only.
        if (SetPriority(0, 0, CheckNice) != 0) Rulestone.Engine.Log.Info("the check runs at the window's priority");
    }

    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, int who, int prio);

    private sealed class Reporter(Action<long> explored) : IProgress<SolveProgress>
    {
        public void Report(SolveProgress value) => explored(value.States);
    }
}
