/*
 * Runs DataService against SQLite files: creating missing level rows, the id queries, writes to
 * single columns, locking and releasing the file. A test stores its starting rows with
 * TestDb.CreateLevel and then works through a connection from Open. Where the file is read back,
 * that connection is closed first and the rows come through TestDb or a raw connection, so that
 * the stored data is checked and not just the returned objects.
 */
using static Rulestone.Game.Progress.LevelStatus;

namespace Rulestone.Progress.Tests;

public sealed class DataServiceTests : IDisposable
{
    private readonly ProgressFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static DataService Open() => new("Level");

    // A query that meets another program's write lock after the connection has read the schema ends early without
    // an error, as if the table were short or missing: a sound file read so looked damaged and was set aside. The
    // damage check reads in one transaction, which holds its lock from the first read to the last.
    [Fact]
    public void A_read_transaction_keeps_writers_out_until_it_ends_and_fails_under_a_lock_taken_before_it()
    {
        TestDb.CreateLevel(TestDb.Fresh(30));
        var wait = DataService.BusyTimeout;
        // The timeout is static and shared by later tests, so it is shortened here to make refused
        // locks fail quickly and put back in the finally block even if an assertion fails.
        DataService.BusyTimeout = TimeSpan.FromMilliseconds(100);
        try
        {
            using var db = Open();
            using var other = new SQLiteConnection(_folder.LevelFile) { BusyTimeout = TimeSpan.FromMilliseconds(100) };

            // The other connection asks for its lock between two reads of the same 30 rows. It
            // must be refused, and the second read must still see the full table, which gives 30 +
            // 30 = 60.
            var rows = db.InReadTransaction(() =>
            {
                var first = db.GetAllLevelDatas().Count();
                Assert.Equal(SQLite3.Result.Busy, Assert.Throws<SQLiteException>(() => other.Execute("BEGIN EXCLUSIVE")).Result);
                return first + db.GetAllLevelDatas().Count();
            });
            Assert.Equal(60, rows);
            Assert.Null(db.FindDamage());

            other.Execute("BEGIN EXCLUSIVE");
            // Under a foreign lock the check has to throw Busy. Returning a damage report instead
            // would condemn a file that is merely in use. After the rollback the same connection
            // must work again.
            Assert.Equal(SQLite3.Result.Busy, Assert.Throws<SQLiteException>(() => db.FindDamage()).Result);
            other.Execute("ROLLBACK");
            Assert.Null(db.FindDamage());
        }
        finally
        {
            DataService.BusyTimeout = wait;
        }
    }

    [Fact]
    public void An_empty_table_gets_the_first_two_levels_playable_and_the_next_eighteen_unlocked()
    {
        TestDb.CreateLevel();

        using (var db = Open())
            Assert.Equal(30, db.GetAllLevelDatas(30).Count());

        var rows = TestDb.ReadAll(_folder.LevelFile);
        Assert.Equal(Enumerable.Range(0, 30), rows.Select(r => r.ID));
        Assert.All(rows, r => Assert.False(r.TipEnable));
        // The fresh layout for 30 levels is ids 0 and 1 UnPass, 2 to 19 UnLock and 20 to 29 Lock.
        var expected = TestDb.Fresh(30);
        Assert.Equal(expected, rows.Select(r => r.Status));
    }

    /// <summary>
    /// A case holds its reason, the stored statuses, the number of levels and the expected
    /// statuses. In the last one ids 0 to 20 are passed and 21 to 24 unlocked; for 26 levels row 25
    /// is added as Lock, and 21, the level after the last pass, becomes UnPass. In the third no row
    /// is missing, so level 10 stays locked although 9 is passed.
    /// </summary>
    public static TheoryData<string, LevelStatus[], int, LevelStatus[]> MissingRows => new()
    {
        {
            "all 25 passed: the new level 25 becomes playable",
            TestDb.Statuses(25, _ => Pass), 30,
            [.. TestDb.Statuses(25, _ => Pass), UnPass, Lock, Lock, Lock, Lock]
        },
        {
            "level 10 is the one in play: it stays so and nothing else changes",
            TestDb.Statuses(25, id => id <= 9 ? Pass : id == 10 ? UnPass : Lock), 30,
            TestDb.Statuses(30, id => id <= 9 ? Pass : id == 10 ? UnPass : Lock)
        },
        {
            "more rows than levels: nothing is created and the step after the last pass is not taken",
            TestDb.Statuses(40, id => id <= 9 ? Pass : Lock), 30,
            TestDb.Statuses(40, id => id <= 9 ? Pass : Lock)
        },
        {
            "the level after the last pass was unlocked in advance: it becomes playable",
            TestDb.Statuses(25, id => id <= 20 ? Pass : UnLock), 26,
            [.. TestDb.Statuses(21, _ => Pass), UnPass, UnLock, UnLock, UnLock, Lock]
        },
    };

    [Theory]
    [MemberData(nameof(MissingRows))]
    public void Missing_rows_are_created_and_the_level_after_the_last_pass_is_opened(
        string because, LevelStatus[] before, int num, LevelStatus[] after)
    {
        TestDb.CreateLevel(before);

        List<LevelData> returned;
        using (var db = Open())
            returned = db.GetAllLevelDatas(num).ToList();

        Assert.True(after.SequenceEqual(TestDb.ReadStatuses()), because);
        Assert.Equal(after, returned.Select(r => r.Status));
    }

