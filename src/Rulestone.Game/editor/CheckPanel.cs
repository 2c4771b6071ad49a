using System.Numerics;

namespace Rulestone.Game.Editor;

/// <summary>
/// The check under the board: starts and cancels it, shows the positions explored as a bar, reports the outcome,
/// marks the level verified when a solution was found for its content as it still is, and plays the solution on the
/// board at a pace a player can follow.
/// </summary>
public class CheckPanel : Component
{
    /// <summary>Seconds between two moves of a shown solution.</summary>
    public const float ReplayStep = 0.3f;

    public Button? CheckBtn;
    public Button? CancelBtn;
    public Button? ShowBtn;
    public Node? Bar;
    public Node? BarFill;
    public Text? BarText;
    public EditorBoard? Board;
    public Control? Control;

    private CheckResult? _reported;
    private string _reportedOn = "";
    private (LevelDraft? Draft, int Version) _verifiedFor = (null, -1);
    private string? _verified;
    private string? _replay;
    private int _replayAt;
    private double _nextReplayStep;
    private int _replayVersion;

    /// <summary>True while a solution is being shown, when the board takes no painting.</summary>
    public bool IsReplaying => _replay != null;

    /// <summary>The shortest solution found for the level as it is now, or null.</summary>
    public string? VerifiedSolution
    {
        get
        {
            var draft = EditorSession.Draft;
            if (draft == null || EditorSession.FileName is not { } name) return null;
            if (_verifiedFor != (draft, draft.Version))
            {
                _verifiedFor = (draft, draft.Version);
                _verified = PlayerLevelRecords.InDataFolder().Solution(name, draft.Level);
            }
            return _verified;
        }
    }

    public void StartCheck()
    {
        if (LevelCheck.Solver is not { } solver || EditorSession.Draft is not { } draft || EditorSession.FileName is not { } name) return;
        if (EditorSession.Check is { Result: null }) return;
        StopReplay();
        EditorSession.Check = LevelCheck.Start(solver, name, draft.Level);
        _reported = null;
    }

    public void CancelCheck() => EditorSession.Check?.Cancel();

    public void ShowSolution()
    {
        if (VerifiedSolution is not { Length: > 0 } moves || Board == null || EditorSession.Draft is not { } draft) return;
        Board.Rebuild();
        _replay = moves;
        _replayAt = 0;
        _replayVersion = draft.Version;
        _nextReplayStep = Clock.Time + ReplayStep;
    }

    /// <summary>The line the status shows for the check: running, its outcome, or the verified mark.</summary>
    public string? StatusLine()
    {
        var check = EditorSession.Check;
        if (check is { Result: null }) return $"Checking: {CheckResult.N(check.Explored)} positions explored ...";
        if (_replay != null) return $"Showing the solution: move {_replayAt} of {_replay.Length}";
        if (_reported != null && EditorSession.Draft is { } d && LevelContent.Fingerprint(d.Level) == _reportedOn)
            return _reported.Describe(check?.MostPositionsOfThis ?? LevelCheck.MostPositions);
        if (_reported != null) return "The level has changed since the check.";
        return VerifiedSolution is { } s ? $"Verified: the shortest solution takes {CheckResult.Moves(s.Length)}." : null;
    }

    protected override void Update()
    {
        TakeResult();
        Replay();
        Show();
    }

    // The outcome belongs to the content that was checked: it marks that content, never a later edit of it.
    private void TakeResult()
    {
        var check = EditorSession.Check;
        if (check?.Result is not { } result || ReferenceEquals(result, _reported)) return;
        _reported = result;
        _reportedOn = check.Content;
        if (result.Outcome == CheckOutcome.Solved) PlayerLevelRecords.InDataFolder().RecordSolution(check.FileName, check.Level, result.Solution);
        _verifiedFor = (null, -1);
        Log.Info($"check of {check.FileName}: {result.Describe(check.MostPositionsOfThis)}");
        Application.RequestRedraw();
    }

    private void Replay()
    {
        if (_replay == null) return;
        if (EditorSession.Draft?.Version != _replayVersion)
        {
            StopReplay();
            return;
        }
        if (Clock.Time < _nextReplayStep) return;
        if (_replayAt >= _replay.Length)
        {
            StopReplay();
            return;
        }
        if (Control != null) LevelCheck.Solver?.Press(Control, _replay[_replayAt]);
        _replayAt++;
        // The last position stays a moment before the board goes back to the level as edited.
        _nextReplayStep = Clock.Time + (_replayAt >= _replay.Length ? ReplayStep * 4 : ReplayStep);
        Application.RequestRedraw();
    }

    private void StopReplay()
    {
        if (_replay == null) return;
        _replay = null;
        Board?.Rebuild();
    }

    private void Show()
    {
        var check = EditorSession.Check;
        var running = check is { Result: null };
        if (CheckBtn != null) CheckBtn.Interactable = LevelCheck.Solver != null && !running;
        if (CancelBtn != null) CancelBtn.Node.SetActive(running);
        if (ShowBtn != null) ShowBtn.Interactable = !running && VerifiedSolution is { Length: > 0 } && _replay == null;
        Bar?.SetActive(running);
        if (running && BarFill != null && Bar != null && check != null)
        {
            var share = Math.Clamp(check.Explored / (float)check.MostPositionsOfThis, 0, 1);
            var width = Bar.Rect.SizeDelta.X;
            BarFill.Rect.SizeDelta = new Vector2(width * share, Bar.Rect.SizeDelta.Y);
            BarFill.Rect.AnchoredPosition = new Vector2((share - 1) * width / 2, 0);
            if (BarText != null) BarText.Value = $"{CheckResult.N(check.Explored)} of at most {CheckResult.N(check.MostPositionsOfThis)} positions";
            Application.RequestRedraw();
        }
    }
}
