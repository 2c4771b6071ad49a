namespace Rulestone.Fuzz.Tests;

/// <summary>
/// A capture writes again only the cells the board recorded as changed since the last capture or restore. After every
/// input of random search-like walks (turns from a position put back, turns in a row, undo) its key and ids must be
/// those of a capture of every piece, on every shipped level and on random boards of sentences.
/// </summary>
public class CaptureOfChangedCellsTests
{
    public CaptureOfChangedCellsTests() => Log.WriteToConsole = false;

    [Fact]
    public void On_every_shipped_level_a_capture_of_the_changed_cells_equals_a_full_one() => SearchWalks.OnShippedLevels(Walk);

    [Fact]
    public void On_random_boards_a_capture_of_the_changed_cells_equals_a_full_one() => SearchWalks.OnRandomBoards(Walk);

    // A turn changes these only with a change of the cell; changed on their own, the key must still follow them.
    [Theory]
    [InlineData("facing", false)]
    [InlineData("facing", true)]
    [InlineData("kind", false)]
    [InlineData("kind", true)]
    [InlineData("id", false)]
    [InlineData("id", true)]
    [InlineData("cure", false)]
    [InlineData("cure", true)]
    public void A_piece_changed_without_a_change_of_its_cell_is_written_again(string change, bool afterRestore)
    {
        using var board = new SolverBoard(BoardPicture.Parse("YOU IS KNIGHT\nKnight> Rock> .").Level);
        var rock = GameGrid.Instance.FindRealObjectsByName(WordEnum.Rock).Single();
        if (change == "cure") PoisonSystem.Instance.AddPoison(rock, 3, true);
        var before = board.Capture();
        if (afterRestore) board.Restore(before);

        switch (change)
        {
            case "facing": rock.LookTo(Direction.Up); break;
            case "kind": rock.ChangeType(WordEnum.Gem); break;
            case "id": rock.ChangeObjectID(rock.ObjectID + 100); break;
            case "cure": PoisonSystem.Instance.Cure(rock); break;
        }

        var key = board.CaptureKey().ToArray();
        var ids = board.CapturedIds.ToArray();
        Assert.Equal(board.CaptureKeyInFull().ToArray(), key);
        Assert.Equal(board.CapturedIds.ToArray(), ids);
        Assert.False(key.AsSpan().SequenceEqual(before.Key) && ids.AsSpan().SequenceEqual(before.Ids), "the change left the position as it was");
    }

    // Null when every capture matched; otherwise the steps played up to the first mismatch.
    private static string? Walk(LevelCreator level, int seed, int inputs)
    {
        using var board = new SolverBoard(level);
        var random = new Random(seed);
        var positions = new List<BoardState> { board.Capture() };
        var letters = board.Inputs + MoveLetters.Undo;
        var steps = new List<string>();
        for (var i = 0; i < inputs; i++)
        {
            // Most turns of a search start from a position put back; a blocked move plays on from where it stands.
            if (random.Next(3) > 0)
            {
                var from = random.Next(positions.Count);
                board.Restore(positions[from]);
                steps.Add($"back to {from}");
            }
            var letter = letters[random.Next(letters.Length)];
            board.Press(letter);
            steps.Add(letter.ToString());
            var key = board.CaptureKey().ToArray();
            var ids = board.CapturedIds.ToArray();
            var full = board.CaptureKeyInFull().ToArray();
            if (!key.AsSpan().SequenceEqual(full) || !ids.AsSpan().SequenceEqual(board.CapturedIds))
                return $"the capture after {string.Join(", ", steps)} differs from a full one";
            positions.Add(new BoardState(full, ids, board.NextId));
        }
        return null;
    }
}
