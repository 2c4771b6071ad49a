namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// Hands out proof searches largest first, holding one back while the searches running already cost the budget, so
/// the memory they take stays near it; a search larger than the budget runs alone.
/// </summary>
public sealed class ProofQueue(IEnumerable<ProofSearch> searches, long budget)
{
    private readonly object _gate = new();
    private readonly List<ProofSearch> _waiting = searches.OrderByDescending(s => s.Cost).ToList();
    private long _running;
    private int _runningCount;

    /// <summary>How many searches wait to be handed out.</summary>
    public int Left
    {
        get
        {
            lock (_gate) return _waiting.Count;
        }
    }

    /// <summary>The next search to run, waiting for room; null when none is left.</summary>
    public ProofSearch? Next()
    {
        lock (_gate)
        {
            while (true)
            {
                if (_waiting.Count == 0) return null;
                var at = _runningCount == 0 ? 0 : _waiting.FindIndex(s => _running + s.Cost <= budget);
                if (at >= 0)
                {
                    var search = _waiting[at];
                    _waiting.RemoveAt(at);
                    _running += search.Cost;
                    _runningCount++;
                    return search;
                }
                Monitor.Wait(_gate);
            }
        }
    }

    public void Done(ProofSearch search)
    {
        lock (_gate)
        {
            _running -= search.Cost;
            _runningCount--;
            Monitor.PulseAll(_gate);
        }
    }
}
