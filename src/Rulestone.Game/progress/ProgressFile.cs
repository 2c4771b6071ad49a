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

    // Far above any real progress table; a larger "packaged" file is not read whole.
    private const long PackagedLimit = 64 * 1024 * 1024;

    /// <summary>
    /// Makes the database <paramref name="databaseName"/> usable: sound files are left as they are. Whatever is not
    /// a regular SQLite file at the name (a folder, a link, a pipe, other bytes) is set aside and a fresh copy
    /// provided. Throws the database's or the disk's error when the file is busy past the wait or cannot be
    /// written at all; nothing half-written is left behind.
    /// </summary>
    public static void Prepare(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        SetOddCompanionsAside(path);
        if (Path.Exists(path))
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
            if (SafeFile.WriteAllBytes(path, bytes, overwrite: false)) return true;
            Log.Error($"progress database {path} appeared while the packaged one was read; kept it");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
        for (var n = 2; Path.Exists(kept) || Companions.Any(c => Path.Exists(kept + c)); n++) kept = $"{stamp}-{n}";
        SafeFile.MoveEntry(path, kept);
        foreach (var companion in Companions.Where(c => Path.Exists(path + c)))
            SafeFile.MoveEntry(path + companion, kept + companion);
        return kept;
    }

    // A journal that is a folder, a link or a pipe stops SQLite from opening a sound database; it holds nothing to keep.
    private static void SetOddCompanionsAside(string path)
    {
        foreach (var companion in Companions.Select(c => path + c).Where(Path.Exists))
        {
            if (KindProblem(companion) is not { } problem) continue;
            var kept = SafeFile.MoveAside(companion);
            Log.Error($"{companion} {problem}; moved it aside as {Path.GetFileName(kept)}");
        }
    }

    // What keeps the entry at path from being a regular file the game may open, or null. Only the kind counts:
    // a file that fails to open for another reason (another program busy with it) is no reason to set it aside.
    private static string? KindProblem(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target) return $"is a link to {target}";
        if (Directory.Exists(path)) return "is a folder";
        return SafeFile.IsPipe(path) ? "is not a regular file" : null;
    }

    // A file that is no SQLite database at all is judged without opening it, since SQLite would discard
    // journal files it cannot make sense of; a real one is opened, so a hot journal is rolled back first.
    // Links are never opened: a write through one could change a file outside the data folder.
    private static string? FindDamage(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        if (KindProblem(path) is { } problem) return "it " + problem;
        var header = new byte[SqliteHeaderLength];
        int read;
        using (var file = SafeFile.OpenForRead(path)) read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < SqliteHeaderLength || !header.AsSpan(0, SqliteMagic.Length).SequenceEqual(SqliteMagic))
            return "it is not an SQLite database";
        using var db = new DataService(databaseName);
        return db.FindDamage();
    }

    // Made whole aside (the packaged copy, its table made when it has none) and only then renamed into place, so a
    // full disk or a second copy of the game starting at the same moment never meets an empty, half-written or
    // tableless file under the database's name.
    private static void ProvideFresh(string databaseName)
    {
        var path = DataService.PathOf(databaseName);
        var tempName = $".{databaseName}.{Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8))}.tmp";
        var temp = Path.Combine(Path.GetDirectoryName(path)!, tempName);
        try
        {
            if (File.Exists(PackagedFile))
                SafeFile.WriteAllBytes(temp, SafeFile.ReadAllBytes(PackagedFile, PackagedLimit), overwrite: false);
            else
                Log.Error($"packaged progress database {PackagedFile} is missing; starting an empty one");
            using (var db = new DataService(tempName))
            {
                if (db.FindDamage() != null) db.CreateTable();
            }
            SafeFile.MoveNoReplace(temp, path);
        }
        finally
        {
            foreach (var leftover in new[] { temp, temp + "-journal" }.Where(File.Exists)) File.Delete(leftover);
        }
    }
}
