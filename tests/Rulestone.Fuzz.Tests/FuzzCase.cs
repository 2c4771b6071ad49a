namespace Rulestone.Fuzz.Tests;

/// <summary>
/// One fuzz case: a level and the inputs played on it (U D L R A B, Z undo). After every input nothing may have
/// thrown and the board must be sound (<see cref="BoardInvariants"/>). Then undo is pressed until only the level's
/// first step is left (or no step, when the first rule reading recorded nothing), and the board must hold what it
/// held right after the level was built and its rules first read: the same pieces in the same cells and order, with the same
/// ids, kinds, facings and poison lives.
/// </summary>
/// <remarks>
/// The game's own rules allow these differences; the comparison leaves them out and the outcome names them
/// (<see cref="FuzzOutcome.Note"/>): lit marks (a reading lights its sentences before its effects may destroy their
/// words), and, once the level's first step itself was undone, the ids of the pieces the reading after that undo
/// made again. A start that a second reading would change is not compared at all: every undo ends with a reading,
/// so it cannot come back to such a start.
/// </remarks>
public static class FuzzCase
{
    // The frame time between inputs; routines such as the explosion pool's timed return run in between.
    private const float FrameSeconds = 1f / 30;

    /// <summary>How many undos beyond one per input count as never reaching the start.</summary>
    private const int SpareUndos = 3;

    /// <summary>Past this many pieces a case stops: noun changes into several kinds can feed each other without end.</summary>
    public const int MostPieces = 1500;

    private const BoardText.Leave RuleMade = BoardText.Leave.Lights;

    /// <summary>Plays the case on a fresh board.</summary>
    public static FuzzOutcome Run(LevelCreator level, string inputs)
    {
        var settled = StartIsSettled(level);
        var (scene, grid) = Build(level);
        try
        {
            return Play(scene, grid, inputs, settled);
        }
        finally
        {
            scene.Unload();
        }
    }

    private static FuzzOutcome Play(Scene scene, GameGrid grid, string inputs, bool settled)
    {
        var start = BoardText.Of(grid);
        var startRuleMade = BoardText.Of(grid, RuleMade);
        var startWithoutIds = BoardText.Of(grid, RuleMade | BoardText.Leave.Ids);
        var startProblem = BoardInvariants.FirstProblem(grid, idLookups: null);
        if (startProblem != null) return FuzzOutcome.Failed("unsound board", startProblem, -1);

        var history = History.Instance;
        var firstStep = history.PresentStep is { } step && !step.IsEmpty() ? step : null;

        var control = scene.Root.GetComponentInChildren<Control>()!;
        for (var i = 0; i < inputs.Length; i++)
        {
            var failure = Press(scene, grid, control, inputs[i], i);
            if (failure != null) return failure;
            if (grid.AllPieces().Count > MostPieces) return FuzzOutcome.Multiplying;
        }

        var undos = 0;
        var stuck = false;
        while (!AtStart(history, firstStep))
        {
            if (undos++ > inputs.Length + SpareUndos)
            {
                stuck = true;
                break;
            }
            var failure = Press(scene, grid, control, MoveLetters.Undo, inputs.Length + undos - 1);
            if (failure != null) return failure;
        }

        var problem = BoardInvariants.FirstProblem(grid, idLookups: null);
        if (problem != null) return FuzzOutcome.Failed("unsound board", problem, inputs.Length + undos);
        if (!settled) return FuzzOutcome.UnsettledStart;
        var firstUndone = firstStep != null && !history.Steps!.Contains(firstStep);
        var leave = firstUndone ? RuleMade | BoardText.Leave.Ids : RuleMade;
        var end = BoardText.Of(grid);
        if (BoardText.Of(grid, leave) == (firstUndone ? startWithoutIds : startRuleMade))
        {
            if (stuck) return FuzzOutcome.Failed("undo never reaches the start", $"{undos} undos after {inputs.Length} inputs", inputs.Length + undos);
            return firstUndone ? FuzzOutcome.FirstStepUndone : FuzzOutcome.Passed;
        }
        return FuzzOutcome.Failed(stuck ? "undo never reaches the start" : "undo does not restore the start",
            BoardText.Difference(start, end), inputs.Length + undos);
    }

    // The history is back at the start when the level's first step is on top; when that step is gone (undone by
    // an input), at most the step written by the reading after that undo is left.
    private static bool AtStart(History history, HistoryStep? firstStep)
    {
        var steps = history.Steps!;
        if (steps.Count == 0) return true;
        if (firstStep == null || !steps.Contains(firstStep)) return steps.Count == 1 && firstStep != null;
        return steps.Peek() == firstStep;
    }

    private static FuzzOutcome? Press(Scene scene, GameGrid grid, Control control, char letter, int index)
    {
        try
        {
            MoveLetters.Press(control, letter);
            scene.Tick(FrameSeconds);
        }
        catch (Exception e)
        {
            var frame = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
            return FuzzOutcome.Failed($"threw {e.GetType().Name}", $"{e.Message}\n  {frame}", index);
        }
        var problem = BoardInvariants.FirstProblem(grid);
        return problem == null ? null : FuzzOutcome.Failed("unsound board", problem, index);
    }

    /// <summary>Whether a second reading of the rules right after building leaves every piece as it was.</summary>
    private static bool StartIsSettled(LevelCreator level)
    {
        var (scene, grid) = Build(level);
        try
        {
            var start = BoardText.Of(grid, RuleMade);
            RuleManager.Instance.FindAllRule();
            return BoardText.Of(grid, RuleMade) == start;
        }
        finally
        {
            scene.Unload();
        }
    }

    private static (Scene, GameGrid) Build(LevelCreator level)
    {
        Scene.ResetPersistent();
        var scene = new Scene("Play");
        return (scene, BoardScene.BuildLevel(scene, level));
    }
}
