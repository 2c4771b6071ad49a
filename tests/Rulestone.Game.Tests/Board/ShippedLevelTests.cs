/*
 * Checks the level files delivered with the game, not made-up ones: no problems, numbers without
 * gaps, a shape that fits the screen, and the tiles on which level 0 depends.
 */
namespace Rulestone.Game.Tests.Board;

public class ShippedLevelTests
{
    private static readonly string Folder = Path.Combine(DataFolders.Content, LoadLeverCreator.Folder);

    /// <summary>
    /// Files are sorted by ordinal name, so the order does not depend on the file system; order
    /// matters because the first file with a LevelId is the one kept.
    /// </summary>
    private static LevelFolderReader.Result ReadShipped() =>
        LevelFolderReader.ReadAll(Directory.GetFiles(Folder, "*.json")
            .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal)
            .Select(p => (Path.GetFileName(p), File.ReadAllText(p))));

    [Fact]
    public void The_shipped_levels_have_no_problems_and_run_from_0()
    {
        var read = ReadShipped();

        Assert.Empty(read.Problems);
        Assert.True(read.Levels.Count >= 4);
        Assert.Equal(Enumerable.Range(0, read.Levels.Count), read.Levels.Keys.Order());
    }

    [Fact]
    public void The_shipped_levels_fit_beside_the_on_screen_controls()
    {
        // The limit is 1.25 columns per row: 12 columns need at least 10 rows, since 9 rows allow
        // only 11.25.
        foreach (var level in ReadShipped().Levels.Values)
            Assert.True(level.ColNum <= 1.25 * level.RowNum, $"level {level.LevelId} is {level.RowNum} × {level.ColNum}");
    }

    [Fact]
    public void The_hidden_level_has_the_three_tiles_of_its_decoy_sentence()
    {
        var level = ReadShipped().Levels[0];

        Assert.True(level.RowNum >= 4 && level.ColNum >= 12);
        foreach (var column in new[] { 9, 10, 11 })
            Assert.Contains(level.WordPosition, w => w.x == 3 && w.y == column);
        Assert.Contains(level.RealObjectPositon, o => o.wordType == WordEnum.Jocker);
    }
}
