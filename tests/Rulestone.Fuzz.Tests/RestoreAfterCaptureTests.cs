namespace Rulestone.Fuzz.Tests;

/// <summary>
/// A search captures the position a turn reached and then puts back the one it played from, or another. Right after a
/// capture of the changed cells a restore compares only the cells that capture wrote again when it goes back to where
/// the turn started; after every such restore, on every shipped level and on random boards, a capture of every piece
/// must give the key, ids and next id put back. (Wall tiling is the next reading's work, so walls are not checked here.)
/// </summary>
public class RestoreAfterCaptureTests
{
    public RestoreAfterCaptureTests() => Log.WriteToConsole = false;

    [Fact]
    public void On_every_shipped_level_a_restore_after_a_capture_lands_on_the_position() => SearchWalks.OnShippedLevels(Walk);

    [Fact]
    public void On_random_boards_a_restore_after_a_capture_lands_on_the_position() => SearchWalks.OnRandomBoards(Walk);

    // Null when every restore landed; otherwise the steps played up to the first miss.
    private static string? Walk(LevelCreator level, int seed, int inputs)
    {
        using var board = new SolverBoard(level);
        var random = new Random(seed);
        var positions = new List<BoardState> { board.Capture() };
        var letters = board.Inputs + MoveLetters.Undo;
        var steps = new List<string>();
        var from = 0;
        board.Restore(positions[from]);
        for (var i = 0; i < inputs; i++)
        {
            var letter = letters[random.Next(letters.Length)];
            board.Press(letter);
            steps.Add(letter.ToString());
            var reached = new BoardState(board.CaptureKey().ToArray(), board.CapturedIds.ToArray(), board.NextId);
            positions.Add(reached);
            // Mostly back to where the turn started, as a search does; sometimes on from the reached position or elsewhere.
            var to = random.Next(4) switch
            {
                0 => positions.Count - 1,
                1 => random.Next(positions.Count),
                _ => from,
            };
            board.Restore(positions[to]);
            steps.Add($"back to {to}");
            var want = positions[to];
            if (!board.CaptureKeyInFull().SequenceEqual(want.Key) || !board.CapturedIds.SequenceEqual(want.Ids) || board.NextId != want.NextId)
                return $"the board after {string.Join(", ", steps)} is not the position put back";
            // The full capture above leaves the codec without a record to compare from: the next turn starts afresh.
            board.Restore(want);
            from = to;
        }
        return null;
    }
}
