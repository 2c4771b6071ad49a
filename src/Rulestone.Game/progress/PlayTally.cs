namespace Rulestone.Game.Progress;

/// <summary>
/// Counts the moves played and the time spent on a board over every run, for the ending: a move is a turn that
/// changed the board (an undo takes none back, and the turn played again after it counts again), time counts while a level is on screen and not yet won. Kept in
/// the preferences under "PlayedMoves" and "PlayedSeconds", written at each win and when the scene ends.
/// </summary>
public sealed class PlayTally : Component
{
    public const string MovesKey = "PlayedMoves";
    public const string SecondsKey = "PlayedSeconds";

    private int _seenMoves;
    private double _seconds;
    private bool _ended;

    public int Moves { get; private set; }

    public int Seconds => (int)_seconds;

    protected override void Start()
    {
        Moves = Math.Max(0, Preferences.GetInt(MovesKey));
        _seconds = Math.Max(0, Preferences.GetInt(SecondsKey));
    }

    protected override void LateUpdate()
    {
        if (!GameGrid.HasInstance || History.Instance.Steps == null) return;
        var grid = GameGrid.Instance;
        // The board's count goes down with an undo and back to 0 with a restart or a new level; only rises are moves played.
        var moves = History.Instance.Moves;
        if (moves > _seenMoves) Moves += moves - _seenMoves;
        _seenMoves = moves;
        var ended = RuleManager.Instance.EndGame;
        if (ended && !_ended) Store();
        _ended = ended;
        if (ended || grid.canvasGroup is not { Alpha: > 0 } || grid.leveCreator == null) return;
        _seconds += Clock.DeltaTime;
    }

    /// <summary>Writes the tally now.</summary>
    public void Store()
    {
        Preferences.SetInt(MovesKey, Moves);
        Preferences.SetInt(SecondsKey, Seconds);
    }

    protected override void OnDestroy() => Store();
}
