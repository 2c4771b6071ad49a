using System.Numerics;

namespace Rulestone.Game.Board;

/// <summary>The board: the level being played, its cells, and the board-wide lookups in row-major order.</summary>
public class GameGrid : Component, IChildrenWatcher
{
    /// <summary>Tag of the level-0 decoy: a highlighted picture that is no longer a word tile.</summary>
    public const string HideWinTag = "HideWin";

    /// <summary>
    /// The most pieces a board holds. Sentences can multiply objects without end (a kind that generates itself
    /// twice, noun changes feeding each other); past this the board makes no more, so a turn always ends.
    /// </summary>
    public const int MostPieces = 2000;

    [ThreadStatic]
    private static GameGrid? instance;
    private bool _measured;
    private GameGridItem[] _cellsInOrder = Array.Empty<GameGridItem>();
    private readonly List<GameBase> _walked = new();
    private readonly List<Word> _walkedWords = new();
    private readonly List<RealObject> _walkedObjects = new();
    private GameGridItem[]? _walkedCells;
    private bool _allCellsChanged = true;
    // The list of every piece is patched only when asked for: a turn reads word tiles and objects, and the solver's
    // capture reads the cells it changed, so patching a third list at every lookup would mostly go unread. Its cells'
    // piece counts stay as the list holds them until then.
    private bool _piecesWhole = true;
    private readonly List<int> _piecesPending = new();
    private bool[] _piecesQueued = [];
    private readonly CellRunCounts _runs = new();
    private readonly List<GameGridItem> _changedCells = new();
    private readonly List<int> _changedIndices = new();
    private readonly List<GameGridItem> _recordedCells = new();
    private bool _recording;
    private bool _recordedEveryCell;
    private bool _fullReported;

    public LevelCreator? leveCreator;
    public CanvasGroup? canvasGroup;
    public GameGridItem[,] Items = new GameGridItem[0, 0];
    public LoadUISetting? uiSetting;
    public float maxWidth;
    public float maxHeight;

    public static GameGrid Instance => instance ?? throw new InvalidOperationException("There is no board in the scene.");
    public static bool HasInstance => instance.Exists();

    public int RowNum => Items.GetLength(0);
    public int ColNum => Items.GetLength(1);

    protected override void Awake()
    {
        instance = this;
        Node.ChildrenWatcher = this;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Start() => Measure();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Takes the space the board may use: the width of the enclosing canvas and the board's own height.
    /// Runs when the board starts, or at the first level built before that (headless play).
    /// </summary>
    public void Measure()
    {
        if (_measured) return;
        _measured = true;
        var canvas = Node;
        while (canvas.Parent != null) canvas = canvas.Parent;
        maxWidth = canvas.Rect.Width;
        maxHeight = rect.Height;
    }

    private RectTransform rect => Node.Rect;

    public void Show()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = 1;
        UImanager.Instance?.ShowInPlay();
    }

