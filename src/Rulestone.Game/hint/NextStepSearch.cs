namespace Rulestone.Game.Hint;

/// <summary>
/// One next-step search, run on a thread of its own with a board of its own, so frames never wait for it. The play
/// screen reads <see cref="Result"/> from its frames.
/// </summary>
public sealed class NextStepSearch
{
    /// <summary>The bounds of a search: a few seconds, and a position budget that keeps its memory small.</summary>
    public const long MostPositions = 1_000_000;
    public const double MostSeconds = 8;

    private readonly CancellationTokenSource _cancel = new();
    private volatile NextStep? _result;

    private NextStepSearch(LevelCreator level, string played)
    {
        Level = level;
        Played = played;
    }

    public LevelCreator Level { get; }

    /// <summary>The inputs of the attempt the search starts from.</summary>
    public string Played { get; }

    /// <summary>The answer once the search has ended; null while it runs.</summary>
    public NextStep? Result => _result;

    public static NextStepSearch Start(INextStepSolver solver, LevelCreator level, string played)
    {
        var search = new NextStepSearch(level, played);
        var thread = new Thread(() => search.Run(solver)) { IsBackground = true, Name = "next step", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return search;
    }

    public void Cancel() => _cancel.Cancel();

    // Whatever goes wrong stays on this thread: the play screen says so, and the game goes on.
    private void Run(INextStepSolver solver)
    {
        try
        {
            _result = solver.Find(Level, Played, MostPositions, MostSeconds, _cancel.Token);
        }
        catch (Exception e)
        {
            Log.Error($"the next-step search of level {Level.LevelId} failed: {e.Message}");
            _result = new NextStep(NextStepOutcome.Failed);
        }
    }
}
