using System.Collections;

namespace Rulestone.Game.Movement;

/// <summary>
/// The pieces that have stepped in the current phase, in the order they stepped. Every push asks whether a piece is
/// among them, so membership is a set lookup: a list search made a turn grow with the square of its movers.
/// </summary>
public sealed class ProcessedPieces : IReadOnlyCollection<GameBase>
{
    private readonly List<GameBase> _order = new();
    private readonly HashSet<GameBase> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _order.Count;

    public void Add(GameBase piece)
    {
        if (_members.Add(piece)) _order.Add(piece);
    }

    public bool Contains(GameBase piece) => _members.Contains(piece);

    public void Clear()
    {
        _order.Clear();
        _members.Clear();
    }

    public List<GameBase>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<GameBase> IEnumerable<GameBase>.GetEnumerator() => _order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _order.GetEnumerator();
}