    /// <summary>
    /// GetUnPassID gives the lowest UnPass id. In these cases GetMinUnLockID gives the id after
    /// that one, whatever its status: in the last row that is 2, a passed level. An UnLock row
    /// alone does not count, so Lock, UnLock, Lock yields -1.
    /// </summary>
    public static TheoryData<LevelStatus[], int, int, int> Queries => new()
    {
        // statuses, GetUnPassID, GetMinUnLockID, GetMaxPassLevelID
        { [], -1, -1, -1 },
        { [Lock, UnLock, Lock], -1, -1, -1 },
        { [UnPass, UnPass, Lock], 0, 1, -1 },
        { [Pass, Pass, Pass], -1, -1, 2 },
        { [Pass, UnPass, Pass, UnPass, Lock], 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Queries_answer_minus_one_when_nothing_matches(LevelStatus[] statuses, int unPass, int minUnLock, int maxPass)
    {
        TestDb.CreateLevel(statuses);

        using var db = Open();
        Assert.Equal((unPass, minUnLock, maxPass), (db.GetUnPassID(), db.GetMinUnLockID(), db.GetMaxPassLevelID()));
    }

    [Fact]
    public void A_level_without_a_row_reads_as_nothing()
    {
        TestDb.CreateLevel(UnPass, UnPass);

        using var db = Open();
        // Ids start at 0, so two rows cover 0 and 1, and 2 is the first id without a row.
        Assert.Null(db.GetLevelData(2));
        Assert.Equal(1, db.GetLevelData(1)?.ID);
    }

    [Fact]
    public void Writes_change_only_their_own_column_and_return_the_stored_row()
    {
        TestDb.CreateLevel(UnPass, UnPass, UnLock);

        using (var db = Open())
        {
            var passed = db.UpdateLevelStatus(1, Pass);
            var hinted = db.UpdataLevelTipStatus(1);
            // The first result is checked after the hint write and must still show false, so the
            // two calls have to return separate objects. The second result shows Pass, which
            // proves that the hint write kept the status.
            Assert.Equal((1, Pass, false), (passed.ID, passed.Status, passed.TipEnable));
            Assert.Equal((1, Pass, true), (hinted.ID, hinted.Status, hinted.TipEnable));
        }

        var rows = TestDb.ReadAll(_folder.LevelFile);
        Assert.Equal([(UnPass, false), (Pass, true), (UnLock, false)], rows.Select(r => (r.Status, r.TipEnable)));
    }

    /// <summary>
    /// The table holds just ids 0 and 1. A hint write has no status to store, so the new row takes
    /// the one a fresh table would give it: UnLock for 5, Lock for 25. A status write stores its
    /// own value and leaves the hint off.
    /// </summary>
    public static TheoryData<int, bool, LevelStatus, bool> WritesWithoutRow => new()
    {
        // id, hint write (else status write of Pass), stored status, stored hint
        { 5, false, Pass, false },
        { 5, true, UnLock, true },
        { 25, true, Lock, true },
    };

    [Theory]
    [MemberData(nameof(WritesWithoutRow))]
    public void A_write_for_a_level_without_a_row_adds_the_row(int id, bool hint, LevelStatus status, bool tip)
    {
        TestDb.CreateLevel(UnPass, UnPass);

        using (var db = Open())
        {
            var row = hint ? db.UpdataLevelTipStatus(id) : db.UpdateLevelStatus(id, Pass);
            Assert.Equal((id, status, tip), (row.ID, row.Status, row.TipEnable));
        }

        var stored = TestDb.ReadAll(_folder.LevelFile).Single(r => r.ID == id);
        Assert.Equal((status, tip), (stored.Status, stored.TipEnable));
    }

    [Fact]
    public void Status_and_hint_flag_are_stored_as_plain_integers()
    {
        TestDb.CreateLevel(UnPass, Pass);
        using (var db = Open()) db.UpdataLevelTipStatus(1);

        using var raw = new SQLiteConnection(_folder.LevelFile);
        // SQLite's typeof names the storage class of the cell itself. Pass is stored as 3, so
        // renumbering LevelStatus would change the meaning of files that already exist.
        var cells = raw.Query<RawRow>("SELECT typeof(Status) AS StatusType, Status, typeof(TipEnable) AS TipType, TipEnable FROM LevelData WHERE ID = ?", 1);
        Assert.Equal(("integer", 3L, "integer", 1L), (cells[0].StatusType, cells[0].Status, cells[0].TipType, cells[0].TipEnable));
    }

    [Fact]
    public void Creating_a_row_that_exists_fails_with_the_constraint_error()
    {
        TestDb.CreateLevel(UnPass);

        using var db = Open();
        // Row 0 is already there and ID must be unique, so the insert has to fail and not
        // overwrite the stored status.
        var e = Assert.Throws<SQLiteException>(() => db.CreateLevelData(0));
        Assert.Equal(SQLite3.Result.Constraint, e.Result);
    }

    [Fact]
    public void Closing_releases_the_file_and_closing_twice_is_harmless()
    {
        TestDb.CreateLevel(UnPass);
        var db = Open();
        // A query runs first so that the file is certainly in use; otherwise the check after
        // closing would prove nothing.
        db.GetUnPassID();
        Assert.True(OpenFiles.IsOpen(_folder.LevelFile));

        db.Close();
        db.Dispose();

        Assert.False(OpenFiles.IsOpen(_folder.LevelFile));
    }

    /// <summary>
    /// Receives the raw cells by column alias. The numbers are plain longs, so no enum or bool
    /// conversion can hide what is stored.
    /// </summary>
    private sealed class RawRow
    {
        public string StatusType { get; set; } = "";
        public long Status { get; set; }
        public string TipType { get; set; } = "";
        public long TipEnable { get; set; }
    }
}
