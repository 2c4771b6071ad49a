namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// One search a campaign proof rests on, run once by whichever thread claims it first; the others wait for its result.
/// A search that could not even be set up (a broken note, a piece the level lacks) carries that failure instead.
/// </summary>
public sealed class ProofSearch(string name, LevelCreator? level, SolveOptions options, long cost, Exception? broken = null)
{
    private readonly ManualResetEventSlim _done = new();
    private int _claimed;
    private SolveResult? _result;
    private Exception? _failure = broken;

    public string Name { get; } = name;

    /// <summary>The positions the search is expected to explore, to start the largest first.</summary>
    public long Cost { get; } = cost;

    /// <summary>Runs the search on this thread unless another has claimed it.</summary>
    public void RunIfUnclaimed()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0) return;
        try
        {
            if (_failure == null) _result = BreadthFirstSolver.Solve(level!, options);
        }
        catch (Exception e)
        {
            _failure = e;
        }
        finally
        {
            _done.Set();
        }
    }

    /// <summary>The result, running the search here when no thread has started it yet.</summary>
    public SolveResult Result()
    {
        RunIfUnclaimed();
        _done.Wait();
        if (_failure != null) throw new InvalidOperationException($"{Name} failed", _failure);
        return _result!;
    }
}
