using System.Text;

namespace Rulestone.Testing;

/// <summary>
/// The board as a picture in the format <see cref="BoardPicture"/> reads: one line per row, every cell's pieces in
/// cell order joined by '+', lit tiles and poison lives marked, object ids added on request. Two boards are the same
/// when their texts are.
/// </summary>
public static class BoardText
{
    /// <summary>What a text leaves out, for comparisons that must ignore what the game's own rules may change.</summary>
    [Flags]
    public enum Leave
    {
        Nothing = 0,

        /// <summary>Lit marks: a reading lights its sentences before its own effects may break some of them up.</summary>
        Lights = 1,

        /// <summary>Ids: pieces a rule reading creates get new ids each time the reading is redone.</summary>
        Ids = 2,
    }

    /// <summary>The picture a test writes by hand: no ids.</summary>
    public static string Picture(GameGrid grid) => Of(grid, Leave.Ids);

    public static string Of(GameGrid grid, Leave leave = Leave.Nothing)
    {
        var cells = new string[grid.RowNum, grid.ColNum];
        var widths = new int[grid.ColNum];
        for (var x = 0; x < grid.RowNum; x++)
        {
            for (var y = 0; y < grid.ColNum; y++)
            {
                var tokens = grid.Items[x, y].Node.GetComponentsInChildren<GameBase>().Select(p => Token(p, leave)).ToList();
                cells[x, y] = tokens.Count == 0 ? "." : string.Join("+", tokens);
                widths[y] = Math.Max(widths[y], cells[x, y].Length);
            }
        }
        var rows = new List<string>();
        for (var x = 0; x < grid.RowNum; x++)
            rows.Add(string.Join(" ", Enumerable.Range(0, grid.ColNum).Select(y => cells[x, y].PadRight(widths[y]))).TrimEnd());
        return string.Join("\n", rows);
    }

    private static string Token(GameBase piece, Leave leave)
    {
        var id = leave.HasFlag(Leave.Ids) ? "" : "#" + piece.ObjectID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (piece is Word word)
        {
            var lit = word.ishighLight && !leave.HasFlag(Leave.Lights);
            return word.WordType.ToString().ToUpperInvariant() + (lit ? "*" : "") + id;
        }
        var realObject = (RealObject)piece;
        var poisons = PoisonSystem.Instance;
        return BoardPicture.ObjectToken(realObject, poisons.IsPoisoning(realObject) ? poisons.GetLife(realObject) : null) + id;
    }

    /// <summary>The lines of <paramref name="actual"/> that differ from <paramref name="expected"/>, for failure messages.</summary>
    public static string Difference(string expected, string actual)
    {
        var before = expected.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var after = actual.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var text = new StringBuilder();
        foreach (var line in before.Except(after)) text.Append("  expected ").Append(line).Append('\n');
        foreach (var line in after.Except(before)) text.Append("  actual   ").Append(line).Append('\n');
        return text.ToString();
    }
}
