using System.Buffers.Binary;

namespace Rulestone.Solver;

/// <summary>
/// Captures the position of a board into a <see cref="BoardState"/> and puts a captured position back. Restoring writes
/// the pieces and the rule state as they were captured; it runs no rule reading, so no effect of a reading happens twice.
/// </summary>
/// <remarks>
/// Captured: every piece in board order (cell, kind, word or object, facing, poison life), the 23 property lists the
/// next turn's movers act under, the grade entries with their tiles, the generate and negation tables, and the dark
/// cells. Every piece takes the same six bytes (cell, kind, facing or a word's mark, poison life), so a cell's pieces
/// are found in a key by their number alone. Left out because the next reading rebuilds them before anything reads them: highlighting, the lit cells and
/// the noun-to-noun table; and the walking frame, which is only a picture.
/// </remarks>
public sealed class BoardStateCodec(GameGrid grid)
{
    private const int NoPiece = 0xFFFF;
    private const int PiecesAt = 2;
    private const int EntryBytes = 6;
    private const byte WordTag = 4;

    private KeyWriter _writer = new();
    private KeyWriter _spareWriter = new();
    private List<int> _spareIds = new();
    private readonly List<int> _rewritten = new();
    // Each cell the last capture wrote again, with where its pieces stand in the kept key and in the written one.
    private readonly List<(int Cell, int KeptFirst, int KeptEnd, int First, int End)> _rewrittenPieces = new();
    private bool _piecesKept;
    private bool _keptActive;
    private bool _keptPoison;
    private readonly Dictionary<RealObject, int> _lifeOf = new();
    // The live pieces by id during a restore: ids are small numbers, so an array beats hashing; the list keeps board order.
    private GameBase?[] _liveById = new GameBase?[256];
    private readonly List<int> _liveIds = new();
    private List<int> _ids = new();
    private readonly List<GameBase> _inCell = new();
    private readonly List<(RealObject Object, int Life)> _poisoned = new();
    private readonly Dictionary<RealObject, int> _wantedLife = new();
    private GameBase[] _pieces = [];
    private readonly HashSet<RealObject> _keptAsCaptured = new();
    private readonly List<GradeWord> _gradeTiles = new();
    private readonly List<(int Cell, int First, int End)> _changedGroups = new();
    private bool[] _changed = [];
    private GameGridItem[,]? _cellsFrom;
    private GameGridItem[] _cells = [];
    private readonly List<int> _changedCells = new();
    private bool _keyIsCurrent;
    // The spare buffer holds the pieces the last capture started from, which differ from the capture's only in the
    // cells it wrote again: a search puts back the position it just played from, so those are all a restore compares.
    private bool _spareIsCaptureStart;
    private long _capturedTree;

    public BoardState Capture()
    {
        CaptureKey();
        return new BoardState(_writer.Written.ToArray(), _ids.ToArray(), GameBaseObjctID.objectID);
    }

    /// <summary>Writes the current position's key into a buffer reused by the next capture, so a position already seen costs no allocation.</summary>
    /// <remarks>
    /// The pieces of the last capture or restore are kept with the board's record of the cells changed since: when that
    /// record holds every change, only the changed cells' entries are written again.
    /// </remarks>
    public ReadOnlySpan<byte> CaptureKey() => CaptureKey(inFull: false);

    /// <summary>Writes the same key as <see cref="CaptureKey()"/> from every piece on the board, whatever was kept.</summary>
    public ReadOnlySpan<byte> CaptureKeyInFull() => CaptureKey(inFull: true);

