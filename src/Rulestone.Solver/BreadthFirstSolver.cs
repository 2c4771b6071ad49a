using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Rulestone.Solver;

/// <summary>
/// Breadth-first search over the positions the real turn code reaches from a level's start, so the first win found is
/// a shortest one. The board is built on the calling thread, so a search may run on a worker thread beside a game
/// whose board lives on another; it must not run on a thread that holds a board still in use, whose managers it would replace.
/// </summary>
/// <remarks>
/// With a bound on rule changes a position is kept with the fewest changes it was reached with, and reached again with
/// fewer it is expanded again: a later, cheaper arrival can still finish within the bound where the first could not.
/// With reversals forbidden a position is told apart by the rules in force as well: the rules a line has changed are
/// those that differ from the start's, so the two together say everything the rest of the line may do.
/// </remarks>
public static class BreadthFirstSolver
{
    private const double ProgressSeconds = 0.2;

    private readonly record struct Step(int Parent, char Input, int Depth, int Rules, int Changes);

    /// <summary>
    /// Searches from the position reached by playing <paramref name="startMoves"/> (move letters, Z undo) from the level's
    /// start, so a hint can solve from where the player stands; the moves found follow on from there. Start moves that
    /// already win give a solved result with no moves. <paramref name="progress"/> hears about five times a second;
    /// <paramref name="cancel"/> ends the search with <see cref="SolveOutcome.Cancelled"/>.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="startMoves"/> holds a letter that is not a move.</exception>
    public static SolveResult Solve(
        LevelCreator level,
        SolveOptions options,
        string startMoves = "",
        IProgress<SolveProgress>? progress = null,
        CancellationToken cancel = default)
    {
        if (MoveLetters.FirstUnknown(startMoves) is { } unknown)
            throw new ArgumentException($"'{unknown}' is not a move letter", nameof(startMoves));
        // Re-expanding a position reached again with fewer rule changes needs the single queue's order, and each board
        // numbers its own rule sets.
        if (options.Threads > 1 && !options.FollowsRules) return LayeredSearch.Solve(level, options, startMoves, progress, cancel);
        var clock = Stopwatch.StartNew();
        using var board = new SolverBoard(level);
        if (board.PlayFromStart(startMoves)) return new SolveResult(SolveOutcome.Solved, "", 1, 0, clock.Elapsed);
        var inputs = board.Inputs;
        var counting = options.CountsRuleChanges;
        var reversals = options.ForbidReversals;
        var startRules = options.FollowsRules ? board.RulesInForce() : 0;
        var steps = new List<Step> { new(-1, ' ', 0, startRules, 0) };
        var seenKey = Array.Empty<byte>();
        // With reversals banned the rules in force follow the key: the store keeps both, and a restore reads the key
        // from the front and never the rules behind it.
        ReadOnlySpan<byte> SeenKey(ReadOnlySpan<byte> key, int rules)
        {
            if (!reversals) return key;
            if (seenKey.Length < key.Length + sizeof(int)) seenKey = new byte[2 * (key.Length + sizeof(int))];
            key.CopyTo(seenKey);
            BinaryPrimitives.WriteInt32LittleEndian(seenKey.AsSpan(key.Length), rules);
            return seenKey.AsSpan(0, key.Length + sizeof(int));
        }
        var seen = new PositionStore();
        // The fewest rule changes each distinct position was reached with, by the number of its first arrival; every
        // stored arrival has an entry, so the numbers line up.
        var fewest = new List<int>();
        var startSeen = SeenKey(board.CaptureKey(), startRules);
        board.Keep(seen, startSeen, PositionStore.Hash(startSeen));
        fewest.Add(0);
        // Each entry: its step, the stored arrival to put back, and the distinct position it stands for.
        var frontier = new Queue<(int Step, int Arrival, int Position)>();
        frontier.Enqueue((0, 0, 0));
        long turns = 0;
        SolveResult Result(SolveOutcome outcome, string moves = "") => new(outcome, moves, seen.Count, turns, clock.Elapsed);

        var boardAt = 0;
        long expanded = 0;
        var reportedAt = 0.0;
        while (frontier.Count > 0)
        {
            if (cancel.IsCancellationRequested) return Result(SolveOutcome.Cancelled);
            var (at, arrival, position) = frontier.Dequeue();
            // Arrivals leave the queue in the order they were stored: the earlier ones are never put back again.
            seen.ReleaseIdsBefore(arrival);
            var from = steps[at];
            if (from.Depth >= options.MaxDepth) continue;
            // A cheaper arrival at this position was queued after this one; it covers everything this one reaches.
            if (counting && fewest[position] < from.Changes) continue;
            foreach (var input in inputs)
            {
                if (boardAt != arrival) board.Restore(seen, arrival);
                boardAt = -1;
                turns++;
                var won = board.Press(input);
                // A turn of a crowded board can take long: the clock is read after every one.
                if (clock.Elapsed.TotalSeconds > options.Seconds) return Result(SolveOutcome.OutOfTime);
                var rules = 0;
                var changes = 0;
                if (options.FollowsRules)
                {
                    rules = board.RulesInForce();
                    if (counting) changes = from.Changes + (rules == from.Rules ? 0 : 1);
                    if (changes > options.MaxRuleChanges) continue;
                    if (reversals && !board.ChangesNoRuleTwice(startRules, from.Rules, rules)) continue;
                }
                if (won) return Result(SolveOutcome.Solved, PathTo(steps, at) + input);
                if (options.KeepWordsInPlace && !board.WordsAtHome()) continue;
                var key = SeenKey(board.CaptureKey(), rules);
                var hash = PositionStore.Hash(key);
                var found = seen.Find(key, hash);
                if (found >= 0 && fewest[found] <= changes)
                {
                    // A blocked move leaves the board where it was; the next input needs no restore.
                    if (board.StillAt(seen, arrival, key)) boardAt = arrival;
                    continue;
                }
                var next = found < 0 ? board.Keep(seen, key, hash) : board.KeepAgain(seen, key);
                if (seen.Full) return Result(SolveOutcome.OutOfMemory);
                var distinct = found < 0 ? next : found;
                fewest.Add(changes);
                fewest[distinct] = changes;
                steps.Add(new Step(at, input, from.Depth + 1, rules, changes));
                frontier.Enqueue((steps.Count - 1, next, distinct));
                boardAt = next;
                if (seen.Count >= options.MaxStates) return Result(SolveOutcome.OutOfStates);
            }
            if (++expanded % 64 != 0) continue;
            var held = seen.BytesHeld + (long)steps.Capacity * Unsafe.SizeOf<Step>() + (long)fewest.Capacity * sizeof(int)
                + (long)frontier.Count * Unsafe.SizeOf<(int, int, int)>();
            if (options.OverMemory(held)) return Result(SolveOutcome.OutOfMemory);
            var seconds = clock.Elapsed.TotalSeconds;
            if (progress == null || seconds - reportedAt < ProgressSeconds) continue;
            reportedAt = seconds;
            progress.Report(new SolveProgress(seen.Count, turns, from.Depth, clock.Elapsed));
        }
        return Result(SolveOutcome.NoSolution);
    }

    private static string PathTo(List<Step> steps, int at)
    {
        var letters = new List<char>();
        for (; steps[at].Parent >= 0; at = steps[at].Parent) letters.Add(steps[at].Input);
        letters.Reverse();
        return new string(letters.ToArray());
    }
}
