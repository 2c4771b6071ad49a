namespace Rulestone.Game.Progress;

/// <summary>
/// The progress rules: which levels are playable, what a pass opens, what the advert unlock opens, and the
/// hint flags. Keeps the rows in memory for reads; every write goes to the database on its own connection, one
/// transaction per outcome (a pass and the unlock it grants are stored together or not at all). A write the
/// disk or another program refuses is kept in memory, tried again at the next write and when the scene ends,
/// and the player is told once. Registered when the play scene starts.
/// </summary>
public class LevelDataManager : Component
{
    private const int HiddenLevelId = 0;
    private const string MismatchMessage = "现通关id（{0}）与数据库里{1}不匹配";

    [field: ThreadStatic]
    public static LevelDataManager? Instance { get; private set; }

    /// <summary>How many levels one advert unlock opens.</summary>
    public int UnlockLevelNum = 5;

    /// <summary>The database <see cref="Init"/> opens.</summary>
    public string databasename = "Level";

    private Dictionary<int, LevelData> leveldatas = new();

    // Rows changed in memory that the database does not hold yet.
    private readonly SortedSet<int> _unsaved = new();

    // False when the rows could not be read and the map holds a new player's rows: stored progress must then be
    // merged, never overwritten, once the database can be reached.
    private bool _mapFromDatabase = true;

    /// <summary>Raised once per scene with a line for the player when progress cannot be read or saved.</summary>
    public static event Action<string>? Trouble;

    /// <summary>The log line of the first trouble, or null while progress is stored as it should be.</summary>
    public string? TroubleMessage { get; private set; }

    /// <summary>What the player is shown for that trouble.</summary>
    public string? PlayerMessage { get; private set; }

    public const string SaveTroubleLine = "Progress cannot be saved right now: it is kept while the game runs and saved when the disk allows (see rulestone.log)";
    public const string ReadTroubleLine = "Progress cannot be read right now: playing on, and saving as soon as the disk allows (see rulestone.log)";

    /// <summary>Whether every change is stored in the database.</summary>
    public bool AllSaved => _unsaved.Count == 0 && _mapFromDatabase;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // The last chance for a win the disk refused earlier.
        if (_unsaved.Count > 0 && !TrySave())
            Log.Error($"progress of levels {string.Join(", ", _unsaved)} could not be saved before the game closed");
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Loads the rows, creating those missing for <paramref name="levelNum"/> level descriptions and mending what
    /// an older or damaged file holds. When the database cannot be read (busy past the wait, a disk that refuses
    /// it), play goes on with a new player's rows and the player is told.
    /// </summary>
    public void Init(int levelNum)
    {
        leveldatas = new Dictionary<int, LevelData>();
        _unsaved.Clear();
        try
        {
            ProgressFile.Prepare(databasename);
            using var db = new DataService(databasename);
            try
            {
                ProgressRepair.RepairValues(db);
                db.GetAllLevelDatas(levelNum);
                ProgressRepair.OpenLevelsAfterPasses(db, GlobalParameter.Instance.AdUnLockEnable);
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                // A database that can be read but not written (a read-only disk, say): play on with what it holds.
                Tell($"progress cannot be saved ({e.Message}); it is kept while the game runs and saved as soon as the disk allows", SaveTroubleLine);
            }
            Load(db.GetAllLevelDatas().ToList());
            for (var id = leveldatas.Count; id < levelNum; id++) leveldatas[id] = FreshRow(id);
            _mapFromDatabase = true;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            leveldatas = Enumerable.Range(0, levelNum).ToDictionary(id => id, FreshRow);
            _mapFromDatabase = false;
            Tell($"progress cannot be read ({e.Message}); playing on, and trying to save again after every level", ReadTroubleLine);
        }
    }

    public LevelStatus GetLevelStatus(int id) => leveldatas[id].Status;

    public LevelStatus GetLevelStatus() => GetLevelStatus(CurrentLevel);

    public void UpdateLevelStatus(int id, LevelStatus sts) => Store(WithStatus(id, sts));

    public bool GetTipEnable(int id) => leveldatas[id].TipEnable;

    public bool GetTipEnable() => GetTipEnable(CurrentLevel);

    // No button shows the hint flag.
    public void UpdateTipEnable(int id) => Keep(With(id, row => row.TipEnable = true));

    public void UpdateTipEnable() => UpdateTipEnable(CurrentLevel);

    public int GetMaxLevelID() => leveldatas.Count - 1;

