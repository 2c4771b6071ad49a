namespace Rulestone.Game.Board;

/// <summary>
/// The objects of one cell in cell order, read in place without a list: from the cell's kept walk when it is fresh,
/// else from its children. For lookups made while the board stands still, as a push works out its record; a change
/// of the cell's children during the walk is not allowed.
/// </summary>
public readonly struct CellObjects
{
    private readonly Node _cell;
    private readonly List<RealObject>? _kept;

    internal CellObjects(Node cell, List<RealObject>? kept)
    {
        _cell = cell;
        _kept = kept;
    }

    public Enumerator GetEnumerator() => new(_cell, _kept);

    public struct Enumerator
    {
        private readonly Node _cell;
        private readonly List<RealObject>? _kept;
        private readonly int _count;
        private int _index;

        internal Enumerator(Node cell, List<RealObject>? kept)
        {
            _cell = cell;
            _kept = kept;
            _count = kept?.Count ?? (cell.ActiveSelf ? cell.ChildCount : 0);
            _index = -1;
            Current = null!;
        }

        public RealObject Current { get; private set; }

        public bool MoveNext()
        {
            if (_kept != null)
            {
                if (++_index >= _count) return false;
                Current = _kept[_index];
                return true;
            }
            while (++_index < _count)
            {
                if (GameGridItem.PieceOf(_cell.ChildAt(_index)) is not RealObject o) continue;
                Current = o;
                return true;
            }
            return false;
        }
    }
}
