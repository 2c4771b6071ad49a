/*
 * Checks the file helper's promises: a write replaces the name as a whole, a read stops at its
 * limit, and a damaged file is kept. Each test works in its own temporary folders. Where links are
 * involved, a file outside the data folder holds "kept", and reading it back shows that nothing
 * reached it through the link.
 */
namespace Rulestone.Engine.Tests;

public class SafeFileTests
{
    [Fact]
    public void A_write_replaces_a_link_at_the_name_and_never_writes_through_it()
    {
        using var data = new TempFolders();
        var outside = Path.Combine(data.Root, "outside");
        File.WriteAllText(outside, "kept");
        var path = data.DataFile("Settings");
        File.CreateSymbolicLink(path, outside);

        SafeFile.WriteAllText(path, "new");

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["Settings"], Directory.GetFiles(data.Data).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_must_not_replace_leaves_the_file_there_and_no_temporary_file()
    {
        using var data = new TempFolders();
        var path = data.DataFile("Level");
        File.WriteAllText(path, "first");

        // A refused write is reported by the return value, not by an exception, and its temporary
        // file has to be gone as well.
        Assert.False(SafeFile.WriteAllBytes(path, "second"u8, overwrite: false));

        Assert.Equal("first", File.ReadAllText(path));
        Assert.Equal(["Level"], Directory.GetFiles(data.Data).Select(Path.GetFileName));
    }

    [Fact]
    public void Leftovers_of_killed_writes_are_removed_and_nothing_else()
    {
        using var data = new TempFolders();
        var outside = Path.Combine(data.Root, "outside");
        File.WriteAllText(outside, "kept");
        // The pattern is a dot, the file's name, a dot, a run of digits or hex letters, and .tmp.
        string[] leftovers = [".Preferences.4242.tmp", ".SettingConfig.0123456789abcdef.tmp", ".Level.fedcba9876543210.tmp"];
        foreach (var name in leftovers[..2]) File.WriteAllText(data.DataFile(name), "{");
        // The third leftover is a link. Removing it must delete the link and leave its target
        // alone.
        File.CreateSymbolicLink(data.DataFile(leftovers[2]), outside);
        // Near misses that must stay: no leading dot, no .tmp ending, neither of them, and one
        // without the part between name and ending.
        string[] others = ["notes.tmp", ".hidden", "Preferences", ".Preferences.tmp"];
        foreach (var name in others) File.WriteAllText(data.DataFile(name), "mine");

        Assert.Equal(3, SafeFile.RemoveLeftovers(data.Data));

        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(data.Data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(11, 10, true)]
    [InlineData(0, 10, false)]
    public void A_read_stops_past_its_limit(int size, int limit, bool refused)
    {
        using var data = new TempFolders();
        var path = data.DataFile("f");
        File.WriteAllBytes(path, new byte[size]);

        // The limit itself is still allowed: 10 bytes pass a limit of 10, and the 11th is refused.
        if (refused) Assert.Throws<FileTooLargeException>(() => SafeFile.ReadAllBytes(path, limit));
        else Assert.Equal(size, SafeFile.ReadAllBytes(path, limit).Length);
    }

    [Fact]
    public void A_device_that_never_ends_is_refused_after_the_limit()
    {
        // The device exists on Linux only, so elsewhere the test passes without checking anything.
        // It has no useful length to ask for, so the limit has to hold while reading.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Throws<FileTooLargeException>(() => SafeFile.ReadAllBytes("/dev/zero", 1000));
    }

    [Fact]
    public void A_damaged_file_too_large_to_copy_is_renamed_aside_unread()
    {
        using var data = new TempFolders();
        var path = data.DataFile("Preferences");
        // SetLength gives the file its size without writing that many bytes. One byte over the
        // limit is enough to rule out a copy.
        using (var f = File.Create(path)) f.SetLength(SafeFile.CopyLimit + 1);

        var kept = SafeFile.KeepDamagedCopy(path);

        Assert.Equal(path + ".damaged", kept);
        // The file was moved, so the old name is free and the full content sits under the new one.
        Assert.False(File.Exists(path));
        Assert.Equal(SafeFile.CopyLimit + 1, new FileInfo(kept!).Length);
    }
}