    private ReadOnlySpan<byte> CaptureKey(bool inFull)
    {
        _spareIsCaptureStart = false;
        _lifeOf.Clear();
        foreach (var info in PoisonSystem.Instance.Infos)
            if (info.realObject.Exists()) _lifeOf[info.realObject] = info.life;

        // Poison lives change without a change of any cell, so a board with poison, then or now, is written whole.
        var active = grid.Node.ActiveSelf;
        if (inFull || !_piecesKept || !active || !_keptActive || _keptPoison || _lifeOf.Count > 0 || grid.RecordedEveryCell
            || !RewriteChangedCells())
            WriteEveryPiece();
        var w = _writer;
        var pieces = ReadOnlySpan<GameBase>.Empty;

        var rules = RuleManager.Instance;
        WriteLists(ListsOf(rules));

        var grades = GradeSystem.Instance.GradeInfos;
        if (grades.Count > 0) pieces = grid.WalkedPieceSpan();
        w.Byte(grades.Count);
        foreach (var info in grades)
        {
            w.Short((int)info.ObjectType);
            w.Short((int)info.GradeNumType);
            w.Byte(info.words.Count);
            // Grade tiles are few, so a search of the board order beats keeping an index of every piece.
            foreach (var word in info.words) w.Short(word.Exists() && IndexIn(pieces, word) is var at && at >= 0 ? at : NoPiece);
        }

        var generate = GenerateSystem.Instance;
        WriteTable(generate.generatelist);
        WriteTable(generate.impossibleList);

        w.Byte(rules.darkPlaces.Count);
        foreach (var cell in rules.darkPlaces) w.Short(CellIndex(cell));
        w.Byte(rules.impossibleList.Count);
        foreach (var rule in rules.impossibleList)
        {
            w.Short((int)rule.TypeObject);
            w.Short((int)rule.TypeRule);
        }
        _keyIsCurrent = true;
        _capturedTree = Node.StructureVersion;
        KeepPieces(active, _lifeOf.Count > 0);
        return w.Written;
    }

