using System.Diagnostics;

namespace Rulestone.Solver;

/// <summary>
/// Breadth-first search over the positions the real turn code reaches from a level's start, so the first win found is
/// a shortest one.
/// </summary>
public static class BreadthFirstSolver
{
    private readonly record struct Step(int Parent, char Input, int Depth);

    public static SolveResult Solve(LevelCreator level, SolveOptions options)
    {
        var clock = Stopwatch.StartNew();
        using var board = new SolverBoard(level);
        var inputs = board.Inputs;
        var steps = new List<Step> { new(-1, ' ', 0) };
        var start = board.Capture();
        var seen = new HashSet<byte[]>(ByteKeyComparer.Instance) { start.Key };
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
            var depth = steps[at].Depth;
            if (depth >= options.MaxDepth) continue;
            foreach (var input in inputs)
            {
                if (!ReferenceEquals(boardAt, state)) board.Restore(state);
                boardAt = null;
                turns++;
                if (board.Press(input)) return Result(SolveOutcome.Solved, PathTo(steps, at) + input);
                if (options.KeepWordsInPlace && !board.WordsAtHome()) continue;
                if (seenLookup.Contains(board.CaptureKey())) continue;
                var next = board.Keep();
                seen.Add(next.Key);
                steps.Add(new Step(at, input, depth + 1));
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
