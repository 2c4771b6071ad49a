/*
 * Plays the game headless on a small scratch disk and takes away its room or its write access at a
 * different moment in each test: before the first start, during play, or after a win is stored.
 * Each test mounts the disk, skips if there is none, and points the static DataFolders at it
 * before a game starts. Progress is then checked on two sides, in the manager's memory and in the
 * database file.
 */
using SQLite;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// A data folder on a disk that fills up or turns read-only: the play scene opens, a win that cannot be written
/// is kept in memory and the player is told once, it is written as soon as the disk allows, and no empty or
/// half-written file is ever left under the database's name.
/// </summary>
public class FailingDiskTests
{
    /// <summary>
    /// Catches the database, names that extend it such as a journal, and temporary files. The first
    /// test wants none of them, the second only "Level" itself.
    /// </summary>
    private static IEnumerable<string> Leftovers(string folder) =>
        Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => n!.StartsWith("Level", StringComparison.Ordinal) || n.EndsWith(".tmp", StringComparison.Ordinal))!;

    /// <summary>
    /// Opened read-only, so that looking can neither create a missing database nor change the one
    /// under test.
    /// </summary>
    private static int StoredStatus(string levelFile, int id)
    {
        using var db = new SQLiteConnection(levelFile, SQLiteOpenFlags.ReadOnly);
        return db.ExecuteScalar<int>("SELECT Status FROM LevelData WHERE ID = ?", id);
    }

    [SkippableFact]
    public void A_full_disk_at_the_first_start_leaves_no_empty_database_and_the_win_is_stored_once_there_is_room()
    {
        using var folders = new TempFolders(withContent: true);
        using var disk = ScratchDisk.Mount(Path.Combine(folders.Root, "disk"), 64);
        Skip.If(disk == null, ScratchDisk.SkipReason);
        DataFolders.UsePersistent(disk.Path);
        // Filled before the first start, so the database has no room to be created; the returned
        // path is what the test deletes later to free the disk.
        var filler = disk.Fill();
        var told = new List<string>();
        LevelDataManager.Trouble += told.Add;
        try
        {
            using var game = new HeadlessGame().EnterPlay();
            var manager = LevelDataManager.Instance!;

            Assert.Equal(GameScenes.Play, game.Scene.Name);
            Assert.Equal(LevelStatus.UnPass, manager.GetLevelStatus(1));
            Assert.True(!Leftovers(disk.Path).Any(), $"{string.Join(", ", Leftovers(disk.Path).Select(n => n + " " + new FileInfo(Path.Combine(disk.Path, n)).Length))}\n{string.Join("\n", game.Errors)}");
            manager.UpdateLevelPass(1);
            Assert.Equal(LevelStatus.Pass, manager.GetLevelStatus(1));
            Assert.False(manager.AllSaved);
            Assert.Single(told);
            var notice = game.Scene.Root.GetComponentInChildren<Rulestone.Game.Ui.Screens.TroubleNotice>()!;
            Assert.True(notice.box!.ActiveSelf, "the player is shown the trouble");
            Assert.Equal(LevelDataManager.ReadTroubleLine, notice.line!.Value);

            File.Delete(filler);
            // A hint on level 2 is enough to bring the waiting win of level 1 to the disk too: any
            // unsaved progress goes out with the next update. Level 2 must still read as not
            // passed.
            manager.UpdateTipEnable(2);

            Assert.True(manager.AllSaved);
            var level = Path.Combine(disk.Path, "Level");
            Assert.Equal((int)LevelStatus.Pass, StoredStatus(level, 1));
            Assert.Equal((int)LevelStatus.UnPass, StoredStatus(level, 2));
            Assert.Single(told);
        }
        finally
        {
            // Trouble is a static event, so a handler left on it would go on collecting during
            // later tests. Removal works with a fresh told.Add because delegates with the same
            // target and method are equal.
            LevelDataManager.Trouble -= told.Add;
        }
    }

    [SkippableFact]
    public void A_disk_that_fills_up_during_play_keeps_the_wins_until_the_scene_ends_and_writes_them_then()
    {
        using var folders = new TempFolders(withContent: true);
        using var disk = ScratchDisk.Mount(Path.Combine(folders.Root, "disk"), 256);
        Skip.If(disk == null, ScratchDisk.SkipReason);
        DataFolders.UsePersistent(disk.Path);
        var level = Path.Combine(disk.Path, "Level");
        string filler;
        using (var game = new HeadlessGame().EnterPlay())
        {
            var manager = LevelDataManager.Instance!;
            // Filled only after the scene has opened, so the database and its rows already exist
            // and just the later writes fail.
            filler = disk.Fill();
            // A journal needs room: with none left the database refuses the write.
            manager.UpdateLevelPass(1);
            manager.UpdateLevelPass(2);

            // Level 3 is never won and serves as the control: the wins of 1 and 2 are kept without
            // touching other rows.
            Assert.Equal([LevelStatus.Pass, LevelStatus.Pass, LevelStatus.UnPass], new[] { 1, 2, 3 }.Select(manager.GetLevelStatus));
            Assert.False(manager.AllSaved);
            Assert.Contains(game.Errors, l => l.Contains("cannot be saved", StringComparison.Ordinal));
            Assert.NotEqual((int)LevelStatus.Pass, StoredStatus(level, 1));
            // Room is made as the last step inside the block, with no update after it, so only the
            // disposal of the game can write the two wins. Deleting the filler after the block
            // would leave that disposal facing a full disk.
            File.Delete(filler);
        }

        Assert.Equal([(int)LevelStatus.Pass, (int)LevelStatus.Pass, (int)LevelStatus.UnPass], new[] { 1, 2, 3 }.Select(id => StoredStatus(level, id)));
        Assert.DoesNotContain(Leftovers(disk.Path), n => n != "Level");
    }

    [SkippableFact]
    public void A_read_only_disk_shows_the_stored_progress_and_keeps_a_win_in_memory()
    {
        using var folders = new TempFolders(withContent: true);
        using var disk = ScratchDisk.Mount(Path.Combine(folders.Root, "disk"), 256);
        Skip.If(disk == null, ScratchDisk.SkipReason);
        DataFolders.UsePersistent(disk.Path);
        // Stores one win and ends the game while the disk is still writable, which gives the
        // read-only start real progress to show and a settled file to compare with.
        using (new HeadlessGame().EnterPlay()) LevelDataManager.Instance!.UpdateLevelPass(1);
        var stored = File.ReadAllBytes(Path.Combine(disk.Path, "Level"));
        disk.MakeReadOnly();
        try
        {
            using var game = new HeadlessGame().EnterPlay();
            var manager = LevelDataManager.Instance!;

            Assert.Equal(GameScenes.Play, game.Scene.Name);
            Assert.Equal(LevelStatus.Pass, manager.GetLevelStatus(1));
            manager.UpdateLevelPass(2);
            Assert.Equal(LevelStatus.Pass, manager.GetLevelStatus(2));
            Assert.False(manager.AllSaved);
            Assert.Contains(game.Errors, l => l.Contains("cannot be saved", StringComparison.Ordinal));
            // Compares the whole file, so a change to any row or to the database header would
            // show, not just one to level 2.
            Assert.Equal(stored, File.ReadAllBytes(Path.Combine(disk.Path, "Level")));
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before this runs and its
            // ending also meets the read-only disk. Being in the finally, the disk turns writable
            // before its own disposal even when an assertion fails.
            disk.MakeWritable();
        }
    }
}
