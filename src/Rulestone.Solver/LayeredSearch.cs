using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Rulestone.Solver;

/// <summary>
/// The breadth-first search on several threads, one board each, a layer of equal depth at a time. The threads expand
/// the layer's positions in chunks against the positions seen before it, and offer each chunk's new positions to
/// <see cref="FirstArrivals"/>, which keeps the first of each in layer order; then one thread numbers the kept ones and
/// finds the first win in that order, and they all write the numbered positions into the store. That is the order a
/// single thread meets them in, so the answer (length, moves and positions counted) is the same as
/// <see cref="BreadthFirstSolver"/>'s.
/// </summary>
/// <remarks>
/// A layer takes two phases, every thread doing its share of each: expanding, and writing. Between them one thread
/// does what must be done in order, which is little: numbering runs through the children once and copies nothing. A
/// layer too small to share is done whole by that one thread. One more thread makes the store's next pages ready
/// while the others play turns (<see cref="PositionStore.MakeRoom"/>).
/// </remarks>
internal sealed class LayeredSearch : FirstArrivals.ISameKey
{
    internal const int MaxChunk = 64;
    // A chunk takes this share of the parents left over every thread: chunks shrink toward a layer's end, so the last
    // ones taken, which decide when every thread has done, are short, and the many early ones cost little to take.
    private const int ShareOfLeft = 4;

    // Fewer parents than this are expanded by one thread: a phase on all of them costs about a millisecond in waking
    // them, some forty turns.
    private const int SharedLayer = 48;
    // Fewer new positions than this are written by one thread, for the same reason.
    private const int SharedWrites = 1024;

    // A child's key and ids wait in its chunk's bytes until the new ones are written into the store.
    private readonly record struct Child(int Parent, char Input, bool Won, int At, int KeyLength, int NextId, int Pieces, ulong Hash);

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
        // The bytes the chunk ended in: its thread may grow its buffer into a new array for the chunks it takes next.
        private byte[] _ended = [];

        /// <summary>The number its first kept child is stored under.</summary>
        public int FirstPosition;

        public void Reset()
        {
            Children.Clear();
            _bytes = null;
            _ended = [];
        }

        /// <summary>The chunk is taken by the thread that writes into <paramref name="bytes"/>.</summary>
        public void TakenBy(ThreadBytes bytes) => _bytes = bytes;

        /// <summary>The chunk is expanded: from here on any thread may read its keys.</summary>
        public void Ended() => _ended = _bytes!.Bytes;

