/*
 * Tests the level catalogue, static state filled from a folder of level files, through its count
 * and its lookup by number. Each test sets up a temporary folder first, because the first query is
 * what triggers loading.
 */
namespace Rulestone.Game.Tests.Board;

public class LevelCatalogueTests
{
    [Fact]
    public void Ten_levels_are_counted_and_an_unknown_number_is_reported()
    {
        using var content = TempFolders.WithLevels(10);
        using var log = Log.Capture(LogLevel.Error);

        Assert.Equal(10, LoadLeverCreator.GetLevelNum());
        Assert.Equal(9, LoadLeverCreator.GetLevelCreator(9)!.LevelId);
        Assert.Null(LoadLeverCreator.GetLevelCreator(10));
        // Levels are numbered from 0, so ten files end at 9; asking for 10 gives null and one
        // report, not an exception.
        Assert.Equal(new[] { "无关卡信息出错：关卡10" }, log.Lines);
    }

    [Fact]
    public void The_folder_is_loaded_once_while_the_catalogue_holds_a_level()
    {
        using var content = TempFolders.WithLevels(2);
        Assert.NotNull(LoadLeverCreator.GetLevelCreator(1));

        // The third file arrives after the first query has filled the catalogue, so the count
        // stays at two.
        content.WriteLevel("Level_02.json", new LevelCreator { LevelId = 2, RowNum = 1, ColNum = 1 });

        Assert.Equal(2, LoadLeverCreator.GetLevelNum());
    }

    [Fact]
    public void An_empty_catalogue_is_loaded_again_at_every_query()
    {
        using var content = new TempFolders();
        Assert.Equal(0, LoadLeverCreator.GetLevelNum());

        // Finding nothing does not count as loaded, so a file added now is seen by the next query.
        content.WriteLevel("Level_00.json", new LevelCreator { LevelId = 0, RowNum = 1, ColNum = 1 });

        Assert.Equal(1, LoadLeverCreator.GetLevelNum());
    }

    [Fact]
    public void Problems_of_the_files_are_logged_and_the_good_levels_load()
    {
        using var content = TempFolders.WithLevels(2);
        File.WriteAllText(Path.Combine(content.LevelFolder, "Level_02.json"), "{ not json");
        content.WriteLevel("Level_03.json", new LevelCreator { LevelId = 1, RowNum = 2, ColNum = 2, tips = "copy" });
        using var log = Log.Capture(LogLevel.Error);

        Assert.Equal(2, LoadLeverCreator.GetLevelNum());

        // The empty tips show that the first file kept number 1; the duplicate would have brought
        // "copy".
        Assert.Equal("", LoadLeverCreator.GetLevelCreator(1)!.tips);
        Assert.Contains(log.Lines, l => l.StartsWith("Level_02.json: not valid JSON", StringComparison.Ordinal));
        Assert.Contains("Level_03.json: LevelId 1 is already used by Level_01.json; this file is not loaded", log.Lines);
    }
}
