using SQLite;

namespace Rulestone.Game.Progress;

/// <summary>
/// The fewest moves each level has been won in, kept in the progress database beside the progress rows
/// (the table is made when it is missing). Reads come from memory; a better win is written at once, on its
/// own connection. Registered when the play scene starts; absent when the board runs headless.
/// </summary>
public class BestMovesManager : Component
{
    public static BestMovesManager? Instance { get; private set; }

    /// <summary>The database the records live in, the progress database.</summary>
    public string databasename = "Level";

    private Dictionary<int, int>? _best;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The fewest moves level <paramref name="id"/> has been won in, or null before its first win.</summary>
    public int? Best(int id) => Records().TryGetValue(id, out var moves) ? moves : null;

    /// <summary>Stores a win in <paramref name="moves"/> if it beats the record; returns the record after it.</summary>
    public int RecordWin(int id, int moves)
    {
        var records = Records();
        if (records.TryGetValue(id, out var best) && best <= moves) return best;
        try
        {
            using var db = Open();
            db.InsertOrReplace(new BestMoves { ID = id, Moves = moves });
        }
        catch (SQLiteException e)
        {
            Log.Error($"cannot store the best moves of level {id}: {e.Message}");
        }
        records[id] = moves;
        LevelGrid.Instance?.GetLevelConfig(id)?.ShowMoves();
        return moves;
    }

    /// <summary>Forgets what was read, so the next read goes to the database again.</summary>
    public void Reload() => _best = null;

    private Dictionary<int, int> Records()
    {
        if (_best != null) return _best;
        _best = new Dictionary<int, int>();
        try
        {
            using var db = Open();
            foreach (var row in db.Table<BestMoves>()) _best[row.ID] = row.Moves;
        }
        catch (SQLiteException e)
        {
            Log.Error($"cannot read the best moves: {e.Message}");
        }
        return _best;
    }

    private SQLiteConnection Open()
    {
        // Never created here: an empty file under the progress database's name would be set aside as damaged.
        var db = new SQLiteConnection(DataService.PathOf(databasename), SQLiteOpenFlags.ReadWrite);
        try
        {
            db.BusyTimeout = DataService.BusyTimeout;
            db.CreateTable<BestMoves>();
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }
}
