namespace Rulestone.Game.Rules;

/// <summary>Reads the sentences on the board into one list of object kinds per property and answers whether a kind has a property.</summary>
public partial class RuleManager : Component
{
    private static RuleManager? _instance;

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

    public bool IsYouType(RealObject realObject) => YouWordType.Contains(realObject.WordType);
    public bool IsWinType(RealObject realObject) => WinWordType.Contains(realObject.WordType);
    public bool IsStopType(RealObject realObject) => StopWordType.Contains(realObject.WordType);
    public bool IsPushType(RealObject realObject) => PushWordType.Contains(realObject.WordType);
    public bool IsDangerType(RealObject realObject) => DangerWordType.Contains(realObject.WordType);
    public bool IsExplosionType(RealObject realObject) => ExplosionWordType.Contains(realObject.WordType);
    public bool IsLockType(RealObject realObject) => LockType.Contains(realObject.WordType);
    public bool IsUnLockType(RealObject realObject) => UnLockType.Contains(realObject.WordType);
    public bool IsInvincibleType(RealObject realObject) => InvincibleType.Contains(realObject.WordType);
    public bool IsDarkType(RealObject realObject) => DarkType.Contains(realObject.WordType);
    public bool IsLightType(RealObject realObject) => LightType.Contains(realObject.WordType);
    public bool IsPoisonFiveType(RealObject realObject) => PoisonFive.Contains(realObject.WordType);
    public bool IsCureType(RealObject realObject) => CureType.Contains(realObject.WordType);
    public bool IsUpgradeType(RealObject realObject) => UpgradeType.Contains(realObject.WordType);
    public bool IsDowngradeType(RealObject realObject) => DowngradeType.Contains(realObject.WordType);
    public bool IsMoveType_A(RealObject realObject) => AMoveWordType.Contains(realObject.WordType);
    public bool IsMoveType_B(RealObject realObject) => BMoveWordType.Contains(realObject.WordType);
    public bool IsIceType(RealObject realObject) => IceWordType.Contains(realObject.WordType);
    public bool IsFireType(RealObject realObject) => FireWordType.Contains(realObject.WordType);
    public bool IsWeakType(RealObject realObject) => WeakWordType.Contains(realObject.WordType);
    public bool IsEliminateType(RealObject realObject) => EliminateType.Contains(realObject.WordType);
    public bool IsTeleportType(RealObject realObject) => TeleportType.Contains(realObject.WordType);
    public bool IsPullType(RealObject realObject) => PullType.Contains(realObject.WordType);

    public void Init() { }
    public void FindAllRule() { }
    public bool IsWin() => false;
    public void ExecureRuleAfterMove() { }
    public bool DarkCheck(Word? word) => true;
    public bool ImpossibleCheck(WordEnum typeobject, WordEnum typeRule) => true;
    public Dictionary<Word, Word> ContainAndWord(Word wordA, Direction direction) => new();
}
