namespace Rulestone.Game.Rules;

/// <summary>
/// The board's objects in board order, walked once for the whole after-move pass. Within that pass objects are only
/// destroyed or created, never moved, so the walk minus the destroyed objects is what a fresh walk would give until
/// something new appears; a new object id means something did, and the board is walked again.
/// </summary>
internal sealed class ObjectCensus
{
    private readonly List<RealObject> _all = new();
    private int _stamp;
    private bool _open;

    /// <summary>Starts a pass in which the board does not move.</summary>
    public void Open()
    {
        _open = true;
        Walk();
    }

    public void Close()
    {
        _open = false;
        _all.Clear();
    }

    /// <summary>The alive objects whose kind is in <paramref name="kinds"/>, in board order.</summary>
    public List<RealObject> Of(List<WordEnum> kinds)
    {
        if (kinds.Count == 0) return new List<RealObject>();
        if (!_open) return GameGrid.Instance.FindRealObjectsByName(kinds);
        Refresh();
        var result = new List<RealObject>();
        var mask = KindMask.Of(kinds);
        foreach (var o in _all)
            if (mask.Contains(o.WordType) && o.Exists()) result.Add(o);
        return result;
    }

    /// <summary>The alive objects of one kind, in board order.</summary>
    public List<RealObject> Of(WordEnum kind)
    {
        if (!_open) return GameGrid.Instance.FindRealObjectsByName(kind);
        Refresh();
        var result = new List<RealObject>();
        foreach (var o in _all)
            if (o.Exists() && o.WordType == kind) result.Add(o);
        return result;
    }

    private void Refresh()
    {
        if (_stamp != GameBaseObjctID.objectID) Walk();
    }

    private void Walk()
    {
        _all.Clear();
        _all.AddRange(GameGrid.Instance.WalkedObjects());
        _stamp = GameBaseObjctID.objectID;
    }
}