    private void WriteEveryPiece()
    {
        var w = _writer;
        w.Reset();
        var pieces = grid.WalkedPieceSpan();
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(_ids, pieces.Length);
        var ids = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ids);
        var cols = grid.ColNum;
        var poisoned = _lifeOf.Count > 0;
        var written = w.Extend(PiecesAt + EntryBytes * pieces.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(written, (ushort)pieces.Length);
        var entries = written[PiecesAt..];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            ids[i] = piece.ObjectID;
            WriteEntry(entries.Slice(i * EntryBytes, EntryBytes), piece, cols, poisoned);
        }
    }

    private void WriteEntry(Span<byte> entry, GameBase piece, int cols, bool poisoned)
    {
        var cell = piece.Parent;
        BinaryPrimitives.WriteUInt32LittleEndian(entry, (ushort)(cell.X * cols + cell.Y) | ((uint)(ushort)piece.WordType << 16));
        if (piece is RealObject realObject)
        {
            entry[4] = FacingTag(realObject.forward);
            entry[5] = poisoned ? (byte)_lifeOf.GetValueOrDefault(realObject) : (byte)0;
        }
        else
        {
            entry[4] = WordTag;
            entry[5] = 0;
        }
    }

    // The kept pieces with the changed cells' entries written again, into the spare buffer, which then takes the
    // kept one's place. False, with nothing written, when a changed cell is not one of this board's.
    private bool RewriteChangedCells()
    {
        var changed = grid.RecordedCells;
        var kept = _writer;
        var count = PieceCount(kept.Written);
        var piecesEnd = PiecesAt + EntryBytes * count;
        if (changed.IsEmpty)
        {
            kept.Truncate(piecesEnd);
            return true;
        }
        var cells = Cells();
        if (cells.Length > ushort.MaxValue) return false;
        _rewritten.Clear();
        foreach (var cell in changed)
        {
            var index = CellIndex(cell);
            if ((uint)index >= (uint)cells.Length || cells[index] != cell) return false;
            _rewritten.Add(index);
        }
        _rewritten.Sort();

        var entries = kept.Written.Slice(PiecesAt, EntryBytes * count);
        var keptIds = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ids);
        var to = _spareWriter;
        var toIds = _spareIds;
        to.Reset();
        to.Extend(PiecesAt);
        toIds.Clear();
        var cols = grid.ColNum;
        var copied = 0;
        _rewrittenPieces.Clear();
        foreach (var index in _rewritten)
        {
            var first = FirstOfCell(entries, copied, count, index);
            var end = FirstOfCell(entries, first, count, index + 1);
            entries[(copied * EntryBytes)..(first * EntryBytes)].CopyTo(to.Extend((first - copied) * EntryBytes));
            toIds.AddRange(keptIds[copied..first]);
            _inCell.Clear();
            CellAt(index).CollectAllPieces(_inCell);
            var written = toIds.Count;
            foreach (var piece in _inCell)
            {
                WriteEntry(to.Extend(EntryBytes), piece, cols, false);
                toIds.Add(piece.ObjectID);
            }
            _rewrittenPieces.Add((index, first, end, written, toIds.Count));
            copied = end;
        }
        entries[(copied * EntryBytes)..].CopyTo(to.Extend((count - copied) * EntryBytes));
        toIds.AddRange(keptIds[copied..]);
        to.ShortAt(0, toIds.Count);
        (_writer, _spareWriter) = (to, kept);
        (_ids, _spareIds) = (toIds, _ids);
        _spareIsCaptureStart = true;
        return true;
    }

    // The first piece at or after <paramref name="from"/> whose cell is <paramref name="cell"/> or later: pieces stand in cell order.
    private static int FirstOfCell(ReadOnlySpan<byte> entries, int from, int count, int cell)
    {
        int low = from, high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (CellOf(entries, middle) < cell) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    // The pieces as they stand now are kept, and the board records the cells that change from here on.
    private void KeepPieces(bool active, bool poisoned)
    {
        grid.StartChangeRecord();
        _piecesKept = true;
        _keptActive = active;
        _keptPoison = poisoned;
    }

    /// <summary>The object ids of the pieces of the last <see cref="CaptureKey"/>, in board order.</summary>
    public ReadOnlySpan<int> CapturedIds => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ids);

    /// <summary>
    /// The board changed since the last <see cref="CaptureKey"/>, so the capture buffer no longer describes it and the
    /// next restore must put back every cell. A change of the tree is noticed without this; a turn must call it.
    /// </summary>
    public void BoardMoved() => _keyIsCurrent = false;

    public void Restore(BoardState state) => Restore(state.Key, state.Ids, state.NextId);

    public void Restore(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId)
    {
        var count = PieceCount(key);
        if (_pieces.Length < count) _pieces = new GameBase[count];
        _poisoned.Clear();
        // Right after a capture the buffer holds the board as it stands: only the cells whose pieces differ are rebuilt.
        var fromCapture = _keyIsCurrent && _capturedTree == Node.StructureVersion;
        if (fromCapture) RestoreChangedCells(key, ids);
        else RestoreEveryCell(key, count, ids);
        // A piece of the key with poison was placed, or stood as captured in a cell the capture wrote with poison.
        var poisoned = _poisoned.Count > 0 || (fromCapture && _keptPoison);
        _keyIsCurrent = false;
        _spareIsCaptureStart = false;
        var piecesEnd = PiecesAt + EntryBytes * count;
        var r = new KeyReader(key);
        r.Skip(piecesEnd);

        var rules = RuleManager.Instance;
        var lists = ListsOf(rules);
        // Most turns change no rule: the lists standing as captured already hold what the key says.
        var listsLength = ListsLength(key, piecesEnd, lists.Length);
        if (fromCapture && SameLists(key, listsLength, lists.Length)) r.Skip(listsLength);
        else
            foreach (var list in lists) ReadKinds(ref r, list);
        rules.PropertyListsChanged();

        var grades = GradeSystem.Instance;
        grades.Clear();
        var gradeCount = r.Byte();
        var entries = Entries(key);
        for (var i = 0; i < gradeCount; i++)
        {
            var kind = (WordEnum)r.Short();
            var grade = (WordEnum)r.Short();
            var words = _gradeTiles;
            words.Clear();
            for (int j = 0, m = r.Byte(); j < m; j++)
                if (r.Short() is var at && at != NoPiece) words.Add((GradeWord)PieceAt(entries, at));
            // An entry whose every tile was blown up cannot be rebuilt; its kind loses the grade at the next reading anyway.
            if (words.Count == 0) continue;
            grades.Restore(kind, grade, words);
        }

        var generate = GenerateSystem.Instance;
        ReadTable(ref r, generate.generatelist);
        ReadTable(ref r, generate.impossibleList);

        rules.darkPlaces.Clear();
        for (int i = 0, n = r.Byte(); i < n; i++) rules.darkPlaces.Add(CellAt(r.Short()));
        rules.lightPlaces.Clear();
        rules.impossibleList.Clear();
        for (int i = 0, n = r.Byte(); i < n; i++)
            rules.impossibleList.Add(new RuleManager.ImpossibleRule((WordEnum)r.Short(), (WordEnum)r.Short()));

        GameBaseObjctID.objectID = nextId;
        History.Instance.Init();
        ExplosionManager.Instance.explaces.Clear();

        // The board stands exactly at the key's pieces now: the next capture starts from them.
        _writer.Reset();
        key[..piecesEnd].CopyTo(_writer.Extend(piecesEnd));
        _ids.Clear();
        _ids.AddRange(ids[..count]);
        KeepPieces(grid.Node.ActiveSelf, poisoned);
    }

    private void RestoreEveryCell(ReadOnlySpan<byte> key, int count, ReadOnlySpan<int> ids)
    {
        _liveIds.Clear();
        foreach (var piece in grid.WalkedPieceSpan()) NoteLive(piece);
        var entries = Entries(key);
        GameGridItem? groupCell = null;
        var groupStart = 0;
        for (var i = 0; i < count; i++)
        {
            var cell = CellAt(CellOf(entries, i));
            if (cell != groupCell)
            {
                if (groupCell != null) Arrange(groupCell, _pieces, groupStart, i);
                groupCell = cell;
                groupStart = i;
            }
            PlacePiece(entries, cell, ids[i], i);
        }
        if (groupCell != null) Arrange(groupCell, _pieces, groupStart, count);
        Array.Clear(_pieces, 0, count);
        ClearLeftOver();
        RestorePoison(_poisoned, null);
    }

    // Cells are compared group by group in board order (ascending cell index in both keys); a cell whose entries and ids
    // are the same in both stands as wanted already, and only the pieces of the other cells are taken, placed or cleared.
    private void RestoreChangedCells(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids)
    {
        var nowEntries = Entries(_writer.Written);
        var nowIds = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ids);
        var entries = Entries(key);
        var changed = ChangedCells();
        _changedGroups.Clear();
        _changedCells.Clear();
        if (_spareIsCaptureStart && entries.SequenceEqual(Entries(_spareWriter.Written))
            && ids.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_spareIds)))
        {
            foreach (var (cell, keptFirst, keptEnd, first, end) in _rewrittenPieces)
                CompareCell(nowEntries, nowIds, entries, ids, cell, first, end, keptFirst, keptEnd, changed);
        }
        else CompareEveryCell(nowEntries, nowIds, entries, ids, changed);
        _liveIds.Clear();
        foreach (var c in _changedCells)
        {
            _inCell.Clear();
            CellAt(c).CollectAllPieces(_inCell);
            foreach (var piece in _inCell) NoteLive(piece);
        }
        foreach (var (cellIndex, from, end) in _changedGroups)
        {
            var cell = CellAt(cellIndex);
            for (var p = from; p < end; p++) PlacePiece(entries, cell, ids[p], p);
            Arrange(cell, _pieces, from, end);
            Array.Clear(_pieces, from, end - from);
        }
        ClearLeftOver();
        RestorePoison(_poisoned, changed);
        foreach (var c in _changedCells) changed[c] = false;
    }

    // Every cell is a candidate: the keys are compared from the first difference to the last.
    private void CompareEveryCell(ReadOnlySpan<byte> nowEntries, ReadOnlySpan<int> nowIds, ReadOnlySpan<byte> entries,
        ReadOnlySpan<int> ids, bool[] changed)
    {
        int nowCount = nowIds.Length, count = ids.Length;
        // A turn changes a few cells: the pieces before the first difference and after the last need no comparing.
        var shorter = Math.Min(nowCount, count);
        var first = Math.Min(nowEntries.CommonPrefixLength(entries) / EntryBytes, nowIds.CommonPrefixLength(ids));
        var sameAtEnd = Math.Min(Math.Min(CommonSuffixLength(nowEntries, entries) / EntryBytes, CommonSuffixLength(nowIds, ids)), shorter - first);
        // The comparing starts where the cell of the last equal piece starts, the same place in both keys.
        if (first > 0)
        {
            var cellBefore = CellOf(nowEntries, first - 1);
            while (first > 0 && CellOf(nowEntries, first - 1) == cellBefore) first--;
        }
        int i = first, j = first;
        while (i < nowCount || j < count)
        {
            if (nowCount - i == count - j && nowCount - i <= sameAtEnd) break;
            var cell = Math.Min(i < nowCount ? CellOf(nowEntries, i) : int.MaxValue, j < count ? CellOf(entries, j) : int.MaxValue);
            int i0 = i, j0 = j;
            for (; i < nowCount && CellOf(nowEntries, i) == cell; i++) { }
            for (; j < count && CellOf(entries, j) == cell; j++) { }
            CompareCell(nowEntries, nowIds, entries, ids, cell, i0, i, j0, j, changed);
        }
    }

    // A cell whose pieces [i0, i) now and [j0, j) in the key differ is marked for rebuilding.
    private void CompareCell(ReadOnlySpan<byte> nowEntries, ReadOnlySpan<int> nowIds, ReadOnlySpan<byte> entries,
        ReadOnlySpan<int> ids, int cell, int i0, int i, int j0, int j, bool[] changed)
    {
        if (i - i0 == j - j0 && nowIds[i0..i].SequenceEqual(ids[j0..j])
            && nowEntries[(i0 * EntryBytes)..(i * EntryBytes)].SequenceEqual(entries[(j0 * EntryBytes)..(j * EntryBytes)]))
            return;
        changed[cell] = true;
        _changedCells.Add(cell);
        if (j > j0) _changedGroups.Add((cell, j0, j));
    }

    private bool[] ChangedCells()
    {
        var cells = grid.RowNum * grid.ColNum;
        if (_changed.Length < cells) _changed = new bool[cells];
        return _changed;
    }

    private static int CommonSuffixLength(ReadOnlySpan<int> a, ReadOnlySpan<int> b) =>
        CommonSuffixLength(System.Runtime.InteropServices.MemoryMarshal.AsBytes(a), System.Runtime.InteropServices.MemoryMarshal.AsBytes(b)) / sizeof(int);

    // Thirty-two bytes, then eight, at a time from the end; most of two neighbouring positions' keys is the same.
    private static int CommonSuffixLength(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var n = Math.Min(a.Length, b.Length);
        var same = 0;
        while (same + 32 <= n && System.Runtime.Intrinsics.Vector256.Create(a[(a.Length - same - 32)..])
               == System.Runtime.Intrinsics.Vector256.Create(b[(b.Length - same - 32)..]))
            same += 32;
        while (same + 8 <= n && System.Runtime.InteropServices.MemoryMarshal.Read<ulong>(a[(a.Length - same - 8)..])
               == System.Runtime.InteropServices.MemoryMarshal.Read<ulong>(b[(b.Length - same - 8)..]))
            same += 8;
        while (same < n && a[a.Length - 1 - same] == b[b.Length - 1 - same]) same++;
        return same;
    }

    private static int PieceCount(ReadOnlySpan<byte> key) => BinaryPrimitives.ReadUInt16LittleEndian(key);

    private static ReadOnlySpan<byte> Entries(ReadOnlySpan<byte> key) => key.Slice(PiecesAt, EntryBytes * PieceCount(key));

    private static int CellOf(ReadOnlySpan<byte> entries, int piece) => BinaryPrimitives.ReadUInt16LittleEndian(entries[(piece * EntryBytes)..]);

    // A facing is a quarter turn (0 to 3); the word's mark is the fifth value, so an object and a word never share an entry.
    private static byte FacingTag(Direction facing)
    {
        var tag = (uint)facing / 90;
        if (tag * 90 != (uint)facing || tag >= WordTag) NoDirection(facing);
        return (byte)tag;
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void NoDirection(Direction facing) =>
        throw new InvalidOperationException($"an object faces {(int)facing}, which is no direction");


    // The property lists follow the pieces: each a count and its kinds.
    private static int ListsLength(ReadOnlySpan<byte> key, int at, int lists)
    {
        var start = at;
        for (var i = 0; i < lists; i++) at += 1 + 2 * key[at];
        return at - start;
    }

    private bool SameLists(ReadOnlySpan<byte> key, int length, int lists)
    {
        var now = _writer.Written;
        var nowAt = PiecesAt + EntryBytes * PieceCount(now);
        var at = PiecesAt + EntryBytes * PieceCount(key);
        return ListsLength(now, nowAt, lists) == length && now.Slice(nowAt, length).SequenceEqual(key.Slice(at, length));
    }

    private void NoteLive(GameBase piece)
    {
        var id = piece.ObjectID;
        if (id >= _liveById.Length) Array.Resize(ref _liveById, Math.Max(id + 1, 2 * _liveById.Length));
        if (_liveById[id] == null) _liveIds.Add(id);
        _liveById[id] = piece;
    }

    // Reads one piece's entry and puts it, reused or made, into the board-order buffer at its place.
    private void PlacePiece(ReadOnlySpan<byte> entries, GameGridItem cell, int id, int place)
    {
        var entry = entries.Slice(place * EntryBytes, EntryBytes);
        var kind = (WordEnum)BinaryPrimitives.ReadUInt16LittleEndian(entry[2..]);
        if (entry[4] == WordTag)
        {
            _pieces[place] = PlaceWord(cell, kind, id);
            return;
        }
        var facing = (Direction)(entry[4] * 90);
        var life = entry[5];
        var realObject = PlaceObject(cell, kind, facing, id);
        _pieces[place] = realObject;
        if (life > 0) _poisoned.Add((realObject, life));
    }

    private void ClearLeftOver()
    {
        foreach (var id in _liveIds)
        {
            if (TakeLive(id) is { } left) left.Clear();
        }
    }

    private GameBase? TakeLive(int id)
    {
        if ((uint)id >= (uint)_liveById.Length) return null;
        var live = _liveById[id];
        _liveById[id] = null;
        return live;
    }

    // A live piece with the captured id is reused; Arrange then puts it in its cell.
    private Word PlaceWord(GameGridItem cell, WordEnum kind, int id)
    {
        var live = TakeLive(id);
        if (live is Word word)
        {
            word.ChangeWord(kind, false);
            return word;
        }
        if (live != null) live.Clear();
        var made = cell.AddWord(kind);
        made.ChangeObjectID(id);
        return made;
    }

    private RealObject PlaceObject(GameGridItem cell, WordEnum kind, Direction facing, int id)
    {
        var live = TakeLive(id);
        if (live is RealObject realObject)
        {
            if (realObject.WordType != kind) realObject.ChangeType(kind);
            if (realObject.forward != facing) realObject.LookTo(facing);
            return realObject;
        }
        if (live != null) live.Clear();
        var made = cell.AddRealObject(kind, facing, false);
        made.ChangeObjectID(id);
        return made;
    }

    // The captured pieces already first in the cell, in order, stay where they are, so most cells cost no tree change;
    // the rest are put last in captured order, and anything left between moves away or is cleared.
    private void Arrange(GameGridItem cell, GameBase[] pieces, int from, int to)
    {
        _inCell.Clear();
        cell.CollectAllPieces(_inCell);
        var inPlace = 0;
        var most = Math.Min(_inCell.Count, to - from);
        while (inPlace < most && _inCell[inPlace] == pieces[from + inPlace]) inPlace++;
        for (var i = from + inPlace; i < to; i++) pieces[i].ChangeParent(cell);
    }

    // Counters are kept where the object keeps its poison, so a restore makes new ones only for newly poisoned objects.
    // With <paramref name="changed"/> given, only the objects of those cells are in <paramref name="poisoned"/>: an
    // object elsewhere stands as captured, so its counter stays if it was captured with life left, as a full restore would.
    private void RestorePoison(List<(RealObject Object, int Life)> poisoned, bool[]? changed)
    {
        var poison = PoisonSystem.Instance;
        if (poisoned.Count == 0 && poison.Infos.Count == 0) return;
        var wanted = _wantedLife;
        wanted.Clear();
        foreach (var (realObject, life) in poisoned) wanted[realObject] = life;
        _keptAsCaptured.Clear();
        var infos = poison.Infos;
        for (var i = infos.Count - 1; i >= 0; i--)
        {
            var info = infos[i];
            if (info.realObject.Exists() && wanted.Remove(info.realObject, out var life))
            {
                if (info.life != life) info.SetLife(life);
                continue;
            }
            // The capture wrote the life of an object's last counter, so only that one can stand for it.
            if (changed != null && info.realObject.Exists() && !changed[CellIndex(info.realObject.Parent)] && info.life > 0
                && _keptAsCaptured.Add(info.realObject))
                continue;
            info.DestroyPoison();
            infos.RemoveAt(i);
        }
        foreach (var (realObject, life) in poisoned)
            if (wanted.ContainsKey(realObject)) poison.AddPoison(realObject, life, true);
    }

    // Grade tiles are named by their place in board order, which is the key's once the pieces stand: the key says the
    // tile's cell, and that cell's own walk holds it at its place among the cell's pieces. The board's walk is left
    // for the turn to bring up to date once, with the turn's own changes.
    private GameBase PieceAt(ReadOnlySpan<byte> entries, int at)
    {
        var cell = CellOf(entries, at);
        var first = FirstOfCell(entries, 0, at, cell);
        _inCell.Clear();
        CellAt(cell).CollectAllPieces(_inCell);
        return _inCell[at - first];
    }

    private static int IndexIn(ReadOnlySpan<GameBase> pieces, GameBase piece)
    {
        for (var i = 0; i < pieces.Length; i++)
            if (pieces[i] == piece) return i;
        return -1;
    }

    private int CellIndex(GameGridItem cell) => cell.X * grid.ColNum + cell.Y;

    private GameGridItem CellAt(int index) => Cells()[index];

    // Cells by their row-major index, kept while the board keeps its cells: a division a piece costs more than a lookup.
    private GameGridItem[] Cells()
    {
        var items = grid.Items;
        if (_cellsFrom == items) return _cells;
        _cellsFrom = items;
        _cells = new GameGridItem[items.Length];
        for (var i = 0; i < _cells.Length; i++) _cells[i] = items[i / items.GetLength(1), i % items.GetLength(1)];
        return _cells;
    }

    // The manager keeps its lists in an array; read through the interface, every list cost two interface calls.
    private static ReadOnlySpan<List<WordEnum>> ListsOf(RuleManager rules) =>
        rules.PropertyLists as List<WordEnum>[] ?? rules.PropertyLists.ToArray();

    private void WriteLists(ReadOnlySpan<List<WordEnum>> lists)
    {
        var length = lists.Length;
        foreach (var kinds in lists) length += 2 * kinds.Count;
        var written = _writer.Extend(length);
        var at = 0;
        foreach (var kinds in lists)
        {
            written[at++] = (byte)kinds.Count;
            foreach (var kind in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kinds))
            {
                BinaryPrimitives.WriteUInt16LittleEndian(written[at..], (ushort)kind);
                at += 2;
            }
        }
    }

    private void WriteKinds(List<WordEnum> kinds)
    {
        var written = _writer.Extend(1 + 2 * kinds.Count);
        written[0] = (byte)kinds.Count;
        var at = 1;
        foreach (var kind in kinds)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(written[at..], (ushort)kind);
            at += 2;
        }
    }

    private static void ReadKinds(ref KeyReader r, List<WordEnum> into)
    {
        into.Clear();
        for (int i = 0, n = r.Byte(); i < n; i++) into.Add((WordEnum)r.Short());
    }

    private void WriteTable(Dictionary<WordEnum, List<WordEnum>> table)
    {
        _writer.Byte(table.Count);
        foreach (var (kind, kinds) in table)
        {
            _writer.Short((int)kind);
            WriteKinds(kinds);
        }
    }

    private static void ReadTable(ref KeyReader r, Dictionary<WordEnum, List<WordEnum>> into)
    {
        into.Clear();
        for (int i = 0, n = r.Byte(); i < n; i++)
        {
            var kind = (WordEnum)r.Short();
            var kinds = new List<WordEnum>();
            ReadKinds(ref r, kinds);
            into[kind] = kinds;
        }
    }
}
