namespace Rulestone.Game.Editor;

/// <summary>
/// Test play of a player's level in the play scene: starts the level on the board at once, keeps the level's own
/// record of a pass (moves in the winning line) apart from the campaign, and goes back to the editor on Esc or from
/// the win panel.
/// </summary>
public class TestPlayRun : Component
{
    private LevelCreator? _level;
    private UImanager? _manager;
    private LoadScene? _loader;
    private GameGrid? _grid;
    private bool _winShown;
    private bool _leaving;
    private bool _begun;

    public void Setup(LevelCreator level, GameGrid grid, UImanager manager, LoadScene loader)
    {
        _level = level;
        _grid = grid;
        _manager = manager;
        _loader = loader;
    }

    // At the first frame, once every start has run (the screens open on the level select), the level takes its place.
    private void Begin()
    {
        _begun = true;
        if (_level == null || _grid == null) return;
        LevelGrid.Instance?.Hide();
        _grid.Init(LevelDraft.Copy(_level));
    }

    protected override void Update()
    {
        if (!_begun) Begin();
        if (_leaving) return;
        if (Input.Current.GetKeyDown(Key.Escape))
        {
            BackToEditor();
            return;
        }
        var shown = UImanager.IsShown(_manager?.WinPanel);
        if (shown && !_winShown) Won();
        _winShown = shown;
    }

    public void BackToEditor()
    {
        if (_leaving) return;
        _leaving = true;
        _loader?.LoadCreateScene();
    }

    private void Won()
    {
        // The way back is always open, whatever number the level's file gives it.
        if (_manager?.nextLevelBtn != null) _manager.nextLevelBtn.Interactable = true;
        var moves = History.Instance.Moves;
        if (_level == null) return;
        // The level's own record and, for a par, the shortest solution the check found on this very content.
        var records = PlayerLevelRecords.InDataFolder();
        if (TestPlay.FileName.Length > 0) records.RecordPass(TestPlay.FileName, _level, moves);
        if (_manager?.winMovesText != null)
            _manager.winMovesText.Value = MovesText.Summary(moves, records.BestMoves(TestPlay.FileName, _level), records.Solution(TestPlay.FileName, _level)?.Length);
        Application.RequestRedraw();
    }
}