    /// <summary>
    /// Stores the pass of level <paramref name="id"/> and opens what follows: 0 when it was the last level,
    /// 2 when the next level waits for an advert unlock (no win panel), 1 otherwise.
    /// </summary>
    public int UpdateLevelPass(int id)
    {
        if (StatusIs(id, LevelStatus.Pass)) return 1;

        var unPass = FirstUnPass();
        if (id != unPass) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, MismatchMessage, id, unPass));

        var pass = WithStatus(id, LevelStatus.Pass);
        if (id == GetMaxLevelID())
        {
            Store(pass);
            return 0;
        }

        var next = id + 1;
        // The hidden level stands outside the chain: it opens level 1 but offers no advert unlock.
        if (id != HiddenLevelId && StatusIs(next, LevelStatus.Lock) && GlobalParameter.Instance.AdUnLockEnable)
        {
            Store(pass);
            LevelGrid.Instance?.GetLevelConfig(next)?.AddAdUnLockClick();
            return 2;
        }
        // Replaying an earlier level must not take back the pass of the one after it.
        if (StatusIs(next, LevelStatus.Pass)) Store(pass);
        else Store(pass, WithStatus(next, LevelStatus.UnPass));
        return 1;
    }

    /// <summary>
    /// The advert unlock: opens up to <see cref="UnlockLevelNum"/> locked levels from the first locked one.
    /// That one becomes playable when the level before it is passed (it is the level the advert was offered
    /// on); the others are unlocked in advance. Levels that are not locked keep their status.
    /// </summary>
    public void UnlockLevel()
    {
        var first = FirstLockedLevel();
        if (first == -1) return;

        var rows = new List<LevelData>();
        for (var i = 0; i < UnlockLevelNum; i++)
        {
            var id = first + i;
            if (id > GetMaxLevelID()) break;
            if (!StatusIs(id, LevelStatus.Lock)) continue;
            var playable = i == 0 && StatusIs(id - 1, LevelStatus.Pass);
            rows.Add(WithStatus(id, playable ? LevelStatus.UnPass : LevelStatus.UnLock));
        }
        Store([.. rows]);
    }

    /// <summary>Offers the advert unlock again on the first locked level when the level before it is passed.</summary>
    public void NeedAddAdUnlock()
    {
        if (!GlobalParameter.Instance.AdUnLockEnable) return;
        var k = FirstLockedLevel();
        if (k != -1 && StatusIs(k - 1, LevelStatus.Pass)) LevelGrid.Instance?.GetLevelConfig(k)?.AddAdUnLockClick();
    }

    private static int CurrentLevel => GameGrid.Instance.GetLevelID();

    private static LevelData FreshRow(int id) => new() { ID = id, Status = DataService.InitialStatus(id) };

    private LevelData With(int id, Action<LevelData> change)
    {
        var row = leveldatas.TryGetValue(id, out var old)
            ? new LevelData { ID = id, Status = old.Status, TipEnable = old.TipEnable }
            : FreshRow(id);
        change(row);
        return row;
    }

    private LevelData WithStatus(int id, LevelStatus sts) => With(id, row => row.Status = sts);

    // One outcome: its rows are stored in one transaction, then the buttons show them. Rows the database refuses
    // stay in memory, so play goes on as if they were stored, and are tried again with the next outcome.
    private void Store(params LevelData[] rows)
    {
        Keep(rows);
        foreach (var row in rows) LevelGrid.Instance?.GetLevelConfig(row.ID)?.UpdateImgStatus(row.Status);
    }

    private void Keep(params LevelData[] rows)
    {
        foreach (var row in rows)
        {
            leveldatas[row.ID] = row;
            _unsaved.Add(row.ID);
        }
        TrySave();
    }

    private bool TrySave()
    {
        try
        {
            if (!_mapFromDatabase) ProgressFile.Prepare(databasename);
            using var db = new DataService(databasename);
            if (!_mapFromDatabase) MergeStoredProgress(db);
            db.SaveRows(_unsaved.Select(id => leveldatas[id]).ToList());
            _unsaved.Clear();
            if (TroubleMessage != null) Log.Info("progress: everything is saved again");
            return true;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Tell($"progress cannot be saved ({e.Message}); it is kept while the game runs and saved as soon as the disk allows", SaveTroubleLine);
            return false;
        }
    }

    // The map was a new player's guess: what the database holds wins wherever it is further on.
    private void MergeStoredProgress(DataService db)
    {
        foreach (var stored in db.GetAllLevelDatas(leveldatas.Count))
        {
            if (!leveldatas.TryGetValue(stored.ID, out var mine)) continue;
            var merged = new LevelData
            {
                ID = stored.ID,
                Status = (LevelStatus)Math.Max((int)stored.Status, (int)mine.Status),
                TipEnable = stored.TipEnable || mine.TipEnable,
            };
            leveldatas[stored.ID] = merged;
            if (merged.Status != stored.Status || merged.TipEnable != stored.TipEnable) _unsaved.Add(stored.ID);
            else _unsaved.Remove(stored.ID);
            if (merged.Status != mine.Status) LevelGrid.Instance?.GetLevelConfig(stored.ID)?.UpdateImgStatus(merged.Status);
        }
        _mapFromDatabase = true;
    }

    private void Tell(string message, string playerLine)
    {
        Log.Error(message);
        if (TroubleMessage != null) return;
        TroubleMessage = message;
        PlayerMessage = playerLine;
        Trouble?.Invoke(playerLine);
    }

    private static bool IsStorageFailure(Exception e) => e is SQLite.SQLiteException or IOException or UnauthorizedAccessException;

    // Only the rows 0 … K−1 that run without a gap are levels; any other row is left in the file and not used.
    private void Load(List<LevelData> rows)
    {
        var byId = new Dictionary<int, LevelData>();
        foreach (var row in rows) byId.TryAdd(row.ID, row);
        var count = 0;
        while (byId.TryGetValue(count, out var row))
        {
            leveldatas[count] = row;
            count++;
        }
        var stray = byId.Keys.Where(id => id < 0 || id >= count).Order().ToList();
        if (stray.Count > 0)
            Log.Error($"progress: rows {string.Join(", ", stray.Take(10))}{(stray.Count > 10 ? ", …" : "")} do not follow the levels 0 to {count - 1}; left in the file, not used");
    }

    private int FirstUnPass()
    {
        for (var id = 0; id <= GetMaxLevelID(); id++)
            if (StatusIs(id, LevelStatus.UnPass)) return id;
        return -1;
    }

    private bool StatusIs(int id, LevelStatus sts) => leveldatas.TryGetValue(id, out var row) && row.Status == sts;

    // Level 1 follows the hidden level, so the scan for a lock after a pass starts at 2.
    private int FirstLockedLevel()
    {
        for (var k = 2; k <= GetMaxLevelID(); k++)
            if (StatusIs(k, LevelStatus.Lock)) return k;
        return -1;
    }
}
