using System.Collections;

namespace Rulestone.Game.Movement;

/// <summary>
/// Pieces of an attempt and the cell each goes to, in the order they were added. An attempt holds a few pieces and
/// is asked about them at every step of its push, so membership is a scan of references; past a few dozen the
/// pieces are also indexed, so a long line of pushes does not grow with its square.
/// </summary>
public sealed class PieceCells<TPiece> : IReadOnlyCollection<KeyValuePair<TPiece, GameGridItem>> where TPiece : GameBase
{
    private const int MostScanned = 24;

    private KeyValuePair<TPiece, GameGridItem>[] _entries = new KeyValuePair<TPiece, GameGridItem>[8];
    private int _count;
    private Dictionary<TPiece, int>? _index;

    public int Count => _count;

    // Past the scanned few the entries are indexed; emptied, the attempt scans again.
    private bool Indexed => _count > MostScanned;

    /// <summary>The cell given for <paramref name="piece"/>.</summary>
    /// <exception cref="KeyNotFoundException">The piece is not here.</exception>
    public GameGridItem this[TPiece piece] =>
        IndexOf(piece) is var i and >= 0 ? _entries[i].Value : throw new KeyNotFoundException($"{piece.Name} is not in the attempt.");

    public bool ContainsKey(TPiece piece) => IndexOf(piece) >= 0;

    /// <exception cref="ArgumentException">The piece is here already.</exception>
    public void Add(TPiece piece, GameGridItem cell)
    {
        if (!TryAdd(piece, cell)) throw new ArgumentException($"{piece.Name} is in the attempt already.", nameof(piece));
    }

    /// <summary>Adds the piece unless it is here already, in which case its first cell stays.</summary>
    public bool TryAdd(TPiece piece, GameGridItem cell)
    {
        if (IndexOf(piece) >= 0) return false;
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count] = new(piece, cell);
        if (Indexed) _index!.Add(piece, _count);
        else if (_count == MostScanned) IndexAll();
        _count++;
        return true;
    }

    public void Clear()
    {
        if (_count == 0) return;
        // The index keeps its room for the next long attempt.
        if (Indexed) _index!.Clear();
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private int IndexOf(TPiece piece)
    {
        if (Indexed) return _index!.TryGetValue(piece, out var at) ? at : -1;
        var entries = _entries;
        for (var i = 0; i < _count; i++)
            if (ReferenceEquals(entries[i].Key, piece)) return i;
        return -1;
    }

    // Takes every entry so far, the one being added included.
    private void IndexAll()
    {
        _index ??= new Dictionary<TPiece, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i <= _count; i++) _index.Add(_entries[i].Key, i);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TPiece, GameGridItem>> IEnumerable<KeyValuePair<TPiece, GameGridItem>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The entries in the order they were added; the attempt must not change while it is read.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TPiece, GameGridItem>>
    {
        private readonly PieceCells<TPiece> _cells;
        private int _at;

        internal Enumerator(PieceCells<TPiece> cells)
        {
            _cells = cells;
            _at = -1;
        }

        public readonly KeyValuePair<TPiece, GameGridItem> Current => _cells._entries[_at];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_at < _cells._count;

        public void Reset() => _at = -1;

        public readonly void Dispose() { }
    }
}
