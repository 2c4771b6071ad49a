using System.Diagnostics;

namespace Rulestone.Solver;

/// <summary>
/// The breadth-first search on several threads, one board each, a layer of equal depth at a time. The threads expand
/// the layer's positions in chunks against the positions seen before it; then one thread merges the chunks in layer
/// order, keeping the first of each new position and the first win. That is the order a single thread meets them in,
/// so the answer (length, moves and positions counted) is the same as <see cref="BreadthFirstSolver"/>'s.
/// </summary>
internal sealed class LayeredSearch
{
    private const int ChunksPerThread = 8;
    private const int MaxChunk = 64;

    private readonly record struct Child(int Parent, char Input, bool Won, BoardState? State);

    private readonly LevelCreator _level;
    private readonly SolveOptions _options;
    private readonly string _startMoves;
    private readonly IProgress<SolveProgress>? _progress;
    private readonly CancellationToken _cancel;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly HashSet<byte[]> _seen = new(ByteKeyComparer.Instance);
    private readonly List<int> _parents = [-1];
    private readonly List<char> _inputs = [' '];
    private List<(int Step, BoardState State)> _layer = [];
    private List<Child>[] _chunks = [];
    private int _chunkSize = 1;
    private int _nextChunk;
    private int _depth;
    private long _turns;
    private volatile bool _stopped;
    private double _reportedAt;
    private Exception? _failure;
    private SolveResult? _result;

    private LayeredSearch(LevelCreator level, SolveOptions options, string startMoves, IProgress<SolveProgress>? progress, CancellationToken cancel)
    {
        _level = level;
        _options = options;
        _startMoves = startMoves;
        _progress = progress;
        _cancel = cancel;
    }

    /// <summary>Searches on <see cref="SolveOptions.Threads"/> threads, the calling one among them; the start moves are checked by the caller.</summary>
    public static SolveResult Solve(LevelCreator level, SolveOptions options, string startMoves, IProgress<SolveProgress>? progress, CancellationToken cancel) =>
        new LayeredSearch(level, options, startMoves, progress, cancel).Run();

    private SolveResult Run()
    {
        using var board = new SolverBoard(_level);
        if (board.PlayFromStart(_startMoves)) return new SolveResult(SolveOutcome.Solved, "", 1, 0, _clock.Elapsed);
        var start = board.Capture();
        _seen.Add(start.Key);
        _layer = [(0, start)];
        if (_options.MaxDepth <= 0) return Result(SolveOutcome.NoSolution);
        PrepareLayer();

        using var barrier = new Barrier(_options.Threads, _ => Merge());
        var helpers = Enumerable.Range(1, _options.Threads - 1).Select(_ => new Thread(() => Work(barrier, null)) { IsBackground = true }).ToList();
        helpers.ForEach(t => t.Start());
        Work(barrier, board);
        helpers.ForEach(t => t.Join());
        if (_failure != null) throw new InvalidOperationException("a search thread failed", _failure);
        return _result!;
    }

