namespace Rulestone.Game.Progress;

/// <summary>
/// The player's progress database file as a whole: provided from the packaged copy when it is missing, and
/// checked before a play scene first opens it. A damaged file is kept beside itself under a new name — never
/// overwritten, never deleted — together with its journal files, and a fresh one takes its place.
/// </summary>
public static class ProgressFile
{
    /// <summary>The packaged database, relative to the content folder.</summary>
    public static readonly string PackagedPath = Path.Combine("StreamingAssets", "Level.db3");

    // SQLite's companions of a database file; they belong to the file they were written for.
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    private static readonly byte[] SqliteMagic = "SQLite format 3\0"u8.ToArray();
    private const int SqliteHeaderLength = 100;

    public static string PackagedFile => Path.Combine(DataFolders.Content, PackagedPath);

    /// <summary>Makes the database <paramref name="databaseName"/> usable: sound files are left as they are.</summary>
    public static void Prepare(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        if (File.Exists(path))
        {
            var damage = FindDamage(databaseName);
            if (damage == null) return;
            var kept = KeepAside(path, DateTime.Now);
            Log.Error($"progress database {path} is damaged ({damage}); kept it as {Path.GetFileName(kept)} and started a fresh one");
        }
        ProvideFresh(databaseName);
    }

    /// <summary>Writes the bytes of a fresh database to <paramref name="path"/>; a file already there is left untouched.</summary>
    public static bool WriteNew(string path, byte[] bytes)
    {
        try
        {
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(bytes);
            return true;
        }
        catch (IOException e)
        {
            Log.Error($"cannot write progress database {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Moves <paramref name="path"/> and its journal files to a free name stamped with <paramref name="now"/>.</summary>
    public static string KeepAside(string path, DateTime now)
    {
        var stamp = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        var kept = stamp;
        for (var n = 2; File.Exists(kept) || Companions.Any(c => File.Exists(kept + c)); n++) kept = $"{stamp}-{n}";
        File.Move(path, kept);
        foreach (var companion in Companions.Where(c => File.Exists(path + c)))
            File.Move(path + companion, kept + companion);
        return kept;
    }

    // A file that is no SQLite database at all is judged without opening it, since SQLite would discard
    // journal files it cannot make sense of; a real one is opened, so a hot journal is rolled back first.
    private static string? FindDamage(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        var header = new byte[SqliteHeaderLength];
        int read;
        using (var file = File.OpenRead(path)) read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < SqliteHeaderLength || !header.AsSpan(0, SqliteMagic.Length).SequenceEqual(SqliteMagic))
            return "it is not an SQLite database";
        using var db = new DataService(databaseName);
        return db.FindDamage();
    }

    private static void ProvideFresh(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        if (File.Exists(PackagedFile)) File.Copy(PackagedFile, path, overwrite: false);
        else Log.Error($"packaged progress database {PackagedFile} is missing; starting an empty one");

        using var db = new DataService(databaseName);
        if (db.FindDamage() != null) db.CreateTable();
    }
}
