/*
 * Checks CellRunCounts against a plain array: 500 random steps each set one cell in both, then
 * compare a sum recomputed by a simple loop.
 */
namespace Rulestone.Game.Tests.Board;

public class CellRunCountsTests
{
    // The board's walk finds where a cell's runs start from these sums; a wrong sum puts pieces in another cell's run.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(64)]
    [InlineData(9600)]
    public void The_counts_before_a_cell_are_the_sums_of_every_cell_before_it_after_a_start_and_any_changes(int cells)
    {
        var random = new Random(cells);
        var runs = new CellRunCounts();
        var own = new CellRunCounts.Counts[cells];
        var start = runs.Start(cells);
        // The test fills the span or array that Start returns; the first number is the sum of the
        // others, so cell 5 gets (3, 1, 2).
        for (var i = 0; i < cells; i++) start[i] = own[i] = new(i % 2 + i % 3, i % 2, i % 3);

        for (var step = 0; step < 500; step++)
        {
            var cell = random.Next(cells);
            var words = random.Next(3);
            var objects = random.Next(4);
            own[cell] = new(words + objects, words, objects);
            runs.Set(cell, own[cell]);

            // The upper bound is exclusive, so a probe ranges from 0, an empty sum, to cells, the
            // sum of the whole board.
            var probe = random.Next(cells + 1);
            var expected = default(CellRunCounts.Counts);
            for (var i = 0; i < probe; i++) expected += own[i];
            Assert.Equal(expected, runs.Before(probe));
            Assert.Equal(own[cell], runs.Of(cell));
        }
    }
}
