using System.Numerics;

namespace Rulestone.Game.Board;

/// <summary>One cell of the board: row X, column Y. Its pieces are its child nodes, in arrival order.</summary>
public class GameGridItem : Component, IChildrenWatcher
{
    public int X { get; private set; }
    public int Y { get; private set; }
    public GameGrid Grid { get; private set; } = null!;
    public RectTransform rect => Node.Rect;
    public float Width => rect.Width;

    public void Init(int x, int y, GameGrid grid, Vector2 point, float width)
    {
        X = x;
        Y = y;
        Grid = grid;
        Node.SetParent(grid.Node);
        Node.ChildrenWatcher = this;
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(width, width);
        rect.AnchoredPosition = point;
    }

    // A cell read while it keeps changing (a long push) is read from its children, not walked again at every read.
    public Word? GetWord()
    {
        if (WalkIsFresh) return _firstWord;
        var node = Node;
        if (!node.ActiveSelf) return null;
        for (int i = 0, n = node.ChildCount; i < n; i++)
            if (PieceOf(node.ChildAt(i)) is Word word) return word;
        return null;
    }

    public List<RealObject> GetRealObjects() => Objects(null, null);

    /// <inheritdoc cref="CellObjects"/>
    public CellObjects ObjectsInPlace => new(Node, WalkIsFresh ? _walkedObjects : null);

    /// <summary>Appends the cell's objects in cell order, leaving out <paramref name="except"/>.</summary>
    public void CollectObjects(List<RealObject> into, RealObject? except)
    {
        foreach (var o in ObjectsInPlace)
            if (o != except) into.Add(o);
    }

    public List<RealObject> GetRealObject(WordEnum type) => Objects(type, null);

    public List<RealObject> GetRealObjects(List<WordEnum> listType) => Objects(null, listType);

    /// <summary>
    /// Appends the cell's pieces of type T in cell order. Pieces are the cell's direct children, so this gives the
    /// same order as a depth-first walk without visiting anything else. <paramref name="keep"/> null keeps every piece.
    /// </summary>
    public void CollectPieces<T>(List<T> into, Predicate<T>? keep) where T : GameBase
    {
        var node = Node;
        var count = node.ChildCount;
        if (count == 0 || !node.ActiveSelf) return;
        for (var i = 0; i < count; i++)
            if (PieceOf(node.ChildAt(i)) is T piece && (keep == null || keep(piece))) into.Add(piece);
    }

    /// <summary>Appends every piece of the cell in cell order; the board's walk, without the generic type test of <see cref="CollectPieces{T}"/>.</summary>
    public void CollectAllPieces(List<GameBase> into)
    {
        RefreshWalk();
        into.AddRange(WalkedPieces);
    }

    // The cell's pieces as its walk last found them, kept until its own children change: a turn changes a few
    // cells, and the board's walk changes only their runs instead of testing every cell's children again.
    private readonly List<GameBase> _walkedPieces = new();
    private readonly List<Word> _walkedWords = new();
    private readonly List<RealObject> _walkedObjects = new();
    private bool _stale = true;
    private int _walkedShowing = -1;
    // The first of the kept word tiles: the rule reading asks every tile's neighbours for theirs.
    private Word? _firstWord;

