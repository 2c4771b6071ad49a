namespace Rulestone.Game.Board;

/// <summary>
/// The objects of one cell in cell order, read in place without a list: for lookups made while the board stands still,
/// as a push works out its record. A change of the cell's children during the walk is not allowed.
/// </summary>
public readonly struct CellObjects(Node cell)
{
    public Enumerator GetEnumerator() => new(cell);

    public struct Enumerator(Node cell)
    {
        private readonly int _count = cell.ActiveSelf ? cell.ChildCount : 0;
        private int _index = -1;

        public RealObject Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++_index < _count)
            {
                if (GameGridItem.PieceOf(cell.ChildAt(_index)) is not RealObject o) continue;
                Current = o;
                return true;
            }
            return false;
        }
    }
}
