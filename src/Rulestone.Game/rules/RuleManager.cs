namespace Rulestone.Game.Rules;

/// <summary>
/// Reads the sentences on the board into one list of object kinds per property and answers whether a kind
/// has a property. Every reading starts from empty lists and rebuilds everything from the tiles.
/// </summary>
public partial class RuleManager : Component
{
    [ThreadStatic]
    private static RuleManager? _instance;
    private readonly ObjectCensus _census = new();

    public static RuleManager Instance => _instance ?? throw new InvalidOperationException("There is no rule manager in the scene.");

    public List<WordEnum> YouWordType { get; set; } = new();
    public List<WordEnum> WinWordType { get; set; } = new();
    public List<WordEnum> StopWordType { get; set; } = new();
    public List<WordEnum> PushWordType { get; set; } = new();
    public List<WordEnum> DangerWordType { get; set; } = new();
    public List<WordEnum> ExplosionWordType { get; set; } = new();
    public List<WordEnum> LockType { get; set; } = new();
    public List<WordEnum> UnLockType { get; set; } = new();
    public List<WordEnum> InvincibleType { get; set; } = new();
    public List<WordEnum> DarkType { get; set; } = new();
    public List<WordEnum> LightType { get; set; } = new();
    public List<WordEnum> PoisonFive { get; set; } = new();
    public List<WordEnum> CureType { get; set; } = new();
    public List<WordEnum> UpgradeType { get; set; } = new();
    public List<WordEnum> DowngradeType { get; set; } = new();
    public List<WordEnum> AMoveWordType { get; set; } = new();
    public List<WordEnum> BMoveWordType { get; set; } = new();
    public List<WordEnum> IceWordType { get; set; } = new();
    public List<WordEnum> FireWordType { get; set; } = new();
    public List<WordEnum> WeakWordType { get; set; } = new();
    public List<WordEnum> EliminateType { get; set; } = new();
    public List<WordEnum> TeleportType { get; set; } = new();
    public List<WordEnum> PullType { get; set; } = new();

    public ThingIsThing? thingIsthing;
    public List<ImpossibleRule> impossibleList = new();
    public List<GameGridItem> lightPlaces = new();
    public List<GameGridItem> darkPlaces = new();

    public bool EndGame { get; set; }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts the rules of a freshly built level: a new change table, the first undo step, the first reading.</summary>
    public void Init()
    {
        thingIsthing = new ThingIsThing(GameGrid.Instance);
        History.Instance.StepAdd();
        FindAllRule();
        EndGame = false;
    }

    /// <summary>One complete reading of the board, with everything that must follow a change of rules.</summary>
    public void FindAllRule()
    {
        Clear();
        GradeSystem.Instance.Clear();
        // One walk serves every sentence kind: reading lights tiles and renumbers grade tiles but never adds or removes one.
        var tiles = GameGrid.Instance.FindWordsByName<Word>();
        // Negations and darkness come first, while no cell is dark yet, so darkness never hides them.
        FindImpossibleRules(Tiles<ImpossibleWord>(tiles));
        FindDarkRules(Tiles<DarkWord>(tiles), Tiles<LightWord>(tiles));
        foreach (var wordIs in Tiles<IsWord>(tiles))
            FindRule(wordIs);
        GenerateSystem.Instance.FindRules(Tiles<GenerateWord>(tiles));
        thingIsthing!.Execute();
        ExecureRuleAfterMove();
        ExplosionManager.Instance.Execute();
        SpriteLoad.WallSpritesRefresh();
        AudioManager.Instance?.HandleOnFindRulers();
    }

    private static List<T> Tiles<T>(List<Word> tiles) where T : Word => tiles.OfType<T>().ToList();

    /// <summary>Resets the rule state; the negations and the end-of-game flag are left alone.</summary>
    public void Clear()
    {
        GameGrid.Instance.LowLightAllWord();
        thingIsthing ??= new ThingIsThing(GameGrid.Instance);
        thingIsthing.Clear();
        YouWordType = Clear(YouWordType);
        WinWordType = Clear(WinWordType);
        StopWordType = Clear(StopWordType);
        PushWordType = Clear(PushWordType);
        DangerWordType = Clear(DangerWordType);
        ExplosionWordType = Clear(ExplosionWordType);
        LockType = Clear(LockType);
        UnLockType = Clear(UnLockType);
        InvincibleType = Clear(InvincibleType);
        DarkType = Clear(DarkType);
        LightType = Clear(LightType);
        PoisonFive = Clear(PoisonFive);
        CureType = Clear(CureType);
        UpgradeType = Clear(UpgradeType);
        DowngradeType = Clear(DowngradeType);
        AMoveWordType = Clear(AMoveWordType);
        BMoveWordType = Clear(BMoveWordType);
        IceWordType = Clear(IceWordType);
        FireWordType = Clear(FireWordType);
        WeakWordType = Clear(WeakWordType);
        EliminateType = Clear(EliminateType);
        TeleportType = Clear(TeleportType);
        PullType = Clear(PullType);
        lightPlaces = new List<GameGridItem>();
        darkPlaces = new List<GameGridItem>();
    }

    /// <summary>The same list emptied, so callers holding it keep seeing the current rules; a new list when there is none.</summary>
    public List<WordEnum> Clear(List<WordEnum>? list)
    {
        if (list == null) return new List<WordEnum>();
        if (list.Count > 0) list.Clear();
        return list;
    }
}
