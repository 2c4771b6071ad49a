using System.Runtime.InteropServices;

namespace Rulestone.Game.Rules;

/// <summary>
/// The board's objects in board order, walked once for the whole after-move pass when it first asks. Within it objects are only
/// destroyed or created, never moved, so the walk minus the destroyed objects is what a fresh walk would give until
/// something new appears; a new object id means something did, and the board is walked again.
/// </summary>
/// <remarks>
/// The lists it gives during a pass are lent from a pool that the next pass takes back, so a pass allocates none once
/// the pool has grown; they must not be kept past the pass. Past the cap a list is simply made.
/// </remarks>
internal sealed class ObjectCensus
{
    private const int PooledLists = 1024;

    private readonly List<RealObject> _all = new();
    private readonly List<List<RealObject>> _pool = new();
    private int _lent;
    private int _stamp;
    private bool _open;
    private bool _walked;

    /// <summary>Starts a pass in which the board does not move.</summary>
    public void Open()
    {
        _open = true;
        _lent = 0;
        // Walked at the first lookup: a pass whose effects have no sentence on the board asks for nothing.
        _walked = false;
    }

    public void Close()
    {
        _open = false;
        _all.Clear();
        for (var i = 0; i < _lent && i < _pool.Count; i++) _pool[i].Clear();
        _lent = 0;
    }

    /// <summary>The alive objects whose kind is in <paramref name="kinds"/>, in board order.</summary>
    public List<RealObject> Of(List<WordEnum> kinds)
    {
        if (!_open) return GameGrid.Instance.FindRealObjectsByName(kinds);
        var result = Lend();
        if (kinds.Count == 0) return result;
        Refresh();
        var mask = KindMask.Of(kinds);
        foreach (var o in CollectionsMarshal.AsSpan(_all))
            if (mask.Contains(o.WordType) && o.Exists()) result.Add(o);
        return result;
    }

    /// <summary>The alive objects of one kind, in board order.</summary>
    public List<RealObject> Of(WordEnum kind)
    {
        if (!_open) return GameGrid.Instance.FindRealObjectsByName(kind);
        Refresh();
        var result = Lend();
        foreach (var o in CollectionsMarshal.AsSpan(_all))
            if (o.WordType == kind && o.Exists()) result.Add(o);
        return result;
    }

    /// <summary>The other objects of <paramref name="o"/>'s cell as they stand now, as <see cref="RealObject.GetSamePlaceObjects"/> gives them.</summary>
    public List<RealObject> OthersInCell(RealObject o)
    {
        if (!_open) return o.GetSamePlaceObjects();
        var result = Lend();
        o.Parent.CollectObjects(result, o);
        return result;
    }

    /// <summary>An empty list lent until the pass ends (made afresh outside a pass).</summary>
    public List<RealObject> Lent() => _open ? Lend() : new List<RealObject>();

    private List<RealObject> Lend()
    {
        if (_lent >= PooledLists) return new List<RealObject>();
        if (_lent == _pool.Count) _pool.Add(new List<RealObject>());
        var list = _pool[_lent++];
        list.Clear();
        return list;
    }

    private void Refresh()
    {
        if (!_walked || _stamp != GameBaseObjctID.objectID) Walk();
    }

    private void Walk()
    {
        _all.Clear();
        _all.AddRange(GameGrid.Instance.WalkedObjectSpan());
        _stamp = GameBaseObjctID.objectID;
        _walked = true;
    }
}
