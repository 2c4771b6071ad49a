namespace Rulestone.Game.View;

/// <summary>
/// What one change of the board did to its pieces, worked out from two sightings of every piece (keyed by
/// object id, which undo keeps): which moved and how far, which changed kind, which lit up or went dark, which
/// came and which went. A rebuilt level (every id new) pairs old and new pieces of the same kind, nearest first.
/// </summary>
public sealed class BoardChange
{
    public List<(PieceSighting From, PieceSighting To)> Moved { get; } = new();
    public List<(PieceSighting From, PieceSighting To)> ChangedKind { get; } = new();
    public List<PieceSighting> LitUp { get; } = new();
    public List<PieceSighting> WentDark { get; } = new();
    public List<PieceSighting> Came { get; } = new();
    public List<PieceSighting> Went { get; } = new();

    public bool IsEmpty => Moved.Count == 0 && ChangedKind.Count == 0 && LitUp.Count == 0 && WentDark.Count == 0 && Came.Count == 0 && Went.Count == 0;

    /// <summary>Compares the sightings before and after, by object id.</summary>
    public static BoardChange Between(IReadOnlyDictionary<int, PieceSighting> before, IReadOnlyDictionary<int, PieceSighting> after)
    {
        var change = new BoardChange();
        foreach (var (id, now) in after)
        {
            if (!before.TryGetValue(id, out var was))
            {
                change.Came.Add(now);
                continue;
            }
            // Undo brings a destroyed piece back as a new one with its old id: it came back rather than stayed.
            if (was.Piece != now.Piece)
            {
                change.Came.Add(now);
                continue;
            }
            if (was.Cell != now.Cell) change.Moved.Add((was, now));
            if (was.Kind != now.Kind) change.ChangedKind.Add((was, now));
            if (now.Lit && !was.Lit) change.LitUp.Add(now);
            if (was.Lit && !now.Lit) change.WentDark.Add(now);
        }
        foreach (var (id, was) in before)
            if (!after.TryGetValue(id, out var now) || now.Piece != was.Piece) change.Went.Add(was);
        return change;
    }

    /// <summary>
    /// A level built again from its description: each new piece is paired with the nearest old one of the same kind,
    /// so the view can move it back; the rest came or went.
    /// </summary>
    public static BoardChange Rebuilt(IEnumerable<PieceSighting> before, IEnumerable<PieceSighting> after)
    {
        var change = new BoardChange();
        var left = before.ToList();
        foreach (var now in after)
        {
            var best = -1;
            for (var i = 0; i < left.Count; i++)
            {
                if (left[i].Kind != now.Kind || left[i].IsWord != now.IsWord) continue;
                if (best < 0 || left[i].StepsTo(now) < left[best].StepsTo(now)) best = i;
            }
            if (best < 0)
            {
                change.Came.Add(now);
                continue;
            }
            if (left[best].Cell.X != now.Cell.X || left[best].Cell.Y != now.Cell.Y) change.Moved.Add((left[best], now));
            left.RemoveAt(best);
        }
        change.Went.AddRange(left);
        return change;
    }
}
