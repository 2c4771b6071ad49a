using SQLite;

namespace Rulestone.Game.Progress;

/// <summary>
/// One connection to a progress database in the data folder, made for a single operation or a short
/// sequence and closed right after (<see cref="Close"/> or dispose).
/// </summary>
public sealed class DataService : IDisposable
{
    private static readonly string[] Columns = [nameof(LevelData.ID), nameof(LevelData.Status), nameof(LevelData.TipEnable)];

    /// <summary>How long a connection waits for another program's lock on the file before it gives up (tests shorten it).</summary>
    public static TimeSpan BusyTimeout { get; set; } = DefaultBusyTimeout;

    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly SQLiteConnection _connection;

    public DataService(string DatabaseName)
    {
        _connection = new SQLiteConnection(PathOf(DatabaseName), SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        _connection.BusyTimeout = BusyTimeout;
    }

    /// <summary>Where the database of that name lives.</summary>
    public static string PathOf(string databaseName) => Path.Combine(DataFolders.Persistent, databaseName);

    /// <summary>Status of a row made for level <paramref name="id"/>: the first two playable, the next eighteen unlocked in advance.</summary>
    public static LevelStatus InitialStatus(int id) => id switch
    {
        <= 1 => LevelStatus.UnPass,
        <= 19 => LevelStatus.UnLock,
        _ => LevelStatus.Lock,
    };

    private static LevelData InitialRow(int id) => new() { ID = id, Status = InitialStatus(id), TipEnable = false };

    private TableQuery<LevelData> Rows => _connection.Table<LevelData>();

    /// <summary>Every row in ascending ID order; nothing is read until it is enumerated.</summary>
    public TableQuery<LevelData> GetAllLevelDatas() => Rows.OrderBy(d => d.ID);

    /// <summary>Makes sure there are at least <paramref name="num"/> rows, then every row.</summary>
    /// <remarks>
    /// Every ID below <paramref name="num"/> without a row gets one, gaps included, so a file whose IDs do not run
    /// from 0 is mended rather than failing on an ID it already holds. The rows are made in one write transaction,
    /// so two programs starting on one file cannot both insert them.
    /// </remarks>
    public TableQuery<LevelData> GetAllLevelDatas(int num)
    {
        if (Rows.Count() >= num && MissingIds(num).Count == 0) return GetAllLevelDatas();

        InWriteTransaction(() =>
        {
            var missing = MissingIds(num);
            if (missing.Count == 0) return;
            foreach (var id in missing) CreateLevelData(id);

            // Levels added since the rows were made: the one after the last passed level becomes playable.
            var lastPassed = GetMaxPassLevelID();
            if (lastPassed == -1) return;
            var next = GetLevelData(lastPassed + 1);
            if (next != null && next.Status != LevelStatus.UnPass) UpdateLevelStatus(next.ID, LevelStatus.UnPass);
        });
        return GetAllLevelDatas();
    }

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction that holds the write lock from its start: everything in it
    /// is stored, or nothing is, and no other program can change the rows it read.
    /// </summary>
    public void InWriteTransaction(Action work)
    {
        _connection.Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            _connection.Execute("COMMIT");
        }
        catch
        {
            TryRollback();
            throw;
        }
    }

    /// <summary>
    /// Runs <paramref name="read"/> in one read transaction whose lock is taken, and waited for, at its start. A query
    /// that meets another program's write lock halfway through its rows ends early without an error, as if the table
    /// held fewer rows (or none); inside the transaction no writer can take the file until the reading is done.
    /// </summary>
    internal T InReadTransaction<T>(Func<T> read)
    {
        _connection.Execute("BEGIN");
        try
        {
            // The first read takes the lock, or fails with the lock's error: unlike a query's rows, a scalar says so.
            _connection.ExecuteScalar<int>("SELECT COUNT(*) FROM sqlite_master");
            var result = read();
            _connection.Execute("COMMIT");
            return result;
        }
        catch
        {
            TryRollback();
            throw;
        }
    }