        public void Won(int parent, char input) => Children.Add(new Child(parent, input, true, 0, 0, 0, 0, 0));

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
            Children.Add(new Child(parent, input, false, at, key.Length, nextId, ids.Length, hash));
            bytes.Used = at + size;
        }

        public long BytesHeld => (long)Children.Capacity * Unsafe.SizeOf<Child>();

        public ReadOnlySpan<byte> KeyOf(Child child) => _ended.AsSpan(child.At, child.KeyLength);

        public ReadOnlySpan<int> IdsOf(Child child) =>
            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, int>(_ended.AsSpan(child.At + ((child.KeyLength + 3) & ~3), child.Pieces * sizeof(int)));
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
    private List<(int Step, int Position)> _next = [];
    private readonly List<ChunkOut> _chunks = [];
    private readonly List<ThreadBytes> _threadBytes = [];
    private readonly FirstArrivals _firsts = new();
    // By place in layer order (a chunk's first place, then its children): whether a child lost to an earlier one of its key.
    private bool[] _lost = [];
    private int _inputCount;
    private int _chunkCount;
    // Where each chunk's parents begin in the layer, with the layer's end after the last.
    private int[] _chunkStarts = [0];
    // The work of a phase, taken a piece at a time: chunks, and when writing the parts of the store's old table.
    private int _nextPiece;
    private int _pieceCount;
    private bool _writing;
    // The board and buffer of the thread running a phase's end, which expands small layers on its own.
    private readonly ThreadLocal<(SolverBoard Board, ThreadBytes Bytes)> _own = new();
    // What the last layer stored, to make as much room again ahead of the next.
    private (long KeyBytes, long Ids, int Positions) _layerStored;
    private readonly SemaphoreSlim _roomWanted = new(0);
    // Set once the first layer is ready for helpers to join, or the search ended before it.
    private readonly ManualResetEventSlim _begun = new();
    private volatile bool _ended;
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
        try
        {
            using var board = new SolverBoard(_level);
            if (board.PlayFromStart(_startMoves)) return new SolveResult(SolveOutcome.Solved, "", 1, 0, _clock.Elapsed);
            if (_options.MaxDepth <= 0) return new SolveResult(SolveOutcome.NoSolution, "", 1, 0, _clock.Elapsed);
            Search(board);
        }
        finally
        {
            _roomWanted.Dispose();
            _begun.Dispose();
            _own.Dispose();
        }
        if (_failure != null) throw new InvalidOperationException("a search thread failed", _failure);
        return _result!;
    }

    private void Search(SolverBoard board)
    {
        // The first board, built alone, has made the code for building ready: the helpers build theirs while this
        // thread starts the search alone, and each joins it once its board is built, in whatever phase is under way.
        // Starting a thread waits for it to run, some half a millisecond: one of them starts the others, off this
        // thread's way.
        using var barrier = new Barrier(1, _ => EndPhase());
        var helpers = Enumerable.Range(1, _options.Threads - 1).Select(_ => new Thread(() => Work(barrier, null)) { IsBackground = true })
            .Append(new Thread(MakeRoom) { IsBackground = true }).ToList();
        var starter = new Thread(() => helpers.ForEach(t => t.Start())) { IsBackground = true };
        starter.Start();
        try
        {
            var startKey = board.CaptureKey();
            _layer = [(0, board.Keep(_seen, startKey, PositionStore.Hash(startKey)))];
            _inputCount = board.Inputs.Length;
            PrepareLayer();
            Work(barrier, board);
        }
        finally
        {
            _ended = true;
            _begun.Set();
            _roomWanted.Release();
            starter.Join();
            helpers.ForEach(t => t.Join());
        }
    }

    private bool Over => _result != null || _failure != null || _ended;

    // Every thread, the calling one with the board it built, runs phases until the end of one says the search is over.
    private void Work(Barrier barrier, SolverBoard? own)
    {
        var board = own;
        var bytes = new ThreadBytes();
        lock (_threadBytes) _threadBytes.Add(bytes);
        try
        {
            if (board != null)
            {
                _own.Value = (board, bytes);
                // The first layers are small: they are expanded here while the helpers build their boards.
                try
                {
                    SmallLayers();
                }
                catch (Exception e)
                {
                    Fail(e);
                }
                _begun.Set();
                if (Over) return;
            }
            else
            {
                try
                {
                    board = new SolverBoard(_level);
                    board.PlayFromStart(_startMoves);
                }
                catch (Exception e)
                {
                    Fail(e);
                    return;
                }
                _own.Value = (board, bytes);
                _begun.Wait();
                if (Over) return;
                barrier.AddParticipant();
                // The search may have ended while the board was built; no other thread waits for this one then.
                if (Over)
                {
                    barrier.RemoveParticipant();
                    return;
                }
            }
            while (true)
            {
                if (!_stopped)
                {
                    try
                    {
                        DoPhase(board, bytes);
                    }
                    catch (Exception e)
                    {
                        Fail(e);
                    }
                }
                barrier.SignalAndWait();
                if (Over) return;
            }
        }
        finally
        {
            if (board != own) board?.Dispose();
        }
    }

    private void MakeRoom()
    {
        try
        {
            while (true)
            {
                _roomWanted.Wait();
                if (Over) return;
                (long KeyBytes, long Ids, int Positions) room;
                lock (_roomWanted) room = _layerStored;
                // Layers grow by less than half again as a rule: twice the last one's is room enough.
                _seen.MakeRoom(2 * room.KeyBytes, 2 * room.Ids, 2 * room.Positions);
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // The phase's kind is set at the end of the one before, which a joining thread waits for.
    private void DoPhase(SolverBoard board, ThreadBytes bytes)
    {
        if (!_writing)
        {
            ExpandChunks(board, bytes);
            return;
        }
        int piece;
        while (!_stopped && (piece = Interlocked.Increment(ref _nextPiece) - 1) < _pieceCount) WritePiece(piece);
    }

    private void WritePiece(int piece)
    {
        if (piece < _chunkCount) Write(piece);
        else _seen.MoveOld(piece - _chunkCount);
    }

    // Runs on one thread while the others wait, after each phase.
    private void EndPhase()
    {
        try
        {
            if (_failure != null) return;
            if (_writing) Written();
            else Number();
            SmallLayers();
        }
        catch (Exception e)
        {
            Fail(e);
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
        while (!_stopped && (chunk = Interlocked.Increment(ref _nextPiece) - 1) < _chunkCount)
        {
            var children = _chunks[chunk];
            children.TakenBy(bytes);
            var end = _chunkStarts[chunk + 1];
            for (var parent = _chunkStarts[chunk]; parent < end; parent++)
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
                        // Nothing after a win in this chunk can come first; numbering finds the earliest over all chunks.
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
            children.Ended();
            Offer(chunk);
        }
        Interlocked.Add(ref _turns, turns);
    }

    // Whole layers on the thread ending a phase, while the next is too small to share.
    private void SmallLayers()
    {
        var (board, bytes) = _own.Value;
        while (!Over && !_writing && _layer.Count < SharedLayer)
        {
            ExpandChunks(board, bytes);
            Number();
        }
    }

    // A chunk's children are offered as soon as it is expanded; the others they meet are of chunks expanded before.
    private void Offer(int chunk)
    {
        var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_chunks[chunk].Children);
        var first = FirstPlace(chunk);
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].Won) continue;
            var lost = _firsts.Offer(first + i, children[i].Hash, this);
            if (lost >= 0) _lost[lost] = true;
        }
    }

    bool FirstArrivals.ISameKey.Same(int place, int other)
    {
        var (a, b) = (Placed(place), Placed(other));
        return a.Child.Hash == b.Child.Hash && a.Chunk.KeyOf(a.Child).SequenceEqual(b.Chunk.KeyOf(b.Child));
    }

    // A chunk's children take the places of its parents' inputs, in the order met: its own places hold every child.
    private int FirstPlace(int chunk) => _chunkStarts[chunk] * _inputCount;

    // The chunk a parent of the layer is in: the last whose start is not past it.
    private int ChunkOf(int parent)
    {
        var found = Array.BinarySearch(_chunkStarts, 0, _chunkCount, parent);
        return found >= 0 ? found : ~found - 1;
    }

    private (ChunkOut Chunk, Child Child) Placed(int place)
    {
        var chunk = ChunkOf(place / _inputCount);
        return (_chunks[chunk], _chunks[chunk].Children[place - FirstPlace(chunk)]);
    }

    // The kept children in the order one thread would have met them: their numbers, steps and the first win.
    private void Number()
    {
        if (_cancel.IsCancellationRequested) { _result = Result(SolveOutcome.Cancelled); return; }
        if (_stopped) { _result = Result(SolveOutcome.OutOfTime); return; }
        var next = new List<(int Step, int Position)>();
        long keyBytes = 0, ids = 0;
        for (var c = 0; c < _chunkCount; c++)
        {
            var chunk = _chunks[c];
            var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chunk.Children);
            var lost = _lost.AsSpan(FirstPlace(c), children.Length);
            chunk.FirstPosition = -1;
            for (var i = 0; i < children.Length; i++)
            {
                // A win is never offered, so never lost.
                if (lost[i]) continue;
                ref readonly var child = ref children[i];
                var from = _layer[child.Parent].Step;
                if (child.Won) { _result = Result(SolveOutcome.Solved, PathTo(from) + child.Input); return; }
                // The store numbers positions one after another: a chunk's kept children follow its first.
                var position = _seen.Reserve(child.KeyLength, child.Pieces, child.NextId, child.Hash);
                if (chunk.FirstPosition < 0) chunk.FirstPosition = position;
                keyBytes += child.KeyLength;
                ids += child.Pieces;
                if (_seen.Full) { _result = Result(SolveOutcome.OutOfMemory); return; }
                _parents.Add(from);
                _inputs.Add(child.Input);
                next.Add((_parents.Count - 1, position));
                if (_seen.Count >= _options.MaxStates) { _result = Result(SolveOutcome.OutOfStates); return; }
            }
        }
        var moves = _seen.StartWriting();
        if (_options.OverMemory(BytesHeld(next))) { _result = Result(SolveOutcome.OutOfMemory); return; }
        _next = next;
        lock (_roomWanted) _layerStored = (keyBytes, ids, next.Count);
        _roomWanted.Release();
        StartPieces(_chunkCount + moves);
        _writing = next.Count >= SharedWrites;
        if (_writing) return;
        for (var piece = 0; piece < _pieceCount; piece++) WritePiece(piece);
        Written();
    }

    private void Write(int chunk)
    {
        var children = _chunks[chunk];
        var lost = _lost.AsSpan(FirstPlace(chunk), children.Children.Count);
        var position = children.FirstPosition;
        for (var i = 0; i < lost.Length; i++)
        {
            if (lost[i]) continue;
            var child = children.Children[i];
            _seen.Write(position++, children.KeyOf(child), children.IdsOf(child), child.Hash);
        }
    }

    private void Written()
    {
        _seen.EndWriting();
        _depth++;
        _layer = _next;
        _next = [];
        // The new layer's positions were stored after every earlier one, which no thread puts back again.
        if (_layer.Count > 0) _seen.ReleaseIdsBefore(_layer[0].Position);
        if (_layer.Count == 0 || _depth >= _options.MaxDepth) { _result = Result(SolveOutcome.NoSolution); return; }
        Report();
        PrepareLayer();
        _writing = false;
    }

    private void StartPieces(int count)
    {
        _pieceCount = count;
        _nextPiece = 0;
    }

    private long BytesHeld(List<(int Step, int Position)> next)
    {
        var bytes = _seen.BytesHeld + (long)_parents.Capacity * sizeof(int) + (long)_inputs.Capacity * sizeof(char)
            + (long)(_layer.Capacity + next.Capacity) * Unsafe.SizeOf<(int, int)>();
        bytes += _firsts.BytesHeld + _lost.Length;
        foreach (var chunk in _chunks) bytes += chunk.BytesHeld;
        lock (_threadBytes)
            foreach (var thread in _threadBytes) bytes += thread.Bytes.Length;
        return bytes;
    }

    private void PrepareLayer()
    {
        _chunkCount = ChunkStarts(_layer.Count, _options.Threads, ref _chunkStarts);
        var places = _layer.Count * _inputCount;
        _firsts.Reset(places);
        if (_lost.Length < places) _lost = FreshPages.Touched(new bool[Math.Max(places, 2 * _lost.Length)]);
        else Array.Clear(_lost, 0, places);
        while (_chunks.Count < _chunkCount) _chunks.Add(new ChunkOut());
        for (var i = 0; i < _chunkCount; i++) _chunks[i].Reset();
        // Between layers every thread waits at the barrier, so their buffers are free to empty.
        lock (_threadBytes)
            foreach (var thread in _threadBytes) thread.Used = 0;
        StartPieces(_chunkCount);
    }

    /// <summary>
    /// Cuts a layer of <paramref name="parents"/> into chunks for <paramref name="threads"/> threads, in layer order:
    /// each takes a share of the parents left, between one and <see cref="MaxChunk"/>. Gives the count of chunks;
    /// <paramref name="starts"/> then holds where each begins and, after the last, the layer's end.
    /// </summary>
    internal static int ChunkStarts(int parents, int threads, ref int[] starts)
    {
        var count = 0;
        for (var at = 0; ; count++)
        {
            if (starts.Length <= count + 1) Array.Resize(ref starts, Math.Max(2 * starts.Length, count + 2));
            starts[count] = at;
            if (at == parents) return count;
            at += Math.Clamp((parents - at) / (threads * ShareOfLeft), 1, MaxChunk);
        }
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
