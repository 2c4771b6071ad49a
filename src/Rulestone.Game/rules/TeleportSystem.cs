namespace Rulestone.Game.Rules;

/// <summary>Teleporters form a ring: whatever stands on one goes on to the next at the end of a turn's movement.</summary>
public static class TeleportSystem
{
    public static void Execure()
    {
        var kinds = RuleManager.Instance.TeleportType;
        if (kinds.Count == 0) return;
        var teleporters = GameGrid.Instance.FindRealObjectsByName(kinds);
        var n = teleporters.Count;
        if (n < 2) return;
        // The whole plan is made before anything moves, so nothing is carried twice in one turn.
        var plan = new List<(GameBase Piece, int Target)>();
        var planned = new HashSet<GameBase>();
        for (var i = 0; i < n; i++)
        {
            foreach (var piece in teleporters[i].GetSamePlaceGameBase())
                if (planned.Add(piece)) plan.Add((piece, (i + 1) % n));
        }
        foreach (var (piece, target) in plan)
            piece.Move(teleporters[target].Parent);
    }
}
