/*
 * Writes a progress database with plain SQL, lets the game open it through a `ProgressScene`, and
 * compares the outcome with what is expected. The scene's constructor calls `Init` on the manager,
 * so the database must be complete and closed before the scene is made. Results are read twice,
 * from the manager in memory and from the file over a separate read-only connection, so a repair
 * that was never saved is noticed. The theory runs the table of cases on a small campaign, and the
 * other tests cover stray rows and a campaign that has grown.
 */
using SQLite;
using static Rulestone.Game.Progress.LevelStatus;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// Progress databases whose table is sound but whose rows are not what the game writes: each is mended in place
/// when the game starts, keeping every pass, with one log line per value it changes; a table whose rows cannot be
/// told apart is set aside instead. The rows are written with plain SQL, as another program or an old game would.
/// </summary>
public class ProgressContentTests
{
    /// <summary>
    /// IDs run from 0 to 5, so each `Expected` and `Tips` array has six entries, indexed by level
    /// ID.
    /// </summary>
    private const int Levels = 6;

    /// <summary>
    /// Rows in the SQL give ID, Status and TipEnable in that order, with status 0 for Lock, 1 for
    /// UnLock, 2 for UnPass and 3 for Pass. `Tips` left null means the hint flags are not checked.
    /// </summary>
    public sealed record Case(string Sql, LevelStatus[] Expected, bool[]? Tips = null, int LogLines = 0, bool SetAside = false);