    internal ReadOnlySpan<GameBase> WalkedPieces => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_walkedPieces);
    internal ReadOnlySpan<Word> WalkedWords => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_walkedWords);
    internal ReadOnlySpan<RealObject> WalkedObjects => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_walkedObjects);

    /// <summary>Whether the board has the cell among those to walk again; set by the board, which keeps that list.</summary>
    internal bool QueuedForWalk { get; set; }

    /// <summary>Whether the board's record of changed cells holds the cell; set by the board, which keeps that record.</summary>
    internal bool Recorded { get; set; }

    /// <summary>A piece of the cell changed its kind, facing or id: the board records the cell as changed.</summary>
    internal void PieceChanged() => Grid?.Record(this);

    void IChildrenWatcher.ChildrenChanged(Node node)
    {
        _stale = true;
        Grid.CellChanged(this);
    }

    /// <summary>The cell's position in the board's row-major order.</summary>
    internal int Index => X * Grid.ColNum + Y;

    /// <summary>Walks the cell's children again if they changed since the last walk.</summary>
    internal void RefreshWalk()
    {
        if (WalkIsFresh) return;
        _stale = false;
        _walkedShowing = Grid.CellsShowing;
        _walkedPieces.Clear();
        _walkedWords.Clear();
        _walkedObjects.Clear();
        AppendWalk(_walkedPieces, _walkedWords, _walkedObjects);
        _firstWord = FirstKeptWord();
    }

    /// <summary>
    /// A live piece of the cell, fresh before, has just left it: the kept walk drops it and stays fresh. A piece that
    /// is not in the walk leaves the cell to be walked again.
    /// </summary>
    internal bool KeepWalkAfterLeaving(GameBase piece)
    {
        if (!_walkedPieces.RemoveByReference(piece)) return false;
        if (piece is RealObject realObject) _walkedObjects.RemoveByReference(realObject);
        else if (piece is Word word && _walkedWords.RemoveByReference(word)) _firstWord = FirstKeptWord();
        _stale = false;
        return true;
    }

    private Word? FirstKeptWord() => _walkedWords.Count > 0 ? _walkedWords[0] : null;

    /// <summary>A live piece has just joined the cell, fresh before, as its last child: the kept walk takes it last and stays fresh.</summary>
    internal void KeepWalkAfterJoining(GameBase piece)
    {
        _walkedPieces.Add(piece);
        if (piece is RealObject realObject) _walkedObjects.Add(realObject);
        else if (piece is Word word)
        {
            _walkedWords.Add(word);
            _firstWord ??= word;
        }
        _stale = false;
    }

    /// <summary>Whether the cell's kept walk is its pieces as they stand.</summary>
    /// <remarks>
    /// A cell shown or hidden tells its board, not itself, so the walk also holds only while the board's cells are
    /// shown as they were: a number on the board, read without reaching for the cell's own node.
    /// </remarks>
    internal bool WalkIsFresh => !_stale && _walkedShowing == Grid.CellsShowing;

    /// <summary>
    /// Appends the cell's pieces, word tiles and objects to the board's lists by walking its children, without keeping
    /// them: when most cells changed, the board walks them once and a cell is walked for itself only when asked.
    /// </summary>
    internal CellRunCounts.Counts AppendWalk(List<GameBase> pieces, List<Word> words, List<RealObject> objects)
    {
        var node = Node;
        var count = node.ChildCount;
        if (count == 0 || !node.ActiveSelf) return default;
        int p = 0, w = 0, o = 0;
        for (var i = 0; i < count; i++)
        {
            if (PieceOf(node.ChildAt(i)) is not { } piece) continue;
            pieces.Add(piece);
            p++;
            if (piece is RealObject realObject)
            {
                objects.Add(realObject);
                o++;
            }
            else if (piece is Word word)
            {
                words.Add(word);
                w++;
            }
        }
        return new(p, w, o);
    }

    // Lookups run many times a turn; a piece marks its node, so no component's type is tested.
    internal static GameBase? PieceOf(Node node) =>
        node.ActiveSelf && node.Principal is GameBase { IsDestroyed: false } piece ? piece : null;

    // Filters by kind without a closure: these lookups run at every step of every push.
    private List<RealObject> Objects(WordEnum? kind, List<WordEnum>? kinds)
    {
        var result = new List<RealObject>();
        foreach (var o in ObjectsInPlace)
            if ((kind == null || o.WordType == kind) && (kinds == null || kinds.Contains(o.WordType))) result.Add(o);
        return result;
    }

    public int PieceCount()
    {
        // The undo history asks at every step a piece takes out of its cell.
        if (WalkIsFresh) return _walkedPieces.Count;
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (PieceOf(children[i]) != null) count++;
        return count;
    }

    /// <summary>The object ids of the cell's pieces, in cell order.</summary>
    public int[] PieceIds()
    {
        if (WalkIsFresh)
        {
            var kept = new int[_walkedPieces.Count];
            for (var i = 0; i < kept.Length; i++) kept[i] = _walkedPieces[i].ObjectID;
            return kept;
        }
        var children = Node.Children;
        var ids = new int[PieceCount()];
        var next = 0;
        for (var i = 0; i < children.Count; i++)
            if (PieceOf(children[i]) is { } piece) ids[next++] = piece.ObjectID;
        return ids;
    }

    /// <summary>
    /// Puts the cell's pieces in the order of <paramref name="objectIds"/>; pieces it does not name keep their order
    /// after those it does, and the cell's other nodes keep their places.
    /// </summary>
    public void OrderPieces(int[] objectIds)
    {
        var pieces = new List<GameBase>();
        CollectPieces(pieces, null);
        var ordered = pieces.OrderBy(p => Array.IndexOf(objectIds, p.ObjectID) is var i and >= 0 ? i : int.MaxValue).ToList();
        if (ordered.SequenceEqual(pieces)) return;
        var next = 0;
        foreach (var child in Node.Children.ToList())
            (PieceOf(child) != null ? ordered[next++].Node : child).SetAsLastSibling();
    }

    public GameGridItem? GetNextGridItem(Direction direction)
    {
        if (!_linked) return NeighbourOnGrid(direction);
        return direction switch
        {
            Direction.Up => _up,
            Direction.Down => _down,
            Direction.Left => _left,
            _ => _right,
        };
    }

    // Every push asks for the next cell, so the board links its cells once they all exist; a board's cells stay
    // until the board is made again in another size, with new cells.
    private GameGridItem? _up, _down, _left, _right;
    private bool _linked;

    internal void LinkNeighbours()
    {
        _up = NeighbourOnGrid(Direction.Up);
        _down = NeighbourOnGrid(Direction.Down);
        _left = NeighbourOnGrid(Direction.Left);
        _right = NeighbourOnGrid(Direction.Right);
        _linked = true;
    }

    private GameGridItem? NeighbourOnGrid(Direction direction) => direction switch
    {
        Direction.Up => Grid.GetGameGridItem(X - 1, Y),
        Direction.Down => Grid.GetGameGridItem(X + 1, Y),
        Direction.Left => Grid.GetGameGridItem(X, Y - 1),
        _ => Grid.GetGameGridItem(X, Y + 1),
    };

    public Word AddWord(WordEnum type)
    {
        var word = new Node(type.ToString()).AddComponent(WordTileClasses.Create(type));
        word.Init(type, this);
        return word;
    }

    public bool AddWord(Word word)
    {
        if (GetWord() != null) return false;
        word.ChangeParent(this);
        return true;
    }

    public RealObject AddRealObject(WordEnum type, Direction dir, bool addRecord)
    {
        var realObject = new Node(type.ToString()).AddComponent<RealObject>();
        realObject.Init(type, this, dir);
        if (addRecord) History.Instance.AddObjectAddRecord(new Record_ObjectAdd(realObject));
        return realObject;
    }

    public void Clear()
    {
        GetWord()?.Clear();
        foreach (var realObject in GetRealObjects()) realObject.Clear();
    }
}
