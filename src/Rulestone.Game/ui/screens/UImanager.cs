/*
 * Sets which canvas groups of the play scene are shown, and keeps no record of a current screen:
 * the groups themselves hold that state. Start opens the level select without a back button.
 * ShowLevelFromPlay and BackGame then swap the level grid and the game grid along with the groups.
 * ShowWinPanel also gathers the move count, the best and the par from other managers at the moment
 * it opens.
 */
namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// Switches the screens of the play scene by showing and hiding their canvas groups. Registered when the
/// play scene starts, which also shows the level select; absent when the board runs headless.
/// </summary>
public class UImanager : Component
{
    /// <summary>
    /// Kept per thread, so code on another thread finds null here even while this thread has a play
    /// scene.
    /// </summary>
    [field: ThreadStatic]
    public static UImanager? Instance { get; private set; }

    public CanvasGroup? InLevel;
    public CanvasGroup? InPlay;
    public CanvasGroup? Control;
    public CanvasGroup? SettingPanel;
    public CanvasGroup? WinPanel;
    public CanvasGroup? Tips;
    public CanvasGroup? RuleDesPanel;
    public Button? nextLevelBtn;

    /// <summary>The win panel's line with the moves of the win, the best and the par.</summary>
    public Text? winMovesText;
    public Button? Button_A;
    public Button? Button_B;
    public Node? backBtn;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // With no InLevel or no such child this stays null, and the later calls on the button are
        // skipped.
        backBtn = InLevel?.Node.FindChild(NodeNames.BackToLevel);
        ShowLevelFromMain();
    }

    protected override void OnDestroy()
    {
        // A newer manager may have registered already, and its registration must survive the end
        // of this one.
        if (Instance == this) Instance = null;
    }

    public void ShowLevelFromMain()
    {
        ShowCanvasGroup(InLevel);
        backBtn?.SetActive(false);
        HidePlayScreens();
    }

    public virtual void ShowLevelFromPlay()
    {
        ShowCanvasGroup(InLevel);
        // Going back makes sense only with a board whose game has not ended; testing HasInstance
        // first also keeps RuleManager from being asked without a board.
        backBtn?.SetActive(GameGrid.HasInstance && !RuleManager.Instance.EndGame);
        if (GameGrid.HasInstance) GameGrid.Instance.Hide();
        LevelGrid.Instance?.Show();
        HidePlayScreens();
    }

    public void BackGame()
    {
        ShowInPlay();
        LevelGrid.Instance?.Hide();
        if (GameGrid.HasInstance) GameGrid.Instance.Show();
    }

    public virtual void ShowInPlay()
    {
        ShowCanvasGroup(InPlay);
        ShowCanvasGroup(Control);
        HideCanvasGroup(InLevel);
        HideCanvasGroup(SettingPanel);
        HideCanvasGroup(WinPanel);
    }

    public void ShowSettingPanel()
    {
        // InPlay and Control are left as they were, so closing the panel need not restore them.
        HideCanvasGroup(InLevel);
        ShowCanvasGroup(SettingPanel);
        HideCanvasGroup(WinPanel);
    }

    /// <summary>
    /// GameGrid.Instance is used here without a HasInstance test, so a board must exist once the
    /// button or the moves text is set.
    /// </summary>
    public virtual void ShowWinPanel()
    {
        HideCanvasGroup(InLevel);
        HideCanvasGroup(SettingPanel);
        ShowCanvasGroup(WinPanel);
        if (nextLevelBtn != null) nextLevelBtn.Interactable = !GameGrid.Instance.IsLastLevel();
        if (winMovesText != null)
        {
            var id = GameGrid.Instance.GetLevelID();
            winMovesText.Value = MovesText.Summary(History.Instance.Moves, BestMovesManager.Instance?.Best(id), LevelPar.Of(id));
        }
    }

    public void ShowTips() => ShowCanvasGroup(Tips);
    public void ClosedTips() => HideCanvasGroup(Tips);
    public void ShowRuleDes()
    {
        RuleDesPanel?.Node.GetComponent<RulesPanel>()?.Refresh();
        ShowCanvasGroup(RuleDesPanel);
    }

    public void HideRuleDes() => HideCanvasGroup(RuleDesPanel);

    public virtual void InitButtonAB(bool a, bool b)
    {
        Button_A?.Node.SetActive(a);
        Button_B?.Node.SetActive(b);
    }

    /// <summary>
    /// A group that is visible but not interactable counts as not shown, and so does null.
    /// </summary>
    public static bool IsShown(CanvasGroup? g) => g != null && g.Alpha > 0 && g.Interactable;

    private void HidePlayScreens()
    {
        HideCanvasGroup(InPlay);
        HideCanvasGroup(Control);
        HideCanvasGroup(SettingPanel);
        HideCanvasGroup(WinPanel);
    }

    public void ShowCanvasGroup(CanvasGroup? g) => g.SetShown(true);
    public void HideCanvasGroup(CanvasGroup? g) => g.SetShown(false);
}
