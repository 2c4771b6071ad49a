/*
 * Checks that preferences survive on disk and that damaged files are set aside without losing what
 * they held. TempFolders supplies the data folder that Preferences reads and writes, so it is
 * created before the first call in each test. The later tests use SafeFile directly, for the
 * copies of damaged files and for whole-file writes.
 */
namespace Rulestone.Engine.Tests;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_fresh_read_and_absent_keys_give_the_default()
    {
        using var data = new TempFolders();

        Preferences.SetInt("AudioEnable", 0);
        // Without this the next read could be answered from memory and would prove nothing about
        // the file. The stored 0 differs from the default 1 for the same reason.
        Preferences.Reload();

        Assert.Equal(0, Preferences.GetInt("AudioEnable", 1));
        Assert.Equal(7, Preferences.GetInt("Missing", 7));
        Assert.Equal(new[] { "Preferences" }, Directory.GetFiles(data.Data).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"AudioEnable\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"AudioEnable\":\"yes\"}")]
    [InlineData("null")]
    public void A_damaged_file_gives_defaults_logs_one_line_and_is_kept_beside_itself(string damaged)
    {
        using var data = new TempFolders();
        File.WriteAllText(data.DataFile("Preferences"), damaged);
        using var log = Log.Capture();

        // This read is what meets the damage. The cases are JSON cut short, a list instead of an
        // object, a value of the wrong type and a bare null.
        Assert.Equal(1, Preferences.GetInt("AudioEnable", 1));

        Assert.Single(log.Lines);
        Assert.Equal(damaged, File.ReadAllText(data.DataFile("Preferences.damaged")));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_copy()
    {
        using var data = new TempFolders();
        var path = data.DataFile("SettingConfig");
        File.WriteAllText(path, "first");
        SafeFile.KeepDamagedCopy(path);
        File.WriteAllText(path, "second");

        // The plain .damaged name is already taken, so the copy gets another one, known only from
        // the returned path.
        var copy = SafeFile.KeepDamagedCopy(path);

        Assert.Equal("first", File.ReadAllText(path + ".damaged"));
        Assert.Equal("second", File.ReadAllText(copy!));
    }

    [Fact]
    public void A_safe_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        using var data = new TempFolders();
        var path = data.DataFile("SettingConfig");
        // Much longer than the new text, so a write over the old bytes that didn't cut the file
        // would leave x's behind.
        File.WriteAllText(path, new string('x', 5000));

        SafeFile.WriteAllText(path, "{}");

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(data.Data));
    }
}