    public void Hide()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = 0;
    }

    public void Init(LevelCreator? level)
    {
        // Without a description the board keeps the level it has.
        if (level == null)
        {
            Log.Error("无关卡信息！");
            return;
        }
        leveCreator = level;
        CheckRowColNum();
        Create();
        UImanager.Instance?.InitButtonAB(level.Button_A, level.Button_B);
    }

    public void CheckRowColNum()
    {
        if (leveCreator == null)
        {
            Log.Error("无关卡信息！");
            return;
        }
        if (RowNum != 0 && ColNum != 0 && RowNum == leveCreator.RowNum && ColNum == leveCreator.ColNum) return;
        for (var i = 0; i < RowNum; i++)
            for (var j = 0; j < ColNum; j++)
                Items[i, j].Node.Destroy();
        Items = new GameGridItem[Math.Max(0, leveCreator.RowNum), Math.Max(0, leveCreator.ColNum)];
        _cellsInOrder = Array.Empty<GameGridItem>();
        CreateGrid();
    }

    public void CreateGrid()
    {
        Measure();
        if (RowNum == 0) return;
        var w = maxHeight / RowNum;
        if (w * ColNum > maxWidth) Log.Error("长宽不正常");
        rect.SetSize(new Vector2(w * ColNum, maxHeight));
        (uiSetting ??= LoadUISetting.Instance)?.SetPosX();
        for (var i = 0; i < RowNum; i++)
        {
            for (var j = 0; j < ColNum; j++)
            {
                var item = new Node(string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0},{1})", i, j)).AddComponent<GameGridItem>();
                var point = new Vector2(w * j - w * ColNum * 0.5f, maxHeight * 0.5f - w * i);
                item.Init(i, j, this, point, w);
                Items[i, j] = item;
            }
        }
        _cellsInOrder = Items.Cast<GameGridItem>().ToArray();
        foreach (var cell in _cellsInOrder) cell.LinkNeighbours();
        ExplosionManager.Instance.SetSize(w);
    }

    // The rules are read only after every piece exists.
    public void Create()
    {
        _fullReported = false;
        Clear();
        CreateWords();
        CreateRealObjects();
        Show();
        History.Instance.Init();
        PoisonSystem.Instance.Init();
        RuleManager.Instance.Init();
        History.Instance.MarkLevelStart();
    }

    public void Restart()
    {
        if (leveCreator != null) Create();
    }

    public void NextLevel() => Init(LoadLeverCreator.GetLevelCreator(GetLevelID() + 1));

    public int GetLevelID() => leveCreator?.LevelId ?? -1;

    public bool IsLastLevel()
    {
        var levelNum = LevelGrid.Instance?.LevelNum ?? LoadLeverCreator.GetLevelNum();
        return levelNum == GetLevelID() + 1;
    }

    public void Clear()
    {
        foreach (var piece in AllPieces()) piece.Clear();
        if (!GlobalParameter.Instance.IsHideLevel) return;
        var decoy = Scene?.FindWithTag(HideWinTag);
        if (decoy == null) return;
        decoy.Destroy();
        AudioManager.Instance?.JockerStopLaugh();
    }

    public void CreateWords()
    {
        if (leveCreator == null) return;
        foreach (var entry in leveCreator.WordPosition)
            PlacedCell(entry.x, entry.y)?.AddWord(entry.wordType);
        if (leveCreator.LevelId == 0) MakeLevelZeroDecoy();
    }

    // The tile at (3, 11) keeps its highlighted picture but stops being a piece.
    private void MakeLevelZeroDecoy()
    {
        var tile = GetGameGridItem(3, 11)?.GetWord();
        if (tile == null) return;
        tile.HighLight(false);
        tile.Node.Tag = HideWinTag;
        tile.Node.RemoveComponent(tile);
    }

    public void CreateRealObjects()
    {
        if (leveCreator == null) return;
        foreach (var entry in leveCreator.RealObjectPositon)
            PlacedCell(entry.x, entry.y)?.AddRealObject(entry.wordType, entry.forward, false);
    }

    // An entry outside the grid is reported and skipped; the rest of the level is still built.
    private GameGridItem? PlacedCell(int x, int y)
    {
        var item = GetGameGridItem(x, y);
        if (item == null) Log.Error("关卡配置出错");
        return item;
    }

    public void DestroyRealObjectsByType(WordEnum objectType)
    {
        foreach (var realObject in FindRealObjectsByName(objectType))
            if (realObject.Exists()) realObject.DestroyObject(realObject.Parent, true);
    }

    /// <summary>Every tile of class T, in board order (selected by class, not by kind).</summary>
    public List<T> FindWordsByName<T>() where T : Word
    {
        var result = new List<T>();
        if (!Node.ActiveSelf) return result;
        foreach (var word in WalkedWordSpan())
            if (word is T found) result.Add(found);
        return result;
    }

    public List<RealObject> FindRealObjectsByName(WordEnum type)
    {
        var result = new List<RealObject>();
        CollectRealObjects(type, result);
        return result;
    }

    public List<RealObject> FindRealObjectsByName(List<WordEnum>? list)
    {
        var result = new List<RealObject>();
        CollectRealObjects(list, result);
        return result;
    }

    /// <summary>Appends the objects of one kind in board order, as <see cref="FindRealObjectsByName(WordEnum)"/> finds them, into a list the caller keeps.</summary>
    public void CollectRealObjects(WordEnum type, List<RealObject> into)
    {
        if (!Node.ActiveSelf) return;
        WalkKinds();
        foreach (var realObject in _walkedObjects)
            if (realObject.WordType == type) into.Add(realObject);
    }

    /// <summary>Appends the objects of some kinds in board order, as <see cref="FindRealObjectsByName(List{WordEnum})"/> finds them, into a list the caller keeps.</summary>
    public void CollectRealObjects(List<WordEnum>? list, List<RealObject> into)
    {
        if (list == null || list.Count == 0 || !Node.ActiveSelf) return;
        var kinds = KindMask.Of(list);
        WalkKinds();
        foreach (var realObject in _walkedObjects)
            if (kinds.Contains(realObject.WordType)) into.Add(realObject);
    }

    /// <summary>
    /// Every object on the board in board order, as the board keeps it until the tree next changes: read it at once and
    /// do not keep it. Empty while the board is hidden.
    /// </summary>
    public IReadOnlyList<RealObject> WalkedObjects()
    {
        if (!Node.ActiveSelf) return Array.Empty<RealObject>();
        WalkKinds();
        return _walkedObjects;
    }

    /// <summary>The walk of <see cref="WalkedPieces"/> as a span, read without an interface call a piece: read it at once, before the tree changes.</summary>
    public ReadOnlySpan<GameBase> WalkedPieceSpan() =>
        Node.ActiveSelf ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Walked()) : ReadOnlySpan<GameBase>.Empty;

    /// <summary>The walk of <see cref="WalkedObjects"/> as a span, on the terms of <see cref="WalkedPieceSpan"/>.</summary>
    public ReadOnlySpan<RealObject> WalkedObjectSpan()
    {
        if (!Node.ActiveSelf) return ReadOnlySpan<RealObject>.Empty;
        WalkKinds();
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_walkedObjects);
    }

    /// <summary>The walk of <see cref="WalkedWords"/> as a span, on the terms of <see cref="WalkedPieceSpan"/>.</summary>
    public ReadOnlySpan<Word> WalkedWordSpan()
    {
        if (!Node.ActiveSelf) return ReadOnlySpan<Word>.Empty;
        WalkKinds();
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_walkedWords);
    }

    /// <summary>Every piece in board order, on the same terms as <see cref="WalkedObjects"/>.</summary>
    public IReadOnlyList<GameBase> WalkedPieces() => Node.ActiveSelf ? Walked() : Array.Empty<GameBase>();

    /// <summary>Every word tile in board order, on the same terms as <see cref="WalkedObjects"/>.</summary>
    public IReadOnlyList<Word> WalkedWords()
    {
        if (!Node.ActiveSelf) return Array.Empty<Word>();
        WalkKinds();
        return _walkedWords;
    }

    public GameGridItem? GetGameGridItem(int x, int y)
    {
        if (x < 0 || y < 0 || x >= RowNum || y >= ColNum) return null;
        return Items[x, y];
    }

    public GameBase? FindGameBaseByID(int id) => AllPieces().Find(p => p.ObjectID == id);

    public void LowLightAllWord()
    {
        // An unlit tile already shows its normal picture, so only the lit ones need a change.
        foreach (var word in WalkedWordSpan())
            if (word.ishighLight) word.LowLight();
        if (GetLevelID() != 0) return;
        GetGameGridItem(3, 9)?.GetWord()?.HighLight(false);
        GetGameGridItem(3, 10)?.GetWord()?.HighLight(false);
    }

    /// <summary>
    /// Whether one more object may be made by generation or by a change into several kinds. The first refusal of
    /// a level is logged once.
    /// </summary>
    public bool HasRoomForObject()
    {
        // Counting the cells' children is cheaper than a walk, which every new piece would invalidate.
        // Explosion animations hang under the cells too, and headless play never takes them back.
        var pieces = -(ExplosionManager.HasInstance ? ExplosionManager.Instance.UnderCells : 0);
        foreach (var cell in _cellsInOrder) pieces += cell.Node.ChildCount;
        if (pieces < MostPieces) return true;
        if (!_fullReported)
        {
            _fullReported = true;
            Log.Error($"level {GetLevelID()}: the board holds {MostPieces} pieces; its rules make no more objects");
        }
        return false;
    }

    /// <summary>Every piece on the board, in board order: cell by cell, row-major, arrival order within a cell.</summary>
    public List<GameBase> AllPieces() => Node.ActiveSelf ? new List<GameBase>(Walked()) : new List<GameBase>();

    /// <summary>Every object on the board, in board order.</summary>
    public List<RealObject> AllRealObjects() => new(WalkedObjects());

    // A turn asks for the board's pieces many times between two changes (a rule reading mostly reads), and a change
    // touches a few cells: the walk is kept, and a cell whose own children changed has its run of each list replaced.
    // Cells are the board's children row by row, so row-major is depth-first order.
    private void WalkKinds()
    {
        if (_walkedCells != _cellsInOrder || _allCellsChanged) WalkEveryCell();
        // Patching shifts the tail of the walk once per changed cell; past a point copying every cell's run costs less.
        else if ((long)_changedCells.Count * (_walkedWords.Count + _walkedObjects.Count) > ShiftsPerCellCopy * (long)_cellsInOrder.Length) WalkEveryCell();
        else if (_changedCells.Count > 0) WalkChangedCells();
    }

    // Every cell's kept walk is fresh once the kinds are walked, so the pending cells' runs are at hand.
    private List<GameBase> Walked()
    {
        WalkKinds();
        if (_piecesWhole || (long)_piecesPending.Count * _walked.Count > ShiftsPerCellCopy * (long)_cellsInOrder.Length) WalkEveryCellsPieces();
        else if (_piecesPending.Count > 0) WalkPendingPieces();
        return _walked;
    }

    private void WalkEveryCellsPieces()
    {
        DropPendingPieces();
        _walked.Clear();
        for (var i = 0; i < _cellsInOrder.Length; i++)
        {
            var cell = _cellsInOrder[i];
            _walked.AddRange(cell.WalkedPieces);
            var counts = _runs.Of(i);
            _runs.Set(i, counts with { Pieces = cell.WalkedPieces.Length });
        }
        _piecesWhole = false;
    }

    private void WalkPendingPieces()
    {
        _piecesPending.Sort();
        for (var k = _piecesPending.Count - 1; k >= 0; k--)
        {
            var index = _piecesPending[k];
            var run = _cellsInOrder[index].WalkedPieces;
            var counts = _runs.Of(index);
            Replace(_walked, _runs.Before(index).Pieces, counts.Pieces, run);
            _runs.Set(index, counts with { Pieces = run.Length });
        }
        DropPendingPieces();
    }

    private void DropPendingPieces()
    {
        foreach (var index in _piecesPending) _piecesQueued[index] = false;
        _piecesPending.Clear();
    }

    // About how many pieces' worth of shifting one cell's copy costs, measured on the stress boards and the campaign.
    private const int ShiftsPerCellCopy = 10;

    /// <summary>A cell's children changed: its runs in the walk are replaced at the next walk.</summary>
    internal void CellChanged(GameGridItem cell)
    {
        Record(cell);
        if (cell.QueuedForWalk) return;
        cell.QueuedForWalk = true;
        _changedCells.Add(cell);
    }

    // Cells shown or hidden, added or taken away change the board node's own children.
    void IChildrenWatcher.ChildrenChanged(Node node)
    {
        _allCellsChanged = true;
        CellsShowing++;
        _recordedEveryCell = true;
    }

    /// <summary>
    /// Starts the record of changed cells again from now: cells whose children change, or where a piece changes its
    /// kind, facing or id. A reader that keeps its own copy of the pieces (the solver's key) rewrites only those
    /// cells. Nothing is recorded before the first call.
    /// </summary>
    public void StartChangeRecord()
    {
        foreach (var cell in _recordedCells) cell.Recorded = false;
        _recordedCells.Clear();
        _recordedEveryCell = false;
        _recording = true;
    }

    /// <summary>The cells changed since <see cref="StartChangeRecord"/>, in the order they changed.</summary>
    public ReadOnlySpan<GameGridItem> RecordedCells => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_recordedCells);

    /// <summary>Whether the cells themselves changed since <see cref="StartChangeRecord"/> (or it never ran), so every cell counts as changed.</summary>
    public bool RecordedEveryCell => _recordedEveryCell || !_recording;

    /// <summary>Adds the cell to the record of changed cells, if one is kept.</summary>
    internal void Record(GameGridItem cell)
    {
        if (!_recording || cell.Recorded) return;
        cell.Recorded = true;
        _recordedCells.Add(cell);
    }

    /// <summary>Goes up whenever the board's own children change, a cell shown or hidden among them; a cell's kept walk holds only while it stands.</summary>
    internal int CellsShowing { get; private set; }

    // A cell whose kept walk is fresh is copied; the others are walked into the board's lists without keeping theirs.
    private void WalkEveryCell()
    {
        foreach (var cell in _changedCells) cell.QueuedForWalk = false;
        _changedCells.Clear();
        DropPendingPieces();
        _piecesWhole = true;
        if (_piecesQueued.Length != _cellsInOrder.Length) _piecesQueued = new bool[_cellsInOrder.Length];
        _walkedWords.Clear();
        _walkedObjects.Clear();
        var counts = _runs.Start(_cellsInOrder.Length);
        for (var i = 0; i < _cellsInOrder.Length; i++)
        {
            var cell = _cellsInOrder[i];
            cell.RefreshWalk();
            if (cell.WalkedPieces.IsEmpty)
            {
                counts[i] = default;
                continue;
            }
            _walkedWords.AddRange(cell.WalkedWords);
            _walkedObjects.AddRange(cell.WalkedObjects);
            counts[i] = RunsOf(cell);
        }
        _walkedCells = _cellsInOrder;
        _allCellsChanged = false;
    }

    // Replaced from the last cell back, so the runs before each cell still stand where the counts say.
    private void WalkChangedCells()
    {
        TakeChangedCells();
        if (_changedIndices.Count == 0) return;
        _changedIndices.Sort();
        for (var k = _changedIndices.Count - 1; k >= 0; k--)
        {
            var index = _changedIndices[k];
            var cell = _cellsInOrder[index];
            cell.RefreshWalk();
            var (p, w, o) = _runs.Of(index);
            var (_, ws, os) = _runs.Before(index);
            Replace(_walkedWords, ws, w, cell.WalkedWords);
            Replace(_walkedObjects, os, o, cell.WalkedObjects);
            _runs.Set(index, new(p, cell.WalkedWords.Length, cell.WalkedObjects.Length));
            if (_piecesWhole || _piecesQueued[index]) continue;
            _piecesQueued[index] = true;
            _piecesPending.Add(index);
        }
        _changedIndices.Clear();
    }

    private static void Replace<T>(List<T> list, int start, int count, ReadOnlySpan<T> run)
    {
        if (count == run.Length)
        {
            run.CopyTo(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).Slice(start, count));
            return;
        }
        list.RemoveRange(start, count);
        list.InsertRange(start, run);
    }

    private static CellRunCounts.Counts RunsOf(GameGridItem cell) =>
        new(cell.WalkedPieces.Length, cell.WalkedWords.Length, cell.WalkedObjects.Length);

    private void TakeChangedCells()
    {
        _changedIndices.Clear();
        foreach (var cell in _changedCells)
        {
            cell.QueuedForWalk = false;
            // A cell of a board built before this one has no run here.
            if (cell.Grid == this && cell.Index < _cellsInOrder.Length && _cellsInOrder[cell.Index] == cell) _changedIndices.Add(cell.Index);
        }
        _changedCells.Clear();
    }
}
