namespace Rulestone.Solver;

/// <summary>Bounds and restrictions of one search.</summary>
/// <param name="MaxStates">Stop after this many distinct states.</param>
/// <param name="MaxMemoryMegabytes">
/// Stop when the search's own tables (the positions seen, the steps and the queue) hold this much memory; other
/// searches or work in the same process do not count against it. The default leaves room on a machine of 24 GB
/// shared with other work. A search also stops so at the most its position store can address (4 GB of keys).
/// </param>
/// <param name="Seconds">Stop after this much time.</param>
/// <param name="MaxDepth">Look only at solutions of at most this many inputs.</param>
/// <param name="KeepWordsInPlace">Allow no turn that moves or destroys a word tile: finds the solutions that change no rule.</param>
/// <param name="MaxRuleChanges">Look only at solutions with at most this many turns after which the rules in force differ.</param>
/// <param name="ForbidReversals">
/// Look only at solutions that form or break each rule at most once: none forms a rule and later breaks it, or breaks
/// one and later forms it again.
/// </param>
/// <param name="Threads">
/// Search on this many threads, a board each; the answer is the same as on one. A bound on rule changes or a ban on
/// reversals searches on one.
/// </param>
public sealed record SolveOptions(
    long MaxStates = 5_000_000,
    double Seconds = 600,
    int MaxDepth = int.MaxValue,
    bool KeepWordsInPlace = false,
    int MaxRuleChanges = int.MaxValue,
    int Threads = 1,
    long MaxMemoryMegabytes = 4096,
    bool ForbidReversals = false)
{
    /// <summary>Whether a search holding this many bytes has reached its memory bound.</summary>
    public bool OverMemory(long bytesHeld) => bytesHeld > MaxMemoryMegabytes << 20;

    public bool CountsRuleChanges => MaxRuleChanges != int.MaxValue;

    /// <summary>Whether the search follows the rules in force along each line, which it does on one thread.</summary>
    public bool FollowsRules => CountsRuleChanges || ForbidReversals;
}
