using Rulestone.Game.Progress;

namespace Rulestone.Tools.ProgressWriter;

/// <summary>
/// The endless, repeatable sequence of progress writes the writer makes: write k touches level k mod
/// <see cref="Levels"/>; every third write unlocks that level's hint, the others store a status that changes from
/// round to round, passes among them. A checker replays the sequence to know what the database must hold.
/// </summary>
public static class WriteSequence
{
    public const int Levels = 40;

    public static int LevelOf(long k) => (int)(k % Levels);

    public static bool IsHint(long k) => k % 3 == 0;

    public static LevelStatus StatusOf(long k) => (LevelStatus)((k / Levels + k) % 4);

    /// <summary>Each level's status and hint flag after writes 0 … <paramref name="last"/>, from the rows a fresh database starts with.</summary>
    public static (LevelStatus Status, bool Tip)[] After(long last)
    {
        var rows = Enumerable.Range(0, Levels).Select(id => (DataService.InitialStatus(id), false)).ToArray();
        for (long k = 0; k <= last; k++)
        {
            var id = LevelOf(k);
            rows[id] = IsHint(k) ? (rows[id].Item1, true) : (StatusOf(k), rows[id].Item2);
        }
        return rows;
    }
}
