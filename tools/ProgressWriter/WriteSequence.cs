using Rulestone.Game.Progress;

namespace Rulestone.Tools.ProgressWriter;

/// <summary>
/// The endless, repeatable sequence of progress writes the writer makes: write k touches level k mod
/// <see cref="Levels"/>; one write in three unlocks that level's hint, one in three wins it (its pass and the
/// unlock of the next level are one outcome), and the others store a status that changes from round to round.
/// A checker replays the sequence with the same rules to know what the database must hold.
/// </summary>
public static class WriteSequence
{
    public const int Levels = 40;

    public enum Kind { Hint, Win, Status }

    public static int LevelOf(long k) => (int)(k % Levels);

    // Shifted every round, so a win meets a next level in every state, not always the one the last round left.
    public static Kind KindOf(long k) => (Kind)((k / Levels + k) % 3);

    public static LevelStatus StatusOf(long k) => (LevelStatus)((k / Levels + k) % 4);

    /// <summary>The rows a fresh database starts with.</summary>
    public static (LevelStatus Status, bool Tip)[] Fresh() =>
        Enumerable.Range(0, Levels).Select(id => (DataService.InitialStatus(id), false)).ToArray();

    /// <summary>Applies write <paramref name="k"/> to <paramref name="rows"/> the way the game's progress rules do.</summary>
    public static void Apply(long k, (LevelStatus Status, bool Tip)[] rows)
    {
        var id = LevelOf(k);
        switch (KindOf(k))
        {
            case Kind.Hint:
                rows[id].Tip = true;
                break;
            case Kind.Status:
                rows[id].Status = StatusOf(k);
                break;
            default:
                if (rows[id].Status == LevelStatus.Pass) break;
                rows[id].Status = LevelStatus.Pass;
                if (id + 1 < Levels && rows[id + 1].Status != LevelStatus.Pass) rows[id + 1].Status = LevelStatus.UnPass;
                break;
        }
    }

    /// <summary>What the game mends when it starts: a level after a passed one that is not playable becomes playable.</summary>
    public static void Repair((LevelStatus Status, bool Tip)[] rows)
    {
        for (var id = 1; id < rows.Length; id++)
            if (rows[id - 1].Status == LevelStatus.Pass && rows[id].Status is LevelStatus.Lock or LevelStatus.UnLock)
                rows[id].Status = LevelStatus.UnPass;
    }

    /// <summary>Stores write <paramref name="k"/> through the game's own progress rules.</summary>
    public static void Write(long k, LevelDataManager manager)
    {
        var id = LevelOf(k);
        switch (KindOf(k))
        {
            case Kind.Hint: manager.UpdateTipEnable(id); break;
            case Kind.Status: manager.UpdateLevelStatus(id, StatusOf(k)); break;
            default: manager.UpdateLevelPass(id); break;
        }
    }
}
