namespace Rulestone.Game.Board;

/// <summary>
/// How many pieces, word tiles and objects each cell adds to the board's walk, kept as a binary indexed tree, so
/// where a cell's runs start (the sums over the cells before it) is found in a few steps on any size of board.
/// </summary>
internal sealed class CellRunCounts
{
    private Counts[] _own = [];
    private Counts[] _tree = [];

    internal readonly record struct Counts(int Pieces, int Words, int Objects)
    {
        public static Counts operator +(Counts a, Counts b) => new(a.Pieces + b.Pieces, a.Words + b.Words, a.Objects + b.Objects);
        public static Counts operator -(Counts a, Counts b) => new(a.Pieces - b.Pieces, a.Words - b.Words, a.Objects - b.Objects);
    }

    /// <summary>
    /// The counts of every cell of a board of <paramref name="cells"/> cells, to be filled in before the next other
    /// call; the sums are built from them when first asked for.
    /// </summary>
    public Span<Counts> Start(int cells)
    {
        _built = false;
        if (_own.Length != cells)
        {
            _own = new Counts[cells];
            _tree = new Counts[cells + 1];
        }
        return _own;
    }

    private bool _built;

    private void BuildSums()
    {
        for (var i = 1; i < _tree.Length; i++) _tree[i] = _own[i - 1];
        for (var i = 1; i < _tree.Length; i++)
        {
            var parent = i + (i & -i);
            if (parent < _tree.Length) _tree[parent] += _tree[i];
        }
        _built = true;
    }

    public Counts Of(int cell) => _own[cell];

    public void Set(int cell, Counts counts)
    {
        var change = counts - _own[cell];
        if (change == default) return;
        _own[cell] = counts;
        if (!_built) return;
        for (var i = cell + 1; i < _tree.Length; i += i & -i) _tree[i] += change;
    }

    /// <summary>The counts of every cell before <paramref name="cell"/>.</summary>
    public Counts Before(int cell)
    {
        if (!_built) BuildSums();
        var sum = default(Counts);
        for (var i = cell; i > 0; i -= i & -i) sum += _tree[i];
        return sum;
    }
}