    /// <summary>
    /// In the first case levels 0, 1 and 3 are passed and 2, 4 and 5 have no row. Levels 2 and 4
    /// each follow a pass and become UnPass, 5 becomes UnLock, and level 3 keeps its hint flag.
    /// Rows absent at the end add no log line of their own: the out-of-range case lacks 4 and 5,
    /// yet expects three lines for its three bad values.
    /// </summary>
    public static readonly TheoryData<string, Case> Cases = new()
    {
        // Today's rows: a gap below the level count made the inserts collide with a row already there.
        { "a gap in the IDs", new("INSERT INTO LevelData VALUES (0,3,0),(1,3,0),(3,3,1)", [Pass, Pass, UnPass, Pass, UnPass, UnLock], [false, false, false, true, false, false], LogLines: 1) },
        { "stray IDs beyond and below", new("INSERT INTO LevelData VALUES (0,2,0),(1,2,0),(2,1,0),(3,1,0),(4,1,0),(5,1,0),(100,3,0),(-3,3,0)", [UnPass, UnPass, UnLock, UnLock, UnLock, UnLock], LogLines: 1) },
        { "a status by name", new("INSERT INTO LevelData VALUES (0,2,0),(1,'Pass',0),(2,'unpass',0)", [UnPass, Pass, UnPass, UnLock, UnLock, UnLock], LogLines: 2) },
        { "a status as text that names nothing", new("INSERT INTO LevelData VALUES (0,2,0),(1,'done',0)", [UnPass, UnPass, UnLock, UnLock, UnLock, UnLock], LogLines: 1) },
        { "statuses out of range", new("INSERT INTO LevelData VALUES (0,2,0),(1,99,0),(2,-1,0),(3,NULL,0)", [UnPass, UnPass, UnLock, UnLock, UnLock, UnLock], LogLines: 3) },
        { "hint flags that are not 0 or 1", new("INSERT INTO LevelData VALUES (0,2,7),(1,2,'yes'),(2,1,NULL),(3,1,1)", [UnPass, UnPass, UnLock, UnLock, UnLock, UnLock], [true, false, false, true, false, false], LogLines: 3) },
        // What a crash between a pass and its unlock left in an older game, or a row reset by hand.
        { "a passed level whose next level is locked", new("INSERT INTO LevelData VALUES (0,2,0),(1,3,0),(2,3,0),(3,0,0),(4,0,0),(5,0,0)", [UnPass, Pass, Pass, UnPass, LevelStatus.Lock, LevelStatus.Lock], LogLines: 1) },
        { "a passed level whose next level is unlocked in advance", new("INSERT INTO LevelData VALUES (0,3,0),(1,3,0),(2,1,0),(3,1,0),(4,0,0),(5,0,0)", [Pass, Pass, UnPass, UnLock, LevelStatus.Lock, LevelStatus.Lock], LogLines: 1) },
        // Without a primary key two rows can claim one level; which holds the player's progress cannot be known.
        { "two rows for one level", new("DROP TABLE LevelData; CREATE TABLE LevelData (ID INTEGER, Status INTEGER, TipEnable INTEGER); INSERT INTO LevelData VALUES (0,2,0),(1,3,0),(1,0,0)", [UnPass, UnPass, UnLock, UnLock, UnLock, UnLock], LogLines: 1, SetAside: true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rows_the_game_cannot_read_are_mended_in_place(string name, Case c)
    {
        using var folders = new TempFolders();
        WriteDatabase(PackagedFile(folders), "");
        WriteDatabase(folders.LevelFile, c.Sql);
        // Taken before the game opens the file, so a database that is set aside can be compared
        // with it byte for byte.
        var before = File.ReadAllBytes(folders.LevelFile);

        // Must start before the scene, because the rows are read and mended while the scene is
        // being constructed.
        using var errors = Log.Capture(LogLevel.Error);
        using var play = new ProgressScene(Levels);

        Assert.True(c.Expected.SequenceEqual(play.Statuses()), $"{name}: {string.Join(", ", play.Statuses())}");
        // The scene is still open here, so the mended rows have to be in the file already and not
        // wait for its disposal.
        Assert.Equal(c.Expected, Statuses(folders.LevelFile, Levels));
        if (c.Tips != null) Assert.Equal(c.Tips, Enumerable.Range(0, Levels).Select(play.Manager.GetTipEnable));
        Assert.True(c.LogLines == errors.Lines.Count, $"{name}: expected {c.LogLines} error lines, got:\n{string.Join("\n", errors.Lines)}");
        Assert.True(play.Manager.AllSaved);
        var keptAside = Directory.GetFiles(folders.Data, "Level.damaged-*");
        if (c.SetAside) Assert.Equal(before, File.ReadAllBytes(Assert.Single(keptAside)));
        else Assert.Empty(keptAside);
    }

    [Fact]
    public void Stray_rows_stay_in_the_file()
    {
        using var folders = new TempFolders();
        WriteDatabase(folders.LevelFile, "INSERT INTO LevelData VALUES (0,2,0),(1,2,0),(100,3,1),(-3,3,0)");

        // Constructing the scene is enough to have the rows mended; nothing is played.
        using (new ProgressScene(Levels)) { }

        using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadOnly);
        // Four rows went in. The strays -3 and 100 remain, and 2 to 5 are added for the levels
        // that had none.
        Assert.Equal([-3, 0, 1, 2, 3, 4, 5, 100], db.QueryScalars<int>("SELECT ID FROM LevelData ORDER BY ID"));
    }

    [Fact]
    public void A_player_of_a_smaller_campaign_gains_the_new_levels_after_the_last_pass()
    {
        using var folders = new TempFolders();
        const int OldLevels = 41;
        const int NewLevels = 61;
        // Levels 0 to 35 are passed, 36 is open, and 37 to 40 hold their initial status. Odd IDs
        // have the hint flag set, which gives a pattern that would show a flag lost or moved to
        // another level.
        var rows = Enumerable.Range(0, OldLevels).Select(id => $"({id},{(id <= 35 ? 3 : id == 36 ? 2 : DataService.InitialStatus(id) == LevelStatus.Lock ? 0 : 1)},{id % 2})");
        WriteDatabase(folders.LevelFile, "INSERT INTO LevelData VALUES " + string.Join(",", rows));

        using var play = new ProgressScene(NewLevels);

        var statuses = play.Statuses();
        Assert.Equal(NewLevels, statuses.Length);
        Assert.All(statuses[..36], s => Assert.Equal(Pass, s));
        Assert.Equal(UnPass, statuses[36]);
        // Covers old rows and new ones alike: 37 to 40 were in the file, 41 to 60 are added. The
        // open level 36 comes before the new ones, so none of them is opened.
        Assert.All(statuses[37..], s => Assert.Equal(LevelStatus.Lock, s));
        Assert.Equal(Enumerable.Range(0, OldLevels).Select(id => id % 2 == 1), Enumerable.Range(0, OldLevels).Select(play.Manager.GetTipEnable));
        Assert.Equal(statuses, Statuses(folders.LevelFile, NewLevels));
    }

    [Fact]
    public void A_campaign_that_grew_opens_the_level_after_the_last_pass_when_every_old_level_was_passed()
    {
        using var folders = new TempFolders();
        WriteDatabase(folders.LevelFile, "INSERT INTO LevelData VALUES " + string.Join(",", Enumerable.Range(0, 41).Select(id => $"({id},3,0)")));

        using var play = new ProgressScene(61);

        // The old levels end at ID 40, so 41 is the first without a pass and opens. The 19 after
        // it, 42 to 60, stay locked: 41 + 1 + 19 = 61.
        Assert.Equal([.. Enumerable.Repeat(Pass, 41), UnPass, .. Enumerable.Repeat(LevelStatus.Lock, 19)], play.Statuses());
    }

    /// <summary>
    /// Creates the folder as well, because SQLite creates a missing file but not a missing
    /// directory.
    /// </summary>
    private static string PackagedFile(TempFolders folders)
    {
        var path = Path.Combine(folders.Content, ProgressFile.PackagedPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>
    /// The table comes from the game's own `LevelData` class, so a case only has to add rows, or
    /// drop the table and make another. Statements are run one by one, since `Execute` runs a
    /// single statement. The split takes no notice of quotes, so no text value may contain a
    /// semicolon.
    /// </summary>
    private static void WriteDatabase(string path, string sql)
    {
        using var db = new SQLiteConnection(path);
        db.CreateTable<LevelData>();
        foreach (var statement in sql.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)) db.Execute(statement);
    }

    /// <summary>
    /// Leaves out stray IDs by asking for 0 up to `count` only. A level without a row makes the
    /// array shorter, so comparing it with the expected statuses also finds missing rows.
    /// </summary>
    private static LevelStatus[] Statuses(string path, int count)
    {
        using var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);
        return db.Query<LevelData>("SELECT * FROM LevelData WHERE ID >= 0 AND ID < ? ORDER BY ID", count).Select(r => r.Status).ToArray();
    }
}
