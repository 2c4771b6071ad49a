namespace Rulestone.Game.Movement;

/// <summary>
/// One player turn: opens an undo step, lets the self-moving and the controlled objects take their steps, then
/// teleports, re-reads the rules and checks for a win. Every mover acts under the rules read at the end of the
/// previous turn.
/// </summary>
public partial class MoveManager : Component
{
    [ThreadStatic]
    private static MoveManager? instance;

    // The kind lists of a turn, refilled at every turn.
    private readonly List<WordEnum> _selfMovers = new(), _youAndMove = new(), _onlyYou = new(), _onlyMove = new();

    public static MoveManager Instance => instance ?? throw new InvalidOperationException("There is no move manager in the scene.");

    /// <summary>Whether the win check at the end of the latest turn answered true.</summary>
    public bool LastMoveWon { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Move_dir(Direction dir)
    {
        BeforeMove();
        var rules = RuleManager.Instance;
        var selfMovers = CompleteUnion(rules.AMoveWordType, rules.BMoveWordType, _selfMovers);
        var youAndMove = Both(rules.YouWordType, selfMovers, _youAndMove);
        if (youAndMove.Count > 0)
        {
            DoubleMove(youAndMove, Complement(rules.YouWordType, youAndMove, _onlyYou), Complement(selfMovers, youAndMove, _onlyMove), dir);
        }
        else
        {
            OneMove(selfMovers, false);
            OneMove(rules.YouWordType, dir);
        }
        AfterMove();
    }

    /// <summary>
    /// The extra self-moving pass gives a Move-A object blocked both ways a second try, and lets the Move-A objects
    /// that are not You step again when a double move emptied the processed list.
    /// </summary>
    public void Move_A()
    {
        BeforeMove();
        Move_AB(RuleManager.Instance.AMoveWordType);
        OneMove(RuleManager.Instance.AMoveWordType, false);
        AfterMove();
    }

    public void Move_B()
    {
        BeforeMove();
        Move_AB(RuleManager.Instance.BMoveWordType);
        AfterMove();
    }

    public void BeforeMove()
    {
        WillMoveRecord.ResetProcessed();
        History.Instance.StepAdd();
    }

    public void AfterMove()
    {
        TeleportSystem.Execure();
        LastMoveWon = RuleManager.Instance.IsWin();
        if (!LastMoveWon) return;
        BestMovesManager.Instance?.RecordWin(GameGrid.Instance.GetLevelID(), History.Instance.Moves);
        if (LevelDataManager.Instance?.UpdateLevelPass(GameGrid.Instance.GetLevelID()) != 2)
            UImanager.Instance?.ShowWinPanel();
    }
}
