/*
 * Runs the player's level folder against real files in a temporary data folder: tests add, read,
 * list, duplicate, delete and import levels, then check the names given out and the text on disk.
 * xUnit builds a new instance of the class for each test, so no test sees another's files. Small
 * makes the level that nearly all of them start from, and Put writes raw text straight into the
 * folder, going round Add so that damaged files can be planted.
 */
using Rulestone.Game.Editor;

namespace Rulestone.Game.Tests.Editor;

public sealed class PlayerLevelFolderTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the temporary folder exists by the
    /// time InDataFolder works out its path; the first test expects that path under this folder's
    /// Data.
    /// </summary>
    private readonly TempFolders _folders = new();
    private readonly PlayerLevelFolder _levels;

    public PlayerLevelFolderTests() => _levels = PlayerLevelFolder.InDataFolder();

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// Builds a new level on each call, so a test may change one and still compare with another.
    /// The damaged-file test edits the written text by matching its 3 rows and the knight's x of 2,
    /// so changing those values here means changing the replacements there.
    /// </summary>
    private static LevelCreator Small()
    {
        var level = LevelDraft.Empty(3, 4);
        level.WordPosition.Add(new XYPosition_Word { wordType = WordEnum.You, x = 0, y = 0 });
        level.RealObjectPositon.Add(new XYPosition_Object { wordType = WordEnum.Knight, x = 2, y = 1, forward = Direction.Up });
        level.tips = "up";
        return level;
    }

    private string Put(string name, string text)
    {
        // CreateDirectory does nothing when the folder is already there, so Put works before or
        // after the first Add.
        Directory.CreateDirectory(_levels.Path);
        var path = Path.Combine(_levels.Path, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_folder_is_levels_in_the_data_folder_and_a_saved_level_reads_back_as_it_was()
    {
        var name = _levels.Add("Bridge", Small());

        Assert.Equal(Path.Combine(_folders.Data, "levels"), _levels.Path);
        Assert.Equal("Bridge.json", name);
        var read = _levels.Read(name);
        Assert.Empty(read.Problems);
        // Comparing the written text of both levels checks every field the writer puts out,
        // without relying on equality of LevelCreator.
        Assert.Equal(LevelFileReader.Write(Small()), LevelFileReader.Write(read.Level!));
    }

    [Fact]
    public void Damaged_and_hand_edited_files_are_listed_with_their_problem_beside_the_good_ones()
    {
        _levels.Add("Good", Small());
        Put("Broken.json", "{ \"LevelId\": 1, ");
        // This file and the next two start as good text with one thing changed, so each must
        // report exactly one problem. The replacements depend on the writer's spacing: if they
        // matched nothing, the file would stay good and the test would fail.
        Put("NoTips.json", LevelFileReader.Write(Small()).Replace("\"tips\"", "\"hint\"", StringComparison.Ordinal));
        Put("Flat.json", LevelFileReader.Write(Small()).Replace("\"RowNum\": 3", "\"RowNum\": 0", StringComparison.Ordinal));
        // The level is 4 columns wide, so x = 9 lies off the board. Such a file still counts as
        // readable, and only carries a problem.
        Put("Outside.json", LevelFileReader.Write(Small()).Replace("\"x\": 2", "\"x\": 9", StringComparison.Ordinal));
        // Each space is one byte in the UTF-8 that WriteAllText uses, so the file is a single byte
        // over the limit.
        Put("Huge.json", new string(' ', (int)LevelFileReader.MostBytes + 1));
        Directory.CreateDirectory(Path.Combine(_levels.Path, "Folder.json"));
        Put("notes.txt", "not a level");

        var listed = _levels.List().ToDictionary(l => l.Title);

        // With nothing removed, the dictionary gives its keys back in the order they were added,
        // so this also checks that the list is sorted by title and leaves out notes.txt.
        Assert.Equal(new[] { "Broken", "Flat", "Good", "Huge", "NoTips", "Outside" }, listed.Keys);
        Assert.DoesNotContain("Folder", listed.Keys);
        Assert.True(listed["Good"].IsReadable);
        Assert.Empty(listed["Good"].Problems);
        Assert.True(listed["Outside"].IsReadable);
        Assert.Contains("outside", Assert.Single(listed["Outside"].Problems), StringComparison.Ordinal);
        foreach (var (title, says) in new[] { ("Broken", "not valid JSON"), ("NoTips", "\"tips\""), ("Flat", "at least 1"), ("Huge", "too big") })
        {
            Assert.False(listed[title].IsReadable, title);
            Assert.Contains(says, Assert.Single(listed[title].Problems), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Duplicate_and_new_levels_take_free_names()
    {
        _levels.Add("Bridge", Small());

        // The first copy takes "Bridge copy", so the next is numbered from 2. Adding a taken title
        // is numbered the same way, but without the word copy.
        Assert.Equal("Bridge copy.json", _levels.Duplicate("Bridge.json"));
        Assert.Equal("Bridge copy 2.json", _levels.Duplicate("Bridge.json"));
        Assert.Equal("Bridge 2.json", _levels.Add("Bridge", Small()));
        Assert.Equal(File.ReadAllText(Path.Combine(_levels.Path, "Bridge.json")), File.ReadAllText(Path.Combine(_levels.Path, "Bridge copy.json")));
    }

    [Fact]
    public void Delete_moves_the_file_to_the_deleted_folder_and_never_overwrites_an_earlier_deletion()
    {
        _levels.Add("Bridge", Small());
        var first = File.ReadAllText(Path.Combine(_levels.Path, "Bridge.json"));
        _levels.Delete("Bridge.json");
        var other = Small();
        // Different tips tell the two deletions apart: had the second overwritten the first, the
        // comparison with the first text below would fail.
        other.tips = "second";
        _levels.Add("Bridge", other);
        _levels.Delete("Bridge.json");

        Assert.Empty(_levels.List());
        Assert.Equal(first, File.ReadAllText(Path.Combine(_levels.DeletedPath, "Bridge.json")));
        Assert.Contains("second", File.ReadAllText(Path.Combine(_levels.DeletedPath, "Bridge 2.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void An_import_keeps_the_file_as_it_travelled_and_a_file_that_cannot_be_read_imports_nothing()
    {
        // The knight at x = 9 is a problem but not an unreadable file, so the import goes through,
        // reports it and leaves the text unrepaired.
        var text = LevelFileReader.Write(Small()).Replace("\"x\": 2", "\"x\": 9", StringComparison.Ordinal);
        var good = _folders.Write("Tower.json", text);
        var broken = _folders.Write("Broken.json", "[1, 2");

        var imported = _levels.Import(good);
        var again = _levels.Import(good);
        var refused = _levels.Import(broken);
        // A missing path and a directory both come back as a result with nothing imported; neither
        // may throw.
        var missing = _levels.Import(Path.Combine(_folders.Root, "nowhere.json"));
        var folder = Directory.CreateDirectory(Path.Combine(_folders.Root, "Dropped folder")).FullName;
        var notAFile = _levels.Import(folder);

        Assert.Equal(("Tower.json", "Tower 2.json"), (imported.FileName, again.FileName));
        Assert.Contains("outside", Assert.Single(imported.Problems), StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_levels.Path, "Tower.json")));
        Assert.False(refused.Imported);
        Assert.Contains("not valid JSON", Assert.Single(refused.Problems), StringComparison.Ordinal);
        Assert.False(missing.Imported);
        Assert.Contains("cannot be read", Assert.Single(notAFile.Problems), StringComparison.Ordinal);
        // Only the two good imports are listed, so the refused ones left no file behind.
        Assert.Equal(new[] { "Tower", "Tower 2" }, _levels.List().Select(l => l.Title));
    }

    /// <summary>
    /// Slashes, backslashes and colons become underscores and leading dots go: "../../escape" ends
    /// as "_.._escape". A title with nothing left, such as ".." or blanks, falls back to "level".
    /// </summary>
    [Theory]
    [InlineData("../../escape", "_.._escape.json")]
    [InlineData("..", "level.json")]
    [InlineData("a/b\\c:d", "a_b_c_d.json")]
    [InlineData("   ", "level.json")]
    public void A_title_becomes_a_plain_name_inside_the_folder(string title, string expected)
    {
        Assert.Equal(expected, _levels.FreeName(title));
    }

    /// <summary>
    /// Unlike a title, a name given to Save or Delete is not cleaned up: one that leaves the
    /// folder, enters a subfolder or starts with a dot throws.
    /// </summary>
    [Theory]
    [InlineData("../Level")]
    [InlineData("sub/x.json")]
    [InlineData(".hidden.json")]
    public void Operations_on_a_name_refuse_anything_but_a_file_of_the_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => _levels.Save(name, Small()));
        Assert.Throws<ArgumentException>(() => _levels.Delete(name));
    }
}
