using System.Text;

namespace Rulestone.Fuzz.Tests;

/// <summary>
/// The board as canonical text: one line per cell that holds pieces, with each piece's kind, id, facing and
/// poison life, and for word tiles whether they are lit. Two boards are the same when their texts are.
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

    public static string Of(GameGrid grid, Leave leave = Leave.Nothing)
    {
        var text = new StringBuilder();
        for (var x = 0; x < grid.RowNum; x++)
        {
            for (var y = 0; y < grid.ColNum; y++)
            {
                var pieces = grid.Items[x, y].Node.GetComponentsInChildren<GameBase>();
                if (pieces.Count == 0) continue;
                var tokens = pieces.Select(p => Token(p, leave));
                text.Append('(').Append(x).Append(',').Append(y).Append(')');
                foreach (var token in tokens) text.Append(' ').Append(token);
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    private static string Token(GameBase piece, Leave leave)
    {
        var id = leave.HasFlag(Leave.Ids) ? "" : "#" + piece.ObjectID;
        if (piece is Word word)
            return $"{word.WordType.ToString().ToUpperInvariant()}{id}{(word.ishighLight && !leave.HasFlag(Leave.Lights) ? "*" : "")}";
        var realObject = (RealObject)piece;
        var poisons = PoisonSystem.Instance;
        var life = poisons.IsPoisoning(realObject) ? ":" + poisons.GetLife(realObject) : "";
        return $"{realObject.WordType}{id}{realObject.forward}{life}";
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
