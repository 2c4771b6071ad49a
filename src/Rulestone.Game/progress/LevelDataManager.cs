namespace Rulestone.Game.Progress;

/// <summary>
/// The progress rules: which levels are playable, what a pass opens, what the advert unlock opens, and the
/// hint flags. Keeps the rows in memory for reads; every write goes to the database first, on its own
/// connection, and the map takes the row the database returns. Registered when the play scene starts.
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

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the rows, creating those missing for <paramref name="levelNum"/> level descriptions.</summary>
    public void Init(int levelNum)
    {
        leveldatas = new Dictionary<int, LevelData>();
        ProgressFile.Prepare(databasename);
        using var db = new DataService(databasename);
        foreach (var row in db.GetAllLevelDatas(levelNum)) leveldatas[row.ID] = row;
    }

    public LevelStatus GetLevelStatus(int id) => leveldatas[id].Status;

    public LevelStatus GetLevelStatus() => GetLevelStatus(CurrentLevel);

    public void UpdateLevelStatus(int id, LevelStatus sts)
    {
        using var db = Open();
        SetStatus(db, id, sts);
    }

    public bool GetTipEnable(int id) => leveldatas[id].TipEnable;

    public bool GetTipEnable() => GetTipEnable(CurrentLevel);

    public void UpdateTipEnable(int id)
    {
        using var db = Open();
        leveldatas[id] = db.UpdataLevelTipStatus(id);
    }

    public void UpdateTipEnable() => UpdateTipEnable(CurrentLevel);

    public int GetMaxLevelID() => leveldatas.Count - 1;

    /// <summary>
    /// Stores the pass of level <paramref name="id"/> and opens what follows: 0 when it was the last level,
    /// 2 when the next level waits for an advert unlock (no win panel), 1 otherwise.
    /// </summary>
    public int UpdateLevelPass(int id)
    {
        if (StatusIs(id, LevelStatus.Pass)) return 1;

        using var db = Open();
        var unPass = db.GetUnPassID();
        if (id != unPass) Log.Info(string.Format(MismatchMessage, id, unPass));

        SetStatus(db, id, LevelStatus.Pass);
        if (id == GetMaxLevelID()) return 0;

        var next = id + 1;
        // The hidden level stands outside the chain: it opens level 1 but offers no advert unlock.
        if (id != HiddenLevelId && StatusIs(next, LevelStatus.Lock) && GlobalParameter.Instance.AdUnLockEnable)
        {
            LevelGrid.Instance?.GetLevelConfig(next)?.AddAdUnLockClick();
            return 2;
        }
        // Replaying an earlier level must not take back the pass of the one after it.
        if (!StatusIs(next, LevelStatus.Pass)) SetStatus(db, next, LevelStatus.UnPass);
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

        using var db = Open();
        for (var i = 0; i < UnlockLevelNum; i++)
        {
            var id = first + i;
            if (id > GetMaxLevelID()) break;
            if (!StatusIs(id, LevelStatus.Lock)) continue;
            var playable = i == 0 && StatusIs(id - 1, LevelStatus.Pass);
            SetStatus(db, id, playable ? LevelStatus.UnPass : LevelStatus.UnLock);
        }
    }

    /// <summary>Offers the advert unlock again on the first locked level when the level before it is passed.</summary>
    public void NeedAddAdUnlock()
    {
        if (!GlobalParameter.Instance.AdUnLockEnable) return;
        var k = FirstLockedLevel();
        if (k != -1 && StatusIs(k - 1, LevelStatus.Pass)) LevelGrid.Instance?.GetLevelConfig(k)?.AddAdUnLockClick();
    }

    private static int CurrentLevel => GameGrid.Instance.GetLevelID();

    private DataService Open() => new(databasename);

    // The database is written before the button changes.
    private void SetStatus(DataService db, int id, LevelStatus sts)
    {
        leveldatas[id] = db.UpdateLevelStatus(id, sts);
        LevelGrid.Instance?.GetLevelConfig(id)?.UpdateImgStatus(sts);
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
