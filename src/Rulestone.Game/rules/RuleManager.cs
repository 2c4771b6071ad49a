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
    private readonly SentenceTiles _tiles = new();

    public static RuleManager Instance => _instance ?? throw new InvalidOperationException("There is no rule manager in the scene.");

    // Slot by slot as RuleProperties lists them; the named lists below are views of these slots.
    private readonly List<WordEnum>[] _lists = RuleProperties.All.Select(_ => new List<WordEnum>()).ToArray();

    public List<WordEnum> YouWordType { get => _lists[SlotOf(YouBit)]; set => SetList(WordEnum.You, value); }
    public List<WordEnum> WinWordType { get => _lists[SlotOf(WinBit)]; set => SetList(WordEnum.Win, value); }
    public List<WordEnum> StopWordType { get => _lists[SlotOf(StopBit)]; set => SetList(WordEnum.Stop, value); }
    public List<WordEnum> PushWordType { get => _lists[SlotOf(PushBit)]; set => SetList(WordEnum.Push, value); }
    public List<WordEnum> DangerWordType { get => _lists[SlotOf(DangerBit)]; set => SetList(WordEnum.Danger, value); }
    public List<WordEnum> ExplosionWordType { get => _lists[SlotOf(ExplosionBit)]; set => SetList(WordEnum.Explosion, value); }
    public List<WordEnum> LockType { get => _lists[SlotOf(LockBit)]; set => SetList(WordEnum.Lock, value); }
    public List<WordEnum> UnLockType { get => _lists[SlotOf(UnLockBit)]; set => SetList(WordEnum.UnLock, value); }
    public List<WordEnum> InvincibleType { get => _lists[SlotOf(InvincibleBit)]; set => SetList(WordEnum.Invincible, value); }
    public List<WordEnum> DarkType { get => _lists[SlotOf(DarkBit)]; set => SetList(WordEnum.Dark, value); }
    public List<WordEnum> LightType { get => _lists[SlotOf(LightBit)]; set => SetList(WordEnum.Light, value); }
    public List<WordEnum> PoisonFive { get => _lists[SlotOf(PoisonFiveBit)]; set => SetList(WordEnum.Poison_Five, value); }
    public List<WordEnum> CureType { get => _lists[SlotOf(CureBit)]; set => SetList(WordEnum.Cure, value); }
    public List<WordEnum> UpgradeType { get => _lists[SlotOf(UpgradeBit)]; set => SetList(WordEnum.Upgrade, value); }
    public List<WordEnum> DowngradeType { get => _lists[SlotOf(DowngradeBit)]; set => SetList(WordEnum.Downgrade, value); }
    public List<WordEnum> AMoveWordType { get => _lists[SlotOf(MoveABit)]; set => SetList(WordEnum.Move_A, value); }
    public List<WordEnum> BMoveWordType { get => _lists[SlotOf(MoveBBit)]; set => SetList(WordEnum.Move_B, value); }
    public List<WordEnum> IceWordType { get => _lists[SlotOf(IceBit)]; set => SetList(WordEnum.Ice, value); }
    public List<WordEnum> FireWordType { get => _lists[SlotOf(FireBit)]; set => SetList(WordEnum.Fire, value); }
    public List<WordEnum> WeakWordType { get => _lists[SlotOf(WeakBit)]; set => SetList(WordEnum.Weak, value); }
    public List<WordEnum> EliminateType { get => _lists[SlotOf(EliminateBit)]; set => SetList(WordEnum.Eliminate, value); }
    public List<WordEnum> TeleportType { get => _lists[SlotOf(TeleportBit)]; set => SetList(WordEnum.Teleport, value); }
    public List<WordEnum> PullType { get => _lists[SlotOf(PullBit)]; set => SetList(WordEnum.Pull, value); }

    /// <summary>Every property list, in the order of <see cref="RuleProperties.All"/>.</summary>
    public IReadOnlyList<List<WordEnum>> PropertyLists => _lists;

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
        _chainsLent = 0;
        Clear();
        GradeSystem.Instance.Clear();
        // One walk serves every sentence kind: reading lights tiles and renumbers grade tiles but never adds or removes one.
        var tiles = _tiles;
        var grid = GameGrid.Instance;
        tiles.SortOut(grid.WalkedWordSpan(), grid.RowNum, grid.ColNum);
        try
        {
            // Negations and darkness come first, while no cell is dark yet, so darkness never hides them.
            FindImpossibleRules(tiles.Impossible);
            FindDarkRules(tiles.Dark, tiles.Light);
            foreach (var wordIs in tiles.Is)
                FindRule(wordIs);
            GenerateSystem.Instance.FindRules(tiles.Generate);
        }
        finally
        {
            tiles.EndReading();
        }
        thingIsthing!.Execute();
        ExecureRuleAfterMove();
        ExplosionManager.Instance.Execute();
        SpriteLoad.WallSpritesRefresh();
        AudioManager.Instance?.HandleOnFindRulers();
    }


    /// <summary>Resets the rule state; the negations and the end-of-game flag are left alone.</summary>
    public void Clear()
    {
        GameGrid.Instance.LowLightAllWord();
        thingIsthing ??= new ThingIsThing(GameGrid.Instance);
        thingIsthing.Clear();
        // Storing into the array of lists checks its element type, so a list that is there is only emptied.
        for (var i = 0; i < _lists.Length; i++)
        {
            var list = _lists[i];
            if (list == null) _lists[i] = new List<WordEnum>();
            else if (list.Count > 0) list.Clear();
        }
        _propertiesStale = true;
        lightPlaces.Clear();
        darkPlaces.Clear();
    }

    /// <summary>The word tile next to <paramref name="word"/>; while sentences are read, from the reading's table of tiles.</summary>
    internal Word? Near(Word word, Direction direction) => _tiles.Near(word, direction);

    // A property's bit is fixed once the class is set up, so the slot it names costs no table lookup.
    private static int SlotOf(ulong bit) => System.Numerics.BitOperations.TrailingZeroCount(bit);

    private void SetList(WordEnum property, List<WordEnum> list)
    {
        _lists[RuleProperties.Of(property).Slot] = list;
        _propertiesStale = true;
    }

    /// <summary>The same list emptied, so callers holding it keep seeing the current rules; a new list when there is none.</summary>
    public List<WordEnum> Clear(List<WordEnum>? list)
    {
        if (list == null) return new List<WordEnum>();
        if (list.Count > 0) list.Clear();
        return list;
    }
}
