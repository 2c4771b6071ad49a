/*
 * Checks that the fewest moves of a won level are kept in the Level database, beside the progress
 * rows. A test creates the database first, then a scene with a BestMovesManager. Unloading that
 * scene and building another stands for a new run, so the value read then must come from the file.
 */
namespace Rulestone.Progress.Tests;

public sealed class BestMovesTests : IDisposable
{
    private readonly ProgressFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static BestMovesManager NewManager(Scene scene) => scene.CreateNode("Best").AddComponent<BestMovesManager>();

    [Fact]
    public void A_database_without_the_table_gets_it_and_the_progress_rows_keep_their_columns()
    {
        TestDb.CreateLevel(LevelStatus.UnPass, LevelStatus.UnPass);
        var scene = new Scene("Play");
        var best = NewManager(scene);

        Assert.Null(best.Best(1));
        Assert.Equal(14, best.RecordWin(1, 14));

        using var db = new SQLiteConnection(DataService.PathOf("Level"), SQLiteOpenFlags.ReadOnly);
        // The record goes into a table of its own, so LevelData must keep exactly these three
        // columns.
        Assert.Equal(["ID", "Status", "TipEnable"], db.GetTableInfo("LevelData").Select(c => c.Name));
        Assert.Equal(14, db.Table<BestMoves>().Single(r => r.ID == 1).Moves);
        scene.Unload();
    }

    [Theory]
    [InlineData(new[] { 14, 12 }, 12)]
    [InlineData(new[] { 12, 14 }, 12)]
    [InlineData(new[] { 9, 9, 20, 7 }, 7)]
    public void Only_a_win_in_fewer_moves_replaces_the_record_and_a_new_run_reads_it_back(int[] wins, int expected)
    {
        TestDb.CreateLevel(LevelStatus.UnPass, LevelStatus.UnPass);
        var scene = new Scene("Play");
        var best = NewManager(scene);
        // With 9, 9, 20, 7 the first win is stored, the equal and the worse one change nothing,
        // and 7 replaces it.
        foreach (var moves in wins) best.RecordWin(1, moves);
        scene.Unload();

        var next = new Scene("Play");
        Assert.Equal(expected, NewManager(next).Best(1));
        Assert.Null(BestMovesManager.Instance!.Best(2));
        next.Unload();
    }
}
