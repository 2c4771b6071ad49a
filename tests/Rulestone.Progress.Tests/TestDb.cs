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

    public static List<LevelData> ReadAll(string path)
    {
        using var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);
        return db.Table<LevelData>().OrderBy(d => d.ID).ToList();
    }

    public static LevelStatus[] ReadStatuses() => ReadAll(DataService.PathOf("Level")).Select(d => d.Status).ToArray();
}
