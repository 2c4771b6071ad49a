/*
 * Checks that best move counts and solutions are stored by file name but count only for the level
 * content they were made on. Calling InDataFolder a second time plays the part of a later start,
 * which must find what the first instance recorded. Each test has its own temporary data folder,
 * so it begins without records.
 */
using Rulestone.Game.Editor;

namespace Rulestone.Game.Tests.Editor;

public sealed class PlayerLevelRecordsTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// Two levels from here differ only in their tips, so a change of tips alone is enough to count
    /// as edited content.
    /// </summary>
    private static LevelCreator Level(string tips = "") => new() { LevelId = 1, RowNum = 2, ColNum = 3, tips = tips };

    [Fact]
    public void A_pass_keeps_the_fewest_moves_and_lasts_across_loads_while_the_level_is_unchanged()
    {
        var records = PlayerLevelRecords.InDataFolder();
        records.RecordPass("a.json", Level(), 9);
        records.RecordPass("a.json", Level(), 7);
        // Of 9, 7 and 8, the 7 replaces the 9 and the 8 is ignored.
        records.RecordPass("a.json", Level(), 8);

        var again = PlayerLevelRecords.InDataFolder();
        Assert.Equal(7, again.BestMoves("a.json", Level()));
        Assert.Null(again.BestMoves("a.json", Level("edited")));
        Assert.Null(again.BestMoves("b.json", Level()));
    }

    [Fact]
    public void A_pass_on_edited_content_replaces_the_old_record_even_when_it_took_more_moves()
    {
        var records = PlayerLevelRecords.InDataFolder();
        records.RecordPass("a.json", Level(), 3);
        records.RecordPass("a.json", Level("edited"), 12);

        Assert.Equal(12, records.BestMoves("a.json", Level("edited")));
        // A file name holds a record for one content at a time, so going back to the old content
        // does not bring back the 3.
        Assert.Null(records.BestMoves("a.json", Level()));
    }

    [Fact]
    public void The_verified_mark_holds_only_for_the_content_it_was_found_on()
    {
        var records = PlayerLevelRecords.InDataFolder();
        records.RecordSolution("a.json", Level(), "RRD");

        Assert.Equal("RRD", records.Solution("a.json", Level()));
        Assert.Null(records.Solution("a.json", Level("edited")));
    }

    [Fact]
    public void The_records_live_apart_from_the_campaign_database()
    {
        PlayerLevelRecords.InDataFolder().RecordPass("a.json", Level(), 3);

        Assert.True(File.Exists(_folders.DataFile(PlayerLevelRecords.FileName)));
        Assert.False(File.Exists(_folders.LevelFile));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"a.json\": null }")]
    public void A_damaged_records_file_is_kept_aside_and_the_records_start_empty(string damage)
    {
        var path = _folders.DataFile(PlayerLevelRecords.FileName);
        File.WriteAllText(path, damage);
        // Capturing has to start before InDataFolder, which meets the damage while loading and
        // logs the file's name.
        using var log = Log.Capture();

        var records = PlayerLevelRecords.InDataFolder();
        records.RecordPass("a.json", Level(), 4);

        // The damaged text must survive unchanged beside the new file, even after RecordPass has
        // written fresh records.
        Assert.Equal(damage, File.ReadAllText(path + ".damaged"));
        Assert.Equal(4, PlayerLevelRecords.InDataFolder().BestMoves("a.json", Level()));
        Assert.Contains(log.Lines, l => l.Contains(PlayerLevelRecords.FileName, StringComparison.Ordinal));
    }
}
