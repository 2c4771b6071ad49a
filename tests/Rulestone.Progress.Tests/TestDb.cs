namespace Rulestone.Progress.Tests;

/// <summary>Builds and reads progress database files the way the packaged one is made.</summary>
public static class TestDb
{
    /// <summary>A database at <paramref name="path"/> with a LevelData table holding <paramref name="rows"/>.</summary>
    public static void Create(string path, IEnumerable<LevelData> rows)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var db = new SQLiteConnection(path);
        db.CreateTable<LevelData>();
        db.InsertAll(rows);
    }

    /// <summary>The player's database with rows 0 … statuses.Length − 1 carrying these statuses.</summary>
    public static void CreateLevel(params LevelStatus[] statuses) =>
        Create(DataService.PathOf("Level"), statuses.Select((s, id) => new LevelData { ID = id, Status = s }));

    /// <summary>Rows 0 … count − 1, the status of each chosen by its ID.</summary>
    public static LevelStatus[] Statuses(int count, Func<int, LevelStatus> statusOf) =>
        Enumerable.Range(0, count).Select(statusOf).ToArray();

    /// <summary>The statuses of a new player's <paramref name="count"/> rows: up to 1 unpassed, up to 19 unlocked, the rest locked.</summary>
    public static LevelStatus[] Fresh(int count) =>
        Statuses(count, id => id <= 1 ? LevelStatus.UnPass : id <= 19 ? LevelStatus.UnLock : LevelStatus.Lock);

    public static List<LevelData> ReadAll(string path)
    {
        using var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);
        return db.Table<LevelData>().OrderBy(d => d.ID).ToList();
    }

    public static LevelStatus[] ReadStatuses() => ReadAll(DataService.PathOf("Level")).Select(d => d.Status).ToArray();
}
