using System.Globalization;
using Rulestone.Cli.Campaign;

namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// Every search the campaign proofs rest on, defined once. When a test first asks for one, all of them start on a few
/// threads of their own, largest first; the tests still run one at a time and wait only for the searches they check,
/// and a test whose search no thread has reached yet runs it itself.
/// </summary>
/// <remarks>
/// The threads start on half the cores, leaving the rest to the test projects that run beside this one (the process
/// tests among them time out when every core is taken), and take the other half once the machine's load shows those
/// are done; <see cref="ThreadsVariable"/> sets a fixed number instead. Each search runs on one board: several searches
/// side by side use the cores better than one spread over them.
/// </remarks>
public static class CampaignSearches
{
    public const string ThreadsVariable = "RULESTONE_PROOF_THREADS";

    // Far above what any full search of a shipped level needs; reaching it fails the proof instead of passing it.
    public const long SearchLimit = 5_000_000;

    // A position costs about a kilobyte: the searches running at once are kept to about this many, by their levels'
    // recorded figures, so the largest do not all start together.
    private const long PositionsAtOnce = 3_000_000;

    /// <summary>
    /// The bounds of every proof search. A search's memory bound counts only its own tables, and the searches running at
    /// once are kept to <see cref="PositionsAtOnce"/> positions in all, so one search may take most of the machine's memory.
    /// </summary>
    public static readonly SolveOptions Bounded = new(MaxStates: SearchLimit, Seconds: 3600, MaxMemoryMegabytes: MemoryBudgetMegabytes());

    /// <summary>A proof by name and the searches it needs on one level.</summary>
    public sealed record Proof(string Name, Func<int, IEnumerable<(LevelCreator Level, SolveOptions Options)>> Searches);

    public static readonly Proof NoShorter = new("no shorter solution",
        id => [(Level(id), Bounded with { MaxDepth = Length(id) - 1 })]);

    public static readonly Proof WordsInPlace = new("every word in place",
        id => [(Level(id), Bounded with { KeepWordsInPlace = true })]);

    public static readonly Proof OneThreadAndMany = new("one thread and four",
        id => from keep in new[] { false, true }
              from threads in new[] { 1, 4 }
              select (Level(id), Bounded with { KeepWordsInPlace = keep, Threads = threads }));

    /// <summary>One search per piece of the note, in the note's order.</summary>
    public static readonly Proof PiecesRemoved = new("each noted piece removed",
        id => CampaignLevels.NoteOf(id).Pieces.Select(p => (CampaignLevels.Without(id, [p]), Bounded with { MaxDepth = Length(id) })));

    public static readonly Proof SpareWordsRemoved = new("the spare words removed",
        id => Note(id).SpareWords.Count == 0 ? [] : [(CampaignLevels.Without(id, Note(id).SpareWords), Bounded with { MaxDepth = Length(id) })]);

    public static readonly Proof ButtonsHidden = new("the needed buttons hidden",
        id => Note(id).Button.Length == 0 ? [] : [(WithoutButtons(id, Note(id).Button), Bounded)]);

    public static readonly Proof FewerRuleChanges = new("fewer rule changes than noted",
        id => Note(id).RuleChanges == 0 ? [] : [(Level(id), Bounded with { MaxRuleChanges = Note(id).RuleChanges - 1 })]);

    public static readonly Proof NoReversal = new("no reversal",
        id => Note(id).Reversal ? [(Level(id), Bounded with { ForbidReversals = true })] : []);

    private static readonly Proof[] Proofs =
    [
        NoShorter, WordsInPlace, OneThreadAndMany, PiecesRemoved, SpareWordsRemoved, ButtonsHidden, FewerRuleChanges,
        NoReversal,
    ];

    private static readonly Lazy<Dictionary<(string Proof, int LevelId), ProofSearch[]>> Started = new(Start);

    /// <summary>The results of <paramref name="proof"/>'s searches on level <paramref name="levelId"/>, in the proof's order.</summary>
    public static SolveResult[] Results(Proof proof, int levelId)
    {
        var searches = Started.Value.TryGetValue((proof.Name, levelId), out var started) ? started : Searches(proof, levelId);
        return searches.Select(s => s.Result()).ToArray();
    }

