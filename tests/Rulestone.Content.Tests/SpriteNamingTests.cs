/*
 * Holds the shipped picture files and the WordEnum members to each other, so that adding or
 * renaming either one alone fails a test. Expected names are built from Shipped.TileWords and
 * Shipped.ObjectKinds and compared with the file names, without extension, that
 * Shipped.SpriteNames finds. The remaining tests compare the generator's WordList with the enum
 * and load the sprite folders through Resources.
 */
namespace Rulestone.Content.Tests;

public class SpriteNamingTests
{
    public static TheoryData<string> WordFolders => new() { "Sprites/Words/WordsGray", "Sprites/Words/WordsRed" };

    [Theory]
    [MemberData(nameof(WordFolders))]
    public void Every_tile_word_has_its_picture_and_every_picture_names_a_member(string folder)
    {
        var names = Shipped.SpriteNames(folder);
        Assert.All(Shipped.TileWords, w => Assert.Contains(w.ToString(), names));
        // Parsing alone is too lenient, since Enum.TryParse ignores surrounding spaces and takes
        // the number of a member; printing the value back must give the same name.
        Assert.All(names, n => Assert.True(Enum.TryParse<WordEnum>(n, out var w) && w.ToString() == n, n));
    }

    [Fact]
    public void Every_object_kind_but_wall_has_four_facings_of_four_frames()
    {
        var names = Shipped.SpriteNames("Sprites/Objects/Objects_Dir");
        // Four facings times four frames make 16 names per kind, ending in _Left_0 through _Up_3.
        var expected = from kind in Shipped.ObjectKinds
                       from facing in new[] { "Left", "Right", "Down", "Up" }
                       from frame in Enumerable.Range(0, 4)
                       select $"{kind}_{facing}_{frame}";
        Assert.All(expected, n => Assert.Contains(n, names));
        Assert.DoesNotContain(names, n => n.StartsWith("Wall_", StringComparison.Ordinal));
    }

    [Fact]
    public void Facing_pictures_are_a_noun_a_facing_and_a_frame()
    {
        foreach (var name in Shipped.SpriteNames("Sprites/Objects/Objects_Dir"))
        {
            var parts = name.Split('_');
            Assert.True(parts.Length == 3, name);
            Assert.True(Enum.TryParse<WordEnum>(parts[0], out var kind) && (int)kind >= 1000, name);
            Assert.Contains(parts[1], new[] { "Left", "Right", "Down", "Up" });
            Assert.Contains(parts[2], new[] { "0", "1", "2", "3" });
        }
    }

    [Fact]
    public void The_sixteen_wall_pieces_are_numbered_0_to_15()
    {
        var expected = Enumerable.Range(0, 16).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Both sides are sorted as text (0, 1, 10, ... 15, 2, ...), so a missing or an extra piece
        // fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Shipped.SpriteNames("Sprites/Objects/WallObjects").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_generator_knows_the_same_words_as_the_game()
    {
        // Order counts here: Enum.GetValues returns members by ascending value, so WordList.All
        // must list them that way too.
        Assert.Equal(
            Shipped.TileWords.Select(w => (w.ToString(), (int)w)),
            WordList.All.Select(w => (w.Name, w.Value)));
    }

    public static TheoryData<string> SpriteFolders => new()
    {
        "Sprites/Words/WordsGray", "Sprites/Words/WordsRed", "Sprites/Objects/SingleObjects",
        "Sprites/Objects/Objects_Dir", "Sprites/Objects/WallObjects",
        "Sprites/Effects", "Sprites/UI", "Sprites/UI/Controls",
    };

    [Theory]
    [MemberData(nameof(SpriteFolders))]
    public void Every_shipped_sprite_folder_loads_without_an_error(string folder)
    {
        // The capture must be open before the load, or errors logged by it would be missed.
        using var log = Log.Capture(LogLevel.Error);
        var sprites = Resources.LoadAllSprites(folder);
        Assert.Empty(log.Lines);
        Assert.All(sprites, s => Assert.True(s.Width > 0 && s.Height > 0, s.Name));
    }

    [Fact]
    public void Every_on_screen_control_has_its_button_picture()
    {
        Assert.Equal(
            new[] { "Down", "LastStep", "Left", "MoveA", "MoveB", "Right", "Setting", "Tips", "Up" },
            Shipped.SpriteNames("Sprites/UI/Controls").Order(StringComparer.Ordinal));
    }
}
