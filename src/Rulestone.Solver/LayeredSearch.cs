using System.Diagnostics;
using System.Runtime.CompilerServices;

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

    // A child's key and ids wait in its chunk's bytes until the merge stores the new ones.
    private readonly record struct Child(int Parent, char Input, bool Won, int At, int KeyLength, int NextId, ulong Hash);

    /// <summary>
    /// The keys and ids one thread found in a layer, in every chunk it took, kept from layer to layer: one buffer a
    /// thread grows to its largest layer once, where a buffer a chunk had to grow for every chunk, and fifteen threads
    /// growing large arrays at once queued on the runtime's lock for them.
    /// </summary>
    private sealed class ThreadBytes
    {
        public byte[] Bytes = new byte[1 << 16];
        public int Used;
    }

    /// <summary>What one chunk of a layer found, in the order its thread met it; reused from layer to layer.</summary>
    private sealed class ChunkOut
    {
        public readonly List<Child> Children = [];
        private ThreadBytes? _bytes;

        public void Reset()
        {
            Children.Clear();
            _bytes = null;
        }

        /// <summary>The chunk is taken by the thread that writes into <paramref name="bytes"/>.</summary>
        public void TakenBy(ThreadBytes bytes) => _bytes = bytes;

        public void Won(int parent, char input) => Children.Add(new Child(parent, input, true, 0, 0, 0, 0));

        public void Add(int parent, char input, ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId, ulong hash)
        {
            var bytes = _bytes!;
            var idBytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(ids);
            var keyRoom = (key.Length + 3) & ~3;
            var size = keyRoom + idBytes.Length;
            var at = bytes.Used;
            if (at + size > bytes.Bytes.Length) Array.Resize(ref bytes.Bytes, Math.Max(2 * bytes.Bytes.Length, at + size));
            key.CopyTo(bytes.Bytes.AsSpan(at));
            idBytes.CopyTo(bytes.Bytes.AsSpan(at + keyRoom));
            Children.Add(new Child(parent, input, false, at, key.Length, nextId, hash));
            bytes.Used = at + size;
        }

        public long BytesHeld => (long)Children.Capacity * Unsafe.SizeOf<Child>();

        public ReadOnlySpan<byte> KeyOf(Child child) => _bytes!.Bytes.AsSpan(child.At, child.KeyLength);

        public ReadOnlySpan<int> IdsOf(Child child)
        {
            var bytes = _bytes!.Bytes;
            var pieces = bytes[child.At] | (bytes[child.At + 1] << 8);
            return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, int>(bytes.AsSpan(child.At + ((child.KeyLength + 3) & ~3), pieces * sizeof(int)));
        }
    }

    private readonly LevelCreator _level;
    private readonly SolveOptions _options;
    private readonly string _startMoves;
    private readonly IProgress<SolveProgress>? _progress;
    private readonly CancellationToken _cancel;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PositionStore _seen = new();
    private readonly List<int> _parents = [-1];
    private readonly List<char> _inputs = [' '];
    private List<(int Step, int Position)> _layer = [];
    private readonly List<ChunkOut> _chunks = [];
    private readonly List<ThreadBytes> _threadBytes = [];
    private int _chunkCount;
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
        var startKey = board.CaptureKey();
        _layer = [(0, board.Keep(_seen, startKey, PositionStore.Hash(startKey)))];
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
        var bytes = new ThreadBytes();
        lock (_threadBytes) _threadBytes.Add(bytes);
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
                        ExpandChunks(board, bytes);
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

    private void ExpandChunks(SolverBoard board, ThreadBytes bytes)
    {
        var seen = _seen;
        var inputs = board.Inputs;
        var keepWords = _options.KeepWordsInPlace;
        var boardAt = -1;
        long turns = 0;
        int chunk;
        while (!_stopped && (chunk = Interlocked.Increment(ref _nextChunk) - 1) < _chunkCount)
        {
            var children = _chunks[chunk];
            children.TakenBy(bytes);
            var end = Math.Min(_layer.Count, (chunk + 1) * _chunkSize);
            for (var parent = chunk * _chunkSize; parent < end; parent++)
            {
                var state = _layer[parent].Position;
                foreach (var input in inputs)
                {
                    if (boardAt != state) board.Restore(seen, state);
                    boardAt = -1;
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
                        children.Won(parent, input);
                        parent = end;
                        break;
                    }
                    if (keepWords && !board.WordsAtHome()) continue;
                    var key = board.CaptureKey();
                    var hash = PositionStore.Hash(key);
                    if (seen.Find(key, hash) >= 0)
                    {
                        if (board.StillAt(seen, state, key)) boardAt = state;
                        continue;
                    }
                    children.Add(parent, input, key, board.CapturedIds, board.NextId, hash);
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
        var next = new List<(int Step, int Position)>();
        for (var c = 0; c < _chunkCount; c++)
        {
            var chunk = _chunks[c];
            foreach (var child in chunk.Children)
            {
                var from = _layer[child.Parent].Step;
                if (child.Won) { _result = Result(SolveOutcome.Solved, PathTo(from) + child.Input); return; }
                var key = chunk.KeyOf(child);
                if (_seen.Find(key, child.Hash) >= 0) continue;
                var position = _seen.Add(key, chunk.IdsOf(child), child.NextId, child.Hash);
                if (_seen.Full) { _result = Result(SolveOutcome.OutOfMemory); return; }
                _parents.Add(from);
                _inputs.Add(child.Input);
                next.Add((_parents.Count - 1, position));
                if (_seen.Count >= _options.MaxStates) { _result = Result(SolveOutcome.OutOfStates); return; }
            }
        }
        if (_options.OverMemory(BytesHeld(next))) { _result = Result(SolveOutcome.OutOfMemory); return; }
        _depth++;
        _layer = next;
        // The new layer's positions were stored after every earlier one, which no thread puts back again.
        if (next.Count > 0) _seen.ReleaseIdsBefore(next[0].Position);
        if (next.Count == 0 || _depth >= _options.MaxDepth) { _result = Result(SolveOutcome.NoSolution); return; }
        Report();
        PrepareLayer();
    }

    private long BytesHeld(List<(int Step, int Position)> next)
    {
        var bytes = _seen.BytesHeld + (long)_parents.Capacity * sizeof(int) + (long)_inputs.Capacity * sizeof(char)
            + (long)(_layer.Capacity + next.Capacity) * Unsafe.SizeOf<(int, int)>();
        foreach (var chunk in _chunks) bytes += chunk.BytesHeld;
        foreach (var thread in _threadBytes) bytes += thread.Bytes.Length;
        return bytes;
    }

    private void PrepareLayer()
    {
        _chunkSize = Math.Clamp(_layer.Count / (_options.Threads * ChunksPerThread), 1, MaxChunk);
        _chunkCount = (_layer.Count + _chunkSize - 1) / _chunkSize;
        while (_chunks.Count < _chunkCount) _chunks.Add(new ChunkOut());
        for (var i = 0; i < _chunkCount; i++) _chunks[i].Reset();
        // Between layers every thread waits at the barrier, so their buffers are free to empty.
        foreach (var thread in _threadBytes) thread.Used = 0;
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