    // Every thread, the calling one with the board it built, runs layers until the merge says the search is over.
    private void Work(Barrier barrier, SolverBoard? own)
    {
        SolverBoard? board = own;
        try
        {
            if (board == null)
            {
                board = new SolverBoard(_level);
                board.PlayFromStart(_startMoves);
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
        try
        {
            while (true)
            {
                if (board != null && !_stopped)
                {
                    try
                    {
                        ExpandChunks(board);
                    }
                    catch (Exception e)
                    {
                        Fail(e);
                    }
                }
                barrier.SignalAndWait();
                if (_result != null || _failure != null) return;
            }
        }
        finally
        {
            if (board != own) board?.Dispose();
        }
    }

    private void Fail(Exception e)
    {
        Interlocked.CompareExchange(ref _failure, e, null);
        _stopped = true;
    }

    private void ExpandChunks(SolverBoard board)
    {
        var seen = _seen.GetAlternateLookup<ReadOnlySpan<byte>>();
        var inputs = board.Inputs;
        var keepWords = _options.KeepWordsInPlace;
        BoardState? boardAt = null;
        long turns = 0;
        int chunk;
        while (!_stopped && (chunk = Interlocked.Increment(ref _nextChunk) - 1) < _chunks.Length)
        {
            var children = _chunks[chunk];
            var end = Math.Min(_layer.Count, (chunk + 1) * _chunkSize);
            for (var parent = chunk * _chunkSize; parent < end; parent++)
            {
                var state = _layer[parent].State;
                foreach (var input in inputs)
                {
                    if (!ReferenceEquals(boardAt, state)) board.Restore(state);
                    boardAt = null;
                    turns++;
                    var won = board.Press(input);
                    // A turn of a crowded board can take long: the clock is read after every one.
                    if (!won && _clock.Elapsed.TotalSeconds > _options.Seconds)
                    {
                        _stopped = true;
                        parent = end;
                        break;
                    }
                    if (won)
                    {
                        // Nothing after a win in this chunk can come first; the merge picks the earliest win over all chunks.
                        children.Add(new Child(parent, input, true, null));
                        parent = end;
                        break;
                    }
                    if (keepWords && !board.WordsAtHome()) continue;
                    var key = board.CaptureKey();
                    if (seen.Contains(key))
                    {
                        if (board.StillAt(state, key)) boardAt = state;
                        continue;
                    }
                    var next = board.Keep();
                    children.Add(new Child(parent, input, false, next));
                    boardAt = next;
                }
                if (_cancel.IsCancellationRequested || _clock.Elapsed.TotalSeconds > _options.Seconds) _stopped = true;
            }
        }
        Interlocked.Add(ref _turns, turns);
    }

    // Runs on one thread while the others wait: the layer's children in the order one thread would have met them.
    private void Merge()
    {
        if (_failure != null) return;
        if (_cancel.IsCancellationRequested) { _result = Result(SolveOutcome.Cancelled); return; }
        if (_stopped) { _result = Result(SolveOutcome.OutOfTime); return; }
        var next = new List<(int Step, BoardState State)>();
        foreach (var children in _chunks)
        {
            foreach (var child in children)
            {
                var from = _layer[child.Parent].Step;
                if (child.Won) { _result = Result(SolveOutcome.Solved, PathTo(from) + child.Input); return; }
                if (!_seen.Add(child.State!.Key)) continue;
                _parents.Add(from);
                _inputs.Add(child.Input);
                next.Add((_parents.Count - 1, child.State));
                if (_seen.Count >= _options.MaxStates) { _result = Result(SolveOutcome.OutOfStates); return; }
            }
        }
        if (GC.GetTotalMemory(forceFullCollection: false) > _options.MaxMemoryMegabytes << 20) { _result = Result(SolveOutcome.OutOfMemory); return; }
        _depth++;
        _layer = next;
        if (next.Count == 0 || _depth >= _options.MaxDepth) { _result = Result(SolveOutcome.NoSolution); return; }
        Report();
        PrepareLayer();
    }

    private void PrepareLayer()
    {
        _chunkSize = Math.Clamp(_layer.Count / (_options.Threads * ChunksPerThread), 1, MaxChunk);
        _chunks = new List<Child>[(_layer.Count + _chunkSize - 1) / _chunkSize];
        for (var i = 0; i < _chunks.Length; i++) _chunks[i] = [];
        _nextChunk = 0;
    }

    private void Report()
    {
        var seconds = _clock.Elapsed.TotalSeconds;
        if (_progress == null || seconds - _reportedAt < 0.2) return;
        _reportedAt = seconds;
        _progress.Report(new SolveProgress(_seen.Count, Interlocked.Read(ref _turns), _depth, _clock.Elapsed));
    }

    private SolveResult Result(SolveOutcome outcome, string moves = "") =>
        new(outcome, moves, _seen.Count, Interlocked.Read(ref _turns), _clock.Elapsed);

    private string PathTo(int step)
    {
        var letters = new List<char>();
        for (; _parents[step] >= 0; step = _parents[step]) letters.Add(_inputs[step]);
        letters.Reverse();
        return new string(letters.ToArray());
    }
}