    /// <summary>Fails unless the search ran to an answer: a bound that ran out proves nothing either way.</summary>
    public static void AssertAnswered(SolveResult result, string what) =>
        Assert.True(result.Outcome is SolveOutcome.Solved or SolveOutcome.NoSolution,
            $"{what}: {result.Outcome} after {result.States} positions, so nothing is proven");

    private static Dictionary<(string Proof, int LevelId), ProofSearch[]> Start()
    {
        var all = new Dictionary<(string Proof, int LevelId), ProofSearch[]>();
        // Two proofs that need the same search on the same level share it.
        var shared = new Dictionary<(LevelCreator, SolveOptions), ProofSearch>();
        foreach (var id in CampaignLevels.Solutions.Select(s => s.LevelId))
            foreach (var proof in Proofs)
                all[(proof.Name, id)] = Searches(proof, id, shared);
        var queue = new ProofQueue(all.Values.SelectMany(s => s).Distinct(), PositionsAtOnce);
        var (first, later) = Threads();
        for (var i = 0; i < first + later; i++)
        {
            var waits = i >= first;
            new Thread(() =>
            {
                if (waits && !WaitForIdleCores(queue)) return;
                // Each search builds its board on this thread; the log lines it writes stay here.
                using var log = Log.Capture(LogLevel.Error);
                while (queue.Next() is { } search)
                {
                    search.RunIfUnclaimed();
                    queue.Done(search);
                }
            }) { IsBackground = true, Name = "campaign proofs" }.Start();
        }
        return all;
    }

    private static ProofSearch[] Searches(Proof proof, int levelId, Dictionary<(LevelCreator, SolveOptions), ProofSearch>? shared = null)
    {
        var name = $"{proof.Name} of level {levelId}";
        try
        {
            var cost = CampaignLevels.Solutions.FirstOrDefault(s => s.LevelId == levelId)?.Search ?? 0;
            return proof.Searches(levelId).Select((s, i) =>
            {
                if (shared?.TryGetValue((s.Level, s.Options), out var same) == true) return same;
                var search = new ProofSearch($"{name} ({i + 1})", s.Level, s.Options, cost);
                shared?.Add((s.Level, s.Options), search);
                return search;
            }).ToArray();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return [new ProofSearch(name, null, Bounded, 0, e)];
        }
    }

    // Half the cores at first, the rest once the machine is idle but for these threads; a set number stays as it is.
    private static (int First, int Later) Threads()
    {
        var set = Environment.GetEnvironmentVariable(ThreadsVariable);
        if (int.TryParse(set, out var threads) && threads > 0) return (threads, 0);
        var half = Math.Max(1, Environment.ProcessorCount / 2);
        return (half, Environment.ProcessorCount - half);
    }

    // The test projects beside this one are done when the load falls to about these threads' own. Only Linux says
    // its load; elsewhere the later threads never start.
    private static bool WaitForIdleCores(ProofQueue queue)
    {
        const string load = "/proc/loadavg";
        var cores = Environment.ProcessorCount;
        while (queue.Left > 0 && File.Exists(load))
        {
            var recent = File.ReadAllText(load).Split(' ')[0];
            if (double.TryParse(recent, NumberStyles.Float, CultureInfo.InvariantCulture, out var running) && running < cores * 0.75)
                return true;
            Thread.Sleep(TimeSpan.FromSeconds(5));
        }
        return false;
    }

    private static long MemoryBudgetMegabytes() => Math.Max(4096, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4 * 3 >> 20);

    private static LevelCreator Level(int levelId) => CampaignLevels.Levels[levelId];

    private static int Length(int levelId) => CampaignLevels.SolutionOf(levelId).Moves.Length;

    private static DesignNote Note(int levelId) => CampaignLevels.NoteOf(levelId);

    private static LevelCreator WithoutButtons(int levelId, string buttons)
    {
        var level = CampaignLevels.Copy(levelId);
        level.Button_A &= !buttons.Contains('A', StringComparison.Ordinal);
        level.Button_B &= !buttons.Contains('B', StringComparison.Ordinal);
        return level;
    }
}
