namespace Rulestone.Game.Editor;

/// <summary>
/// One check of a level, run by <see cref="Solver"/> on a thread of its own with a board of its own, so the editor's
/// frames go on meanwhile. The editor reads <see cref="Explored"/> and <see cref="Result"/> from its frames.
/// </summary>
public sealed class LevelCheck
{
    /// <summary>The most positions a check explores before it answers "not decided".</summary>
    public const long MostPositions = 1_000_000;

    /// <summary>The solver; null where the program has none, and the editor offers no check.</summary>
    public static ILevelSolver? Solver { get; set; }

    private readonly CancellationTokenSource _cancel = new();
    private long _explored;
    private volatile CheckResult? _result;

    private LevelCheck(string fileName, LevelCreator level, long mostPositions)
    {
        FileName = fileName;
        Level = LevelDraft.Copy(level);
        Content = LevelContent.Fingerprint(Level);
        MostPositionsOfThis = mostPositions;
    }

    public string FileName { get; }

    /// <summary>The level as it was when the check started.</summary>
    public LevelCreator Level { get; }

    /// <summary>The fingerprint of <see cref="Level"/>, to tell whether the level changed since.</summary>
    public string Content { get; }

    public long MostPositionsOfThis { get; }

    public long Explored => Interlocked.Read(ref _explored);

    /// <summary>The outcome once the check has ended; null while it runs.</summary>
    public CheckResult? Result => _result;

    public static LevelCheck Start(ILevelSolver solver, string fileName, LevelCreator level, long mostPositions = MostPositions)
    {
        var check = new LevelCheck(fileName, level, mostPositions);
        var thread = new Thread(() => check.Run(solver)) { IsBackground = true, Name = "level check", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return check;
    }

    public void Cancel() => _cancel.Cancel();

    // Whatever goes wrong stays on this thread: the editor shows it, and the game goes on.
    private void Run(ILevelSolver solver)
    {
        CheckResult result;
        try
        {
            result = solver.Solve(Level, MostPositionsOfThis, n => Interlocked.Exchange(ref _explored, n), _cancel.Token);
        }
        catch (Exception e)
        {
            Log.Error($"the check of {FileName} failed: {e}");
            result = new CheckResult(CheckOutcome.Failed, "", Explored, e.Message);
        }
        Interlocked.Exchange(ref _explored, result.Positions);
        _result = result;
    }
}
