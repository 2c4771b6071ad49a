using System.Globalization;
using SQLite;

namespace Rulestone.Game.Progress;

/// <summary>
/// Mends the values of a progress table in place, so that what the player earned is kept: a status that is not a
/// <see cref="LevelStatus"/> number and a hint flag that is not 0 or 1 are set right with one log line each, and a
/// passed level whose next level is still closed has that level opened (a crash between a pass and its unlock
/// in an older game could leave that state). Rows are never deleted.
/// </summary>
public static class ProgressRepair
{
    /// <summary>Sets right every status and hint flag the game cannot read; returns how many values it changed.</summary>
    public static int RepairValues(DataService db)
    {
        var connection = db.Connection;
        var changed = 0;
        db.InWriteTransaction(() =>
        {
            var rows = connection.Query<RawRow>(
                $"SELECT rowid AS RowId, ID AS Id, typeof(ID) AS IdType, Status, typeof(Status) AS StatusType, " +
                $"TipEnable AS Tip, typeof(TipEnable) AS TipType FROM {nameof(LevelData)}");
            foreach (var row in rows)
            {
                if (row.IdType != "integer") continue;
                var id = int.Parse(row.Id!, CultureInfo.InvariantCulture);
                if (StatusFix(row, id) is { } status)
                {
                    connection.Execute($"UPDATE {nameof(LevelData)} SET Status = ? WHERE rowid = ?", (int)status.Value, row.RowId);
                    Log.Error($"progress: level {id} had status {Shown(row.Status, row.StatusType)}; {status.Reason}");
                    changed++;
                }
                if (TipFix(row) is { } tip)
                {
                    connection.Execute($"UPDATE {nameof(LevelData)} SET TipEnable = ? WHERE rowid = ?", tip ? 1 : 0, row.RowId);
                    Log.Error($"progress: level {id} had hint flag {Shown(row.Tip, row.TipType)}; set it to {(tip ? 1 : 0)}");
                    changed++;
                }
            }
        });
        return changed;
    }

    /// <summary>
    /// The level after a passed one must be playable. With the advert unlock on, a locked level after a pass is a
    /// level waiting for its advert and is left alone. Returns the rows it changed.
    /// </summary>
    public static List<LevelData> OpenLevelsAfterPasses(DataService db, bool advertUnlockOn)
    {
        var changed = new List<LevelData>();
        db.InWriteTransaction(() =>
        {
            var byId = db.GetAllLevelDatas().ToDictionary(r => r.ID);
            foreach (var row in byId.Values.OrderBy(r => r.ID))
            {
                if (row.ID < 1 || !byId.TryGetValue(row.ID - 1, out var before) || before.Status != LevelStatus.Pass) continue;
                if (row.Status == LevelStatus.UnLock || (row.Status == LevelStatus.Lock && !advertUnlockOn))
                {
                    Log.Error($"progress: level {row.ID - 1} is passed but level {row.ID} was {row.Status}; made it playable");
                    changed.Add(db.UpdateLevelStatus(row.ID, LevelStatus.UnPass));
                }
            }
        });
        return changed;
    }

    private static (LevelStatus Value, string Reason)? StatusFix(RawRow row, int id)
    {
        var fresh = DataService.InitialStatus(id);
        switch (row.StatusType)
        {
            case "integer":
                var number = long.Parse(row.Status!, CultureInfo.InvariantCulture);
                return number is >= 0 and <= (int)LevelStatus.Pass ? null : (fresh, $"reset it to {fresh}");
            case "real" when double.TryParse(row.Status, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                             && real == Math.Floor(real) && real is >= 0 and <= (int)LevelStatus.Pass:
                return ((LevelStatus)(int)real, $"stored it as {(LevelStatus)(int)real}");
            // A status written as text is still the player's when it names one, by number or by name.
            case "text" when Named(row.Status!) is { } named:
                return (named, $"stored it as {named}");
            default:
                return (fresh, $"reset it to {fresh}");
        }
    }

    private static LevelStatus? Named(string text)
    {
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return number <= (int)LevelStatus.Pass ? (LevelStatus)number : null;
        return Enum.TryParse<LevelStatus>(text, ignoreCase: true, out var named) && Enum.IsDefined(named) ? named : null;
    }

    // A nonzero number still says the hint was unlocked; anything else is not a flag.
    private static bool? TipFix(RawRow row) => row.TipType switch
    {
        "integer" => row.Tip is "0" or "1" ? null : true,
        "real" => double.TryParse(row.Tip, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && real != 0,
        _ => false,
    };

    private static string Shown(string? value, string type) => type switch
    {
        "null" => "NULL",
        "text" => $"'{value}'",
        "blob" => "a blob",
        _ => value ?? "NULL",
    };

    /// <summary>One row as SQLite holds it, before the game's types are applied.</summary>
    private sealed class RawRow
    {
        public long RowId { get; set; }
        public string? Id { get; set; }
        public string IdType { get; set; } = "";
        public string? Status { get; set; }
        public string StatusType { get; set; } = "";
        public string? Tip { get; set; }
        public string TipType { get; set; } = "";
    }
}
