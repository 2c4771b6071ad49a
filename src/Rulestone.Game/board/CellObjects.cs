namespace Rulestone.Game.Board;

/// <summary>
/// The objects of one cell in cell order, read from the cell's kept walk without a copy: for lookups made while the
/// board stands still, as a push works out its record. A change of the cell's children during the walk is not allowed.
/// </summary>
public readonly struct CellObjects(List<RealObject> objects)
{
    public Enumerator GetEnumerator() => new(objects);

    public struct Enumerator(List<RealObject> objects)
    {
        private int _index = -1;

        public readonly RealObject Current => objects[_index];

        public bool MoveNext() => ++_index < objects.Count;
    }
}
