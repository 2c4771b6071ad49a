namespace Rulestone.Game.Tests.Movement;

/// <summary>
/// A board of sentences above rows of pieces, compared by the rows below the sentences only, so a case shows
/// just what moved. Rows are separated by <c>/</c> or by line breaks; empty cells at the end of a row may be left out.
/// </summary>
internal sealed class Replay
{
    private readonly int _firstRow;

    private Replay(PlayBoard board, int firstRow)
    {
        Board = board;
        _firstRow = firstRow;
    }

    public PlayBoard Board { get; }

    /// <summary>A board of <paramref name="sentences"/> (several may share a string, separated by <c>;</c>) above <paramref name="rows"/>.</summary>
    public static Replay Of(string rows, params string[] sentences)
    {
        var each = sentences.SelectMany(s => s.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)).ToArray();
        return new(Boards.FromPicture(Boards.SentenceRows(each) + Lines(rows)), 2 * each.Length);
    }

    public Replay Play(string moves)
    {
        Board.Play(moves);
        return this;
    }

    /// <summary>The cell at (row, column) counted from the first row below the sentences.</summary>
    public GameGridItem Cell(int row, int column) => Board.Cell(_firstRow + row, column);

    public RealObject Single(WordEnum kind) => Board.Single(kind);

    public void AssertRows(string expected)
    {
        var actual = string.Join("\n", Board.Dump().Split('\n').Skip(_firstRow));
        if (Normal(Lines(expected)) == Normal(actual)) return;
        throw new Xunit.Sdk.XunitException($"The rows differ.\nExpected:\n{Lines(expected)}\nActual:\n{actual}\nWhole board:\n{Board.Dump()}");
    }

    private static string Lines(string rows) => rows.Replace('/', '\n');

    private static string Normal(string rows) =>
        string.Join("\n", BoardPicture.Rows(rows).Select(cells => string.Join(" ", cells.Reverse().SkipWhile(c => c == ".").Reverse())));
}
