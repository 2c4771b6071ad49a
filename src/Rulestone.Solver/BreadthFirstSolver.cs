using System.Diagnostics;

namespace Rulestone.Solver;

/// <summary>
/// Breadth-first search over the positions the real turn code reaches from a level's start, so the first win found is
/// a shortest one.
/// </summary>
/// <remarks>
/// With a bound on rule changes a position is kept with the fewest changes it was reached with, and reached again with
/// fewer it is expanded again: a later, cheaper arrival can still finish within the bound where the first could not.
/// </remarks>
public static class BreadthFirstSolver
{
    private readonly record struct Step(int Parent, char Input, int Depth, int Rules, int Changes);

    public static SolveResult Solve(LevelCreator level, SolveOptions options)
    {
        var clock = Stopwatch.StartNew();
        using var board = new SolverBoard(level);
        var inputs = board.Inputs;
        var counting = options.CountsRuleChanges;
        var steps = new List<Step> { new(-1, ' ', 0, counting ? board.RulesInForce() : 0, 0) };
        var start = board.Capture();
        var seen = new Dictionary<byte[], int>(ByteKeyComparer.Instance) { [start.Key] = 0 };
        var seenLookup = seen.GetAlternateLookup<ReadOnlySpan<byte>>();
        var frontier = new Queue<(int Step, BoardState State)>();
        frontier.Enqueue((0, start));
        long turns = 0;
        SolveResult Result(SolveOutcome outcome, string moves = "") => new(outcome, moves, seen.Count, turns, clock.Elapsed);

        var boardAt = start;
        long expanded = 0;
        while (frontier.Count > 0)
        {
            var (at, state) = frontier.Dequeue();
            var from = steps[at];
            if (from.Depth >= options.MaxDepth) continue;
            // A cheaper arrival at this position was queued after this one; it covers everything this one reaches.
            if (counting && seen[state.Key] < from.Changes) continue;
            foreach (var input in inputs)
            {
                if (!ReferenceEquals(boardAt, state)) board.Restore(state);
                boardAt = null;
                turns++;
                var won = board.Press(input);
                var rules = 0;
                var changes = 0;
                if (counting)
                {
                    rules = board.RulesInForce();
                    changes = from.Changes + (rules == from.Rules ? 0 : 1);
                    if (changes > options.MaxRuleChanges) continue;
                }
                if (won) return Result(SolveOutcome.Solved, PathTo(steps, at) + input);
                if (options.KeepWordsInPlace && !board.WordsAtHome()) continue;
                var key = board.CaptureKey();
                if (seenLookup.TryGetValue(key, out var best) && best <= changes) continue;
                var next = board.Keep();
                seen[next.Key] = changes;
                steps.Add(new Step(at, input, from.Depth + 1, rules, changes));
                frontier.Enqueue((steps.Count - 1, next));
                boardAt = next;
                if (seen.Count >= options.MaxStates) return Result(SolveOutcome.OutOfStates);
            }
            if (++expanded % 64 == 0 && clock.Elapsed.TotalSeconds > options.Seconds) return Result(SolveOutcome.OutOfTime);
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
