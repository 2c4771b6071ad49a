/*
 * Fills one PieceCells with a row of rocks, checks order, lookup and refusal of duplicates, then
 * clears it.
 */
namespace Rulestone.Game.Tests.Movement;

/// <summary>An attempt's pieces, short or past the length where they are also indexed, and again once emptied.</summary>
public class PieceCellsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(60)]
    public void Pieces_keep_their_order_and_first_cell_and_are_found_until_emptied(int count)
    {
        var board = Boards.FromPicture(string.Join(" ", Enumerable.Repeat("Rock>", count)) + " .");
        var rocks = board.Objects(WordEnum.Rock);
        // The rocks fill columns 0 to count - 1, so column count is the empty cell at the end.
        var elsewhere = board.Cell(0, count);
        var cells = new PieceCells<RealObject>();

        // The second round adds the same rocks to the same collection, so anything Clear left
        // behind would make TryAdd fail.
        for (var round = 0; round < 2; round++)
        {
            foreach (var rock in rocks) Assert.True(cells.TryAdd(rock, rock.Parent));
            // Offering a different cell shows, in the check of cells[rock] below, that a refused
            // add does not overwrite the first one.
            foreach (var rock in rocks) Assert.False(cells.TryAdd(rock, elsewhere));
            Assert.Throws<ArgumentException>(() => cells.Add(rocks[^1], elsewhere));

            Assert.Equal(rocks, cells.Select(entry => entry.Key));
            Assert.All(rocks, rock => Assert.Same(rock.Parent, cells[rock]));

            cells.Clear();
            Assert.Empty(cells);
            Assert.All(rocks, rock => Assert.False(cells.ContainsKey(rock)));
            Assert.Throws<KeyNotFoundException>(() => cells[rocks[0]]);
        }
    }
}
