using SQLite;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// The progress database locked by another program (each lock taken on a connection of its own, which SQLite
/// treats as another process would be): a lock that ends within the wait is waited for, a longer one never
/// crashes, the win made meanwhile is kept and stored once the lock is gone; and two programs starting on one
/// fresh data folder at once both make it through.
/// </summary>
public sealed class ContentionTests : IDisposable
{
    private readonly TimeSpan _wait = DataService.BusyTimeout;

    public void Dispose() => DataService.BusyTimeout = _wait;

    public static TheoryData<string> Locks => new() { "exclusive", "shared" };

    private static SQLiteConnection Hold(string path, string kind)
    {
        var other = new SQLiteConnection(path);
        // A shared lock is a reader in the middle of its read: it keeps every writer from committing.
        if (kind == "exclusive") other.Execute("BEGIN EXCLUSIVE");
        else
        {
            other.Execute("BEGIN");
            _ = other.ExecuteScalar<int>("SELECT COUNT(*) FROM LevelData");
        }
        return other;
    }

    private static int StoredStatus(string levelFile, int id)
    {
        using var db = new SQLiteConnection(levelFile, SQLiteOpenFlags.ReadOnly);
        return db.ExecuteScalar<int>("SELECT Status FROM LevelData WHERE ID = ?", id);
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_lock_that_ends_within_the_wait_is_waited_for(string kind)
    {
        using var folders = new TempFolders(withContent: true);
        using (new HeadlessGame().EnterPlay()) { }
        DataService.BusyTimeout = TimeSpan.FromSeconds(10);
        var other = Hold(folders.LevelFile, kind);
        var release = new Thread(() =>
        {
            Thread.Sleep(300);
            other.Dispose();
        });
        release.Start();

        using var game = new HeadlessGame().EnterPlay();
        LevelDataManager.Instance!.UpdateLevelPass(1);
        release.Join();

        Assert.True(LevelDataManager.Instance.AllSaved, string.Join("\n", game.Errors));
        Assert.Empty(game.Errors);
        Assert.Equal((int)LevelStatus.Pass, StoredStatus(folders.LevelFile, 1));
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_lock_past_the_wait_keeps_the_win_in_memory_until_the_lock_is_gone(string kind)
    {
        using var folders = new TempFolders(withContent: true);
        using (new HeadlessGame().EnterPlay())
        {
            for (var id = 1; id <= 5; id++) LevelDataManager.Instance!.UpdateLevelPass(id);
        }
        DataService.BusyTimeout = TimeSpan.FromMilliseconds(200);
        var told = new List<string>();
        LevelDataManager.Trouble += told.Add;
        try
        {
            using var game = new HeadlessGame();
            var other = Hold(folders.LevelFile, kind);
            game.EnterPlay();
            var manager = LevelDataManager.Instance!;
            // An exclusive lock keeps even the reading out: the game plays on a new player's rows meanwhile.
            var readable = kind == "shared";
            Assert.Equal(LevelStatus.UnPass, manager.GetLevelStatus(readable ? 6 : 1));

            manager.UpdateLevelPass(readable ? 6 : 1);
            manager.UpdateTipEnable(3);
            Assert.False(manager.AllSaved);
            Assert.Single(told);

            other.Dispose();
            manager.UpdateTipEnable(4);

            Assert.True(manager.AllSaved, string.Join("\n", game.Errors));
            Assert.Single(told);
            // Nothing stored before is taken back by the rows the game guessed while it could not read.
            Assert.Equal(Enumerable.Repeat((int)LevelStatus.Pass, readable ? 6 : 5), Enumerable.Range(1, readable ? 6 : 5).Select(id => StoredStatus(folders.LevelFile, id)));
            using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadOnly);
            Assert.Equal([3, 4], db.QueryScalars<int>("SELECT ID FROM LevelData WHERE TipEnable = 1 ORDER BY ID"));
        }
        finally
        {
            LevelDataManager.Trouble -= told.Add;
        }
    }

    [Fact]
    public void Two_programs_starting_on_one_fresh_folder_both_start_and_make_the_rows_once()
    {
        using var folders = new TempFolders(withContent: true);
        for (var round = 0; round < 4; round++)
        {
            foreach (var f in Directory.GetFiles(folders.Data)) File.Delete(f);
            using var first = new WriterProcess(folders.Data, 0);
            using var second = new WriterProcess(folders.Data, 0);
            Assert.True(first.WaitUntilReady(TimeSpan.FromSeconds(60)), "the first program did not start: " + first.Errors);
            Assert.True(second.WaitUntilReady(TimeSpan.FromSeconds(60)), "the second program did not start: " + second.Errors);
            // The game itself never writes beside another copy (the folder lock stops the second); the start is what
            // two programs may race on.
            first.Kill();
            second.Kill();
            // Read-write: a write cut short by the kill leaves a journal to roll back first.
            using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadWrite);
            Assert.True(Directory.GetFiles(folders.Data, "*.damaged*").Length == 0, string.Join(", ", Directory.GetFiles(folders.Data).Select(Path.GetFileName)) + "\n" + first.Errors + second.Errors);
            Assert.Equal(Enumerable.Range(0, Tools.ProgressWriter.WriteSequence.Levels), db.QueryScalars<int>("SELECT ID FROM LevelData ORDER BY ID"));
            Assert.Empty(Directory.GetFiles(folders.Data, "*.damaged*"));
        }
    }
}
