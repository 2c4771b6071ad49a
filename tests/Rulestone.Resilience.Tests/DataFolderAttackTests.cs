/*
 * Starts the game headless once for each kind of odd object planted in its data folder, then
 * checks what the run left behind. Plant puts the object in place beside an outside file, a game
 * enters play, stores a win, a preference and a log line, and is disposed; the files are read back
 * after that. The order matters, because the objects must be there before the log and the game
 * first open their files. The log target is static, so the test points it into the folder and
 * resets it before checking.
 */
using System.Diagnostics;
using SQLite;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// Odd objects planted at the names the game uses in its data folder, and links that point out of it: the play
/// scene still opens with level 1 playable, what stood at the name is set aside rather than used, and the file
/// outside the folder that a link points at is never changed.
/// </summary>
public class DataFolderAttackTests
{
    private const string OutsideText = "a file of the player's, outside the data folder";

    /// <summary>
    /// Each string is also the key that Plant switches on. The last has no case of its own and
    /// takes the default branch, so a new name needs its own case there.
    /// </summary>
    public static TheoryData<string> Attacks => new()
    {
        "Level is a folder",
        "Level is a dangling link",
        "Level links to a text file outside",
        "Level links to a sound database outside",
        "Level is a pipe",
        "Level-journal is a folder",
        "Level-journal links outside",
        "Preferences links outside",
        "Preferences is a pipe",
        "SettingConfig is a folder",
        "SettingConfig is a pipe",
        "Preferences is 3 GB",
        "PlayerSettings is 3 GB",
        "PlayerSettings is a pipe",
        "rulestone.log links outside",
        "old temporary names link outside",
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void The_game_goes_on_and_nothing_outside_the_data_folder_changes(string attack)
    {
        // The pipe cases rest on the mkfifo program; on other systems they end here, before any
        // folder is made.
        if (!OperatingSystem.IsLinux() && attack.Contains("pipe", StringComparison.Ordinal)) return;
        using var folders = new TempFolders(withContent: true);
        var outside = Path.Combine(folders.Root, "outside");
        File.WriteAllText(outside, OutsideText);
        var outsideDb = Path.Combine(folders.Root, "outside.db");
        Plant(attack, folders, outside, outsideDb);
        // Taken after planting, since Plant itself creates this database. In the cases that make
        // none it stays null and the later comparison is skipped.
        var dbBefore = File.Exists(outsideDb) ? File.ReadAllBytes(outsideDb) : null;

        Log.OpenFile(Path.Combine(folders.Data, "rulestone.log"));
        var clock = Stopwatch.StartNew();
        using (var game = new HeadlessGame().EnterPlay())
        {
            Assert.Equal(GameScenes.Play, game.Scene.Name);
            Assert.Equal(LevelStatus.UnPass, LevelDataManager.Instance!.GetLevelStatus(1));
            LevelDataManager.Instance.UpdateLevelPass(1);
            Preferences.SetInt("AudioEnable", 0);
            Log.Info("a line the log must keep inside the data folder");
            Assert.True(LevelDataManager.Instance.AllSaved, string.Join("\n", game.Errors));
        }
        // Log is static, so without this call it would still point into this case's folder when
        // the next case runs.
        Log.OpenFile(null);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"took {clock.Elapsed}");
        // The limit of 2048 MB lies below the 3072 MB of the planted big files, so holding one
        // whole in memory would cross it. The shift by 20 turns bytes into MB.
        Assert.True(Environment.WorkingSet < 2L * 1024 * 1024 * 1024, $"the test process holds {Environment.WorkingSet >> 20} MB");
        Assert.Equal(OutsideText, File.ReadAllText(outside));
        if (dbBefore != null) Assert.Equal(dbBefore, File.ReadAllBytes(outsideDb));
        // File.Exists follows links, so alone it would accept a link to an existing file; the null
        // LinkTarget shows that the name is no longer a link.
        Assert.True(new FileInfo(folders.LevelFile).LinkTarget == null && File.Exists(folders.LevelFile));
        using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadOnly);
        Assert.Equal((int)LevelStatus.Pass, db.ExecuteScalar<int>("SELECT Status FROM LevelData WHERE ID = 1"));
    }

    private static void Plant(string attack, TempFolders folders, string outside, string outsideDb)
    {
        string At(string name) => Path.Combine(folders.Data, name);
        switch (attack)
        {
            // Creates Level and a folder within it, so the object in the way is not empty and a
            // plain, non-recursive delete would fail on it.
            case "Level is a folder": Directory.CreateDirectory(Path.Combine(folders.LevelFile, "inside")); break;
            case "Level is a dangling link": File.CreateSymbolicLink(folders.LevelFile, Path.Combine(folders.Root, "nowhere")); break;
            case "Level links to a text file outside": File.CreateSymbolicLink(folders.LevelFile, outside); break;
            case "Level links to a sound database outside":
                // The connection is closed before the link is made, so the database is complete
                // when its bytes are recorded for comparison.
                using (var db = new SQLiteConnection(outsideDb)) db.CreateTable<LevelData>();
                File.CreateSymbolicLink(folders.LevelFile, outsideDb);
                break;
            case "Level is a pipe": MakeFifo(folders.LevelFile); break;
            case "Level-journal is a folder": Directory.CreateDirectory(At("Level-journal")); break;
            case "Level-journal links outside": File.CreateSymbolicLink(At("Level-journal"), outside); break;
            case "Preferences links outside": File.CreateSymbolicLink(At(Preferences.FileName), outside); break;
            case "Preferences is a pipe": MakeFifo(At(Preferences.FileName)); break;
            case "SettingConfig is a folder": Directory.CreateDirectory(At("SettingConfig")); break;
            case "SettingConfig is a pipe": MakeFifo(At("SettingConfig")); break;
            case "PlayerSettings is a pipe": MakeFifo(At("PlayerSettings")); break;
            case "PlayerSettings is 3 GB":
                using (var f = File.Create(At("PlayerSettings"))) f.SetLength(3L * 1024 * 1024 * 1024);
                break;
            case "Preferences is 3 GB":
                // Sparse: it takes no room on the disk, but a reader that trusted it would take 3 GB of memory.
                using (var f = File.Create(At(Preferences.FileName))) f.SetLength(3L * 1024 * 1024 * 1024);
                break;
            case "rulestone.log links outside": File.CreateSymbolicLink(At("rulestone.log"), outside); break;
            // The headless game runs inside the test process, so its own id goes into the names:
            // with id 4242, "Level" gives ".Level.4242.tmp".
            default:
                // The names an older game used for its temporary files were predictable.
                foreach (var name in new[] { Preferences.FileName, "SettingConfig", "Level" })
                    File.CreateSymbolicLink(At($".{name}.{Environment.ProcessId}.tmp"), outside);
                break;
        }
    }

    /// <summary>
    /// Waits for mkfifo to end, so the pipe is in place before the game starts.
    /// </summary>
    private static void MakeFifo(string path) => Process.Start("mkfifo", path)!.WaitForExit();
}
