/*
 * Builds, for a file chosen by its short name, all that a damage test needs: the path to spoil,
 * valid contents, contents that parse but hold the wrong types, and a check that the game fell
 * back to its defaults. `Of` picks one of the private builders, each tied to the folders it is
 * given. `Sound` is a delegate and does its work only when called, whereas `WronglyTyped` is ready
 * as soon as the record is built. The checks read the game's live singletons and statics, so the
 * game must have loaded its files before `AssertDefaults` runs.
 */
using SQLite;

namespace Rulestone.Resilience.Tests;

/// <summary>A file the game reads: where it lives, its sound contents, and what the game must do without it.</summary>
public sealed record FileUnderTest(string Path, string Named, bool IsPlayers, Func<byte[]> Sound, byte[] WronglyTyped, Action AssertDefaults)
{
    public static FileUnderTest Of(string file, TempFolders folders) => file switch
    {
        "control layout" => ControlLayout(folders),
        "preferences" => PreferencesFile(folders),
        "player settings" => PlayerSettingsOnDisk(folders),
        "progress database" => ProgressDatabase(folders),
        "level description" => LevelDescription(folders),
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, null),
    };

    private static FileUnderTest ControlLayout(TempFolders folders)
    {
        var path = System.IO.Path.Combine(folders.Data, SettingConfigFile.FileName);
        return new FileUnderTest(path, path, true,
            () =>
            {
                // Sound values must differ from the defaults checked below: 1.5 here against 1
                // there, so a layout that was really read cannot pass for the fallback. The bytes
                // come from the game's own writer, which leaves the file at the path.
                var config = SettingConfig.DefaultSetting();
                config.Buttonscale = 1.5f;
                SettingConfigFile.Write(path, config);
                return File.ReadAllBytes(path);
            },
            """{"Buttonscale":"large","ButtonAlpha":[1],"ButtonPositions":{"name":3}}"""u8.ToArray(),
            () =>
            {
                var config = LoadUISetting.Instance!.config!;
                Assert.Equal(1f, config.Buttonscale);
                Assert.Equal(SettingConfig.DefaultSetting().ButtonPositions.Count, config.ButtonPositions.Count);
            });
    }

    private static FileUnderTest PreferencesFile(TempFolders folders)
    {
        var path = System.IO.Path.Combine(folders.Data, Preferences.FileName);
        return new FileUnderTest(path, path, true,
            () => """{"AudioEnable":0}"""u8.ToArray(),
            """{"AudioEnable":"off"}"""u8.ToArray(),
            () => Assert.True(AudioManager.Instance!.AudioEnable));
    }

    private static FileUnderTest PlayerSettingsOnDisk(TempFolders folders)
    {
        var path = System.IO.Path.Combine(folders.Data, PlayerSettingsFile.FileName);
        return new FileUnderTest(path, path, true,
            () =>
            {
                // Both changes are visible against the defaults: volume 40 against `MaxVolume`,
                // and Right on L instead of the Right key. Nothing is written to the path here,
                // only the JSON is returned.
                var settings = new PlayerSettings { MusicVolume = 40 };
                settings.Bindings.TryBind(InputAction.Right, BindingSlot.Key1, Key.L);
                return System.Text.Encoding.UTF8.GetBytes(PlayerSettingsFile.ToJson(settings));
            },
            """{"MusicVolume":"loud","Bindings":[3]}"""u8.ToArray(),
            () =>
            {
                Assert.Equal(PlayerSettings.MaxVolume, PlayerSettings.Current.MusicVolume);
                Assert.Equal(Key.Right, PlayerSettings.Current.Bindings[InputAction.Right].Key1);
            });
    }

    private static FileUnderTest ProgressDatabase(TempFolders folders)
    {
        var path = folders.LevelFile;
        return new FileUnderTest(path, path, true,
            () =>
            {
                ProgressFile.Prepare("Level");
                // The connection has to be closed before the bytes are read, so that they are
                // those of a finished file.
                using (var db = new DataService("Level"))
                {
                    _ = db.GetAllLevelDatas(LoadLeverCreator.GetLevelNum()).ToList();
                    db.UpdateLevelStatus(1, LevelStatus.Pass);
                }
                var bytes = File.ReadAllBytes(path);
                // Takes the file away again, so that calling `Sound` yields bytes only and the
                // caller decides what stands at the path.
                File.Delete(path);
                return bytes;
            },
            WrongTable(folders),
            () =>
            {
                var manager = LevelDataManager.Instance!;
                Assert.Equal(LoadLeverCreator.GetLevelNum(), manager.GetMaxLevelID() + 1);
                // `Sound` stores a pass for level 1, so UnPass here shows that this pass did not
                // come through.
                Assert.Equal(LevelStatus.UnPass, manager.GetLevelStatus(1));
            });
    }

    // A sound SQLite file whose LevelData table has other columns than the game's.
    private static byte[] WrongTable(TempFolders folders)
    {
        // Runs while the record is being built. CREATE TABLE fails on an existing table, so this
        // can be done once per set of folders.
        var path = System.IO.Path.Combine(folders.Root, "wrong-table.db");
        using (var db = new SQLiteConnection(path))
        {
            db.Execute("CREATE TABLE LevelData (ID TEXT PRIMARY KEY, Name TEXT)");
            db.Execute("INSERT INTO LevelData VALUES ('one', 'first')");
        }
        return File.ReadAllBytes(path);
    }

    private static FileUnderTest LevelDescription(TempFolders folders)
    {
        var levels = System.IO.Path.Combine(folders.Content, LoadLeverCreator.Folder);
        var path = Directory.GetFiles(levels, "*.json").Order(StringComparer.Ordinal).Last();
        // Counted before the test spoils anything. One level fewer is expected afterwards: 61
        // files would leave 60 levels. The folder must already hold levels, since `Last` throws on
        // an empty list.
        var shipped = Directory.GetFiles(levels, "*.json").Length;
        return new FileUnderTest(path, System.IO.Path.GetFileName(path), false,
            () => File.ReadAllBytes(path),
            """{"LevelId":"last","RowNum":[9],"ColNum":{},"WordPosition":7}"""u8.ToArray(),
            () => Assert.Equal(shipped - 1, LoadLeverCreator.GetLevelNum()));
    }
}