    /// <summary>Stores each row's status and hint flag as given, adding the rows that are missing, in one transaction.</summary>
    public void SaveRows(IReadOnlyCollection<LevelData> rows) =>
        InWriteTransaction(() =>
        {
            foreach (var row in rows)
            {
                if (_connection.Update(row) == 0) _connection.Insert(row);
            }
        });

    /// <summary>The connection, for the checks and repairs of the progress file.</summary>
    internal SQLiteConnection Connection => _connection;

    public LevelData? GetLevelData(int id) => Rows.Where(d => d.ID == id).FirstOrDefault();

    public LevelData UpdateLevelStatus(int id, LevelStatus sts) => Change(id, row => row.Status = sts);

    public LevelData UpdataLevelTipStatus(int id) => Change(id, row => row.TipEnable = true);

    /// <summary>Inserts the row of a new level with its initial values; fails when the ID already has one.</summary>
    public LevelData CreateLevelData(int id)
    {
        var row = InitialRow(id);
        _connection.Insert(row);
        return row;
    }

    /// <summary>ID of the first playable, not yet passed level, or -1.</summary>
    public int GetUnPassID() => FirstUnPass()?.ID ?? -1;

    /// <summary>The ID after the first playable, not yet passed level, or -1 when there is none.</summary>
    public int GetMinUnLockID() => FirstUnPass() is { } row ? row.ID + 1 : -1;

    /// <summary>The largest passed ID, or -1.</summary>
    public int GetMaxPassLevelID() =>
        Rows.Where(d => d.Status == LevelStatus.Pass).OrderByDescending(d => d.ID).FirstOrDefault()?.ID ?? -1;

    public void Close() => _connection.Close();

    public void Dispose() => Close();

    /// <summary>What makes this file unusable as a progress database, or null when it is sound.</summary>
    internal string? FindDamage()
    {
        try
        {
            return InReadTransaction(Damage);
        }
        catch (SQLiteException e) when (e.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile)
        {
            return e.Message;
        }
    }

    // Read in one transaction: the table's columns read halfway through another program's write would look missing.
    private string? Damage()
    {
        var check = _connection.ExecuteScalar<string>("PRAGMA quick_check");
        if (check != "ok") return check;
        var present = _connection.GetTableInfo(nameof(LevelData)).Select(c => c.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (present.Count == 0) return "it has no LevelData table";
        var missing = Columns.Where(c => !present.Contains(c)).ToList();
        if (missing.Count > 0) return "its LevelData table lacks " + string.Join(", ", missing);
        // Two rows for one level cannot be told apart; which one holds the player's progress is unknown.
        var shared = _connection.QueryScalars<long>(
            $"SELECT ID FROM {nameof(LevelData)} WHERE typeof(ID) = 'integer' GROUP BY ID HAVING COUNT(*) > 1 LIMIT 1");
        return shared.Count == 0 ? null : $"it holds more than one row for level {shared[0]}";
    }

    /// <summary>Creates the LevelData table when the file has none.</summary>
    internal void CreateTable() => _connection.CreateTable<LevelData>();

    private List<int> MissingIds(int num)
    {
        var present = _connection.QueryScalars<int>($"SELECT ID FROM {nameof(LevelData)} WHERE ID >= 0 AND ID < ?", num).ToHashSet();
        return Enumerable.Range(0, Math.Max(num, 0)).Where(id => !present.Contains(id)).ToList();
    }

    private void TryRollback()
    {
        try { _connection.Execute("ROLLBACK"); }
        catch (SQLiteException) { }
    }

    private LevelData? FirstUnPass() => Rows.Where(d => d.Status == LevelStatus.UnPass).OrderBy(d => d.ID).FirstOrDefault();

    // A write for a level without a row adds the row rather than losing the write.
    private LevelData Change(int id, Action<LevelData> change)
    {
        var row = GetLevelData(id);
        if (row == null)
        {
            row = InitialRow(id);
            change(row);
            _connection.Insert(row);
            Log.Info($"progress: level {id} had no row; added one");
            return row;
        }
        change(row);
        _connection.Update(row);
        return row;
    }
}
