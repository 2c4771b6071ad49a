/*
 * Covers what becomes of the progress database before play: a sound one stays, a damaged one is
 * set aside under a new name and replaced, a missing one is provided. Most tests lay files into a
 * ProgressFolder and then build a PlayScene, whose constructor runs LevelDataManager.Init. Files
 * and log capture must therefore be in place before the scene is constructed. The results are read
 * from the data folder, the captured errors and the level statuses.
 */
using static Rulestone.Game.Progress.LevelStatus;

namespace Rulestone.Progress.Tests;

public sealed class ProgressFileTests : IDisposable
{
    private readonly ProgressFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A player's database of many pages, so that cutting it loses pages the table points to.
    private static byte[] PlayedDatabase(string scratch)
    {
        TestDb.Create(scratch, Enumerable.Range(0, 3000).Select(id => new LevelData { ID = id, Status = Pass }));
        return File.ReadAllBytes(scratch);
    }

    /// <summary>
    /// Names the cases that Damaged turns into bytes. The last one is served by the default arm
    /// there, so a name added here without its own arm would silently test a table without Status.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "not a database", "truncated", "cut inside the header", "empty file", "no LevelData table", "LevelData without Status",
    };

    private byte[] Damaged(string damage)
    {
        // Lies in the root, so it does not count among the data folder's files that the test lists
        // afterwards.
        var scratch = Path.Combine(_folder.Root, "scratch.db");
        // The truncated case builds a second database only to learn the length, under another name
        // because creating it at the same path would insert the rows again into the existing file.
        // The cut at 60 bytes falls inside SQLite's 100-byte header, and the text case is 20
        // characters repeated 400 times, 8000 bytes without a valid header.
        return damage switch
        {
            "not a database" => System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("saved progress? no. ", 400))),
            "truncated" => PlayedDatabase(scratch)[..(PlayedDatabase(scratch + "2").Length / 2)],
            "cut inside the header" => PlayedDatabase(scratch)[..60],
            "empty file" => [],
            "no LevelData table" => WithSql(scratch, "CREATE TABLE Other (X INTEGER)"),
            _ => WithSql(scratch, "CREATE TABLE LevelData (ID INTEGER PRIMARY KEY, TipEnable INTEGER)"),
        };
    }

    private static byte[] WithSql(string path, string sql)
    {
        // The connection is closed at the end of this statement, before the file is read back.
        using (var db = new SQLiteConnection(path)) db.Execute(sql);
        return File.ReadAllBytes(path);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_kept_aside_and_play_goes_on_with_a_fresh_one(string damage)
    {
        TestDb.Create(_folder.PackagedFile, []);
        var original = Damaged(damage);
        File.WriteAllBytes(_folder.LevelFile, original);

        using var log = Log.Capture(LogLevel.Error);
        using var play = new PlayScene(5);

        var kept = Assert.Single(_folder.OtherDataFiles());
        Assert.StartsWith("Level.damaged-", kept, StringComparison.Ordinal);
        // The kept file must match byte for byte: setting it aside may not repair or alter it.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.Data, kept)));
        var line = Assert.Single(log.Lines);
        Assert.Contains("damaged", line, StringComparison.Ordinal);
        Assert.Contains(kept, line, StringComparison.Ordinal);
        // Checks the manager's memory and then the file. For five levels that is UnPass for 0 and
        // 1 and UnLock for 2 to 4.
        Assert.Equal(TestDb.Fresh(5), play.Statuses());
        Assert.Equal(TestDb.Fresh(5), TestDb.ReadStatuses());
    }

    [Fact]
    public void The_journal_files_go_with_the_damaged_database()
    {
        TestDb.Create(_folder.PackagedFile, []);
        File.WriteAllText(_folder.LevelFile, "not a database at all, not even close to one");
        File.WriteAllText(_folder.LevelFile + "-journal", "journal");
        File.WriteAllText(_folder.LevelFile + "-wal", "wal");

        using var play = new PlayScene(3);

        var files = _folder.OtherDataFiles();
        // The count comes first so that a failure lists the names found. They are sorted, and a
        // name sorts before those that extend it, so files[0] is the database and its journals
        // follow.
        Assert.True(files.Length == 3, string.Join(" ", files));
        var kept = files[0];
        Assert.Equal([kept, kept + "-journal", kept + "-wal"], files);
        Assert.Equal("journal", File.ReadAllText(Path.Combine(_folder.Data, kept + "-journal")));
        Assert.Equal("wal", File.ReadAllText(Path.Combine(_folder.Data, kept + "-wal")));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_takes_a_free_name()
    {
        // One time for both calls forces the names to collide. The first call moves the file away,
        // the second write puts a new one at the same path, and the second result has to take the
        // suffix -2.
        var at = new DateTime(2026, 12, 22, 20, 30, 0);
        File.WriteAllText(_folder.LevelFile, "first");
        var first = ProgressFile.KeepAside(_folder.LevelFile, at);
        File.WriteAllText(_folder.LevelFile, "second");
        var second = ProgressFile.KeepAside(_folder.LevelFile, at);

        Assert.Equal("Level.damaged-20261222-203000", Path.GetFileName(first));
        Assert.Equal("Level.damaged-20261222-203000-2", Path.GetFileName(second));
        Assert.Equal(("first", "second"), (File.ReadAllText(first), File.ReadAllText(second)));
    }

    [Fact]
    public void A_sound_database_and_its_journal_are_left_alone()
    {
        TestDb.CreateLevel(UnPass, Pass, UnPass);
        // An empty journal has nothing to roll back, so it gives no cause to alter the database;
        // it must still be there afterwards.
        File.WriteAllBytes(_folder.LevelFile + "-journal", []);

        using var log = Log.Capture(LogLevel.Error);
        using var play = new PlayScene(3);

        Assert.Equal(["Level-journal"], _folder.OtherDataFiles());
        Assert.Empty(log.Lines);
        Assert.Equal([UnPass, Pass, UnPass], play.Statuses());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_database_is_provided_before_play(bool packaged)
    {
        if (packaged) TestDb.Create(_folder.PackagedFile, []);

        using var log = Log.Capture(LogLevel.Error);
        using var play = new PlayScene(4);

        Assert.Equal(TestDb.Fresh(4), TestDb.ReadStatuses());
        // The statuses are the same in both cases, so only the log tells a copied database from a
        // newly made one: no line for the first, one error naming the path for the second.
        Assert.Equal(packaged ? [] : [$"packaged progress database {_folder.PackagedFile} is missing; starting an empty one"], log.Lines);
        Assert.Empty(_folder.OtherDataFiles());
    }

    [Fact]
    public void The_packaged_database_holds_an_empty_level_table()
    {
        var packaged = Path.Combine(AppContext.BaseDirectory, "content", ProgressFile.PackagedPath);

        // Read-only, so the test can neither create a missing file nor change the one it checks.
        using var db = new SQLiteConnection(packaged, SQLiteOpenFlags.ReadOnly);
        Assert.Equal(["ID", "Status", "TipEnable"], db.GetTableInfo("LevelData").Select(c => c.Name));
        Assert.Equal(0, db.Table<LevelData>().Count());
    }
}
