namespace Rulestone.Solver.Tests.Campaign;

/// <summary>The positions along a line of play, for tests that restore them and play on.</summary>
public static class PlayedPositions
{
    /// <summary>Plays <paramref name="moves"/> on <paramref name="board"/>: the start, then the position after each move.</summary>
    public static List<BoardState> Along(SolverBoard board, string moves)
    {
        var positions = new List<BoardState> { board.Capture() };
        foreach (var input in moves)
        {
            board.Press(input);
            positions.Add(board.Capture());
        }
        return positions;
    }
}
