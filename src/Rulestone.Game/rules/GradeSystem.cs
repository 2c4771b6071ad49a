namespace Rulestone.Game.Rules;

/// <summary>Grades of noun kinds, rebuilt from the grade tiles at every rule reading.</summary>
public partial class GradeSystem : Component
{
    [ThreadStatic]
    private static GradeSystem? _instance;

    public List<GradeInfo> GradeInfos = new();

    public static GradeSystem Instance => _instance ?? throw new InvalidOperationException("There is no grade system in the scene.");

    private static RuleManager Rules => RuleManager.Instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // Every reading makes the entries afresh; those of the last reading are used again.
    private readonly Stack<GradeInfo> _spare = new();

    public void Clear()
    {
        foreach (var info in GradeInfos) _spare.Push(info);
        GradeInfos.Clear();
    }

    /// <summary>
    /// Enters the grade of a kind as a position put back names it, with the tiles that carry it; the entry is added
    /// as it is, with no change to the tiles. A reading comes after <see cref="Clear"/>.
    /// </summary>
    public void Restore(WordEnum objectType, WordEnum grade, List<GradeWord> tiles)
    {
        var info = Entry(objectType, tiles[0]);
        info.GradeNumType = grade;
        for (var i = 1; i < tiles.Count; i++) info.words.Add(tiles[i]);
        GradeInfos.Add(info);
    }

    private GradeInfo Entry(WordEnum objectType, GradeWord word) =>
        _spare.TryPop(out var info) ? info.Reset(objectType, word) : new GradeInfo(objectType, word);

    /// <summary>
    /// How often since the scene started a kind was raised past grade 9 or lowered below grade 1, which destroys its
    /// objects. Only read by tools that describe levels; the rules never look at it.
    /// </summary>
    public (int PastNine, int BelowOne) PassedLimits { get; private set; }

    internal void CountPassedLimit(int by) =>
        PassedLimits = by > 0 ? PassedLimits with { PastNine = PassedLimits.PastNine + 1 } : PassedLimits with { BelowOne = PassedLimits.BelowOne + 1 };

    /// <summary>Gives a kind the grade of a tile; a kind read twice keeps one entry at the higher grade.</summary>
    public void Add(WordEnum objectType, GradeWord gradeWord)
    {
        var info = Find(objectType);
        if (info != null) info.AddWord(gradeWord);
        else GradeInfos.Add(Entry(objectType, gradeWord));
    }

    public void Upgrade(WordEnum objectType) => Find(objectType)?.Upgrade();

    public void Downgrade(WordEnum objectType) => Find(objectType)?.Downgrade();

    public bool IsGradeType(RealObject realobject) => Find(realobject.WordType) != null;

    /// <summary>A graded kind whose objects moved changes its own grade when it is an upgrade or a downgrade item, not both.</summary>
    public void GradeAndAdd(List<WordEnum> objectTypes)
    {
        foreach (var kind in objectTypes) ApplyItem(kind, kind);
    }

    /// <summary>1 when A's grade is higher, −1 when lower, 0 when equal, −2 when either kind has no grade.</summary>
    public int GradeCompared(WordEnum typeA, WordEnum typeB)
    {
        var gradeA = WordEnum.None;
        var gradeB = WordEnum.None;
        foreach (var info in GradeInfos)
        {
            if (info.ObjectType == typeA) gradeA = info.GradeNumType;
            if (info.ObjectType == typeB) gradeB = info.GradeNumType;
        }
        if (gradeA == WordEnum.None || gradeB == WordEnum.None) return -2;
        return gradeA.CompareTo(gradeB) switch { > 0 => 1, < 0 => -1, _ => 0 };
    }

    /// <summary>Graded objects of different kinds sharing a cell: the higher grade destroys the lower.</summary>
    public void Execure_After_GradeSuper()
    {
        if (GradeInfos.Count == 0) return;
        ForEachGradedObjectWithCompany(static (grades, first, others) =>
        {
            foreach (var second in others)
            {
                if (!second.Exists() || second.WordType == first.WordType || grades.Find(second.WordType) == null) continue;
                var compared = grades.GradeCompared(first.WordType, second.WordType);
                if (compared == 1)
                {
                    RuleManager.Destroy(second);
                }
                else if (compared == -1)
                {
                    RuleManager.Destroy(first);
                    break;
                }
            }
        });
    }

    /// <summary>Upgrade and downgrade items sharing a cell with graded objects change grades and are used up.</summary>
    public void Execure_After()
    {
        if (GradeInfos.Count == 0) return;
        ForEachGradedObjectWithCompany(static (grades, first, others) =>
        {
            var firstIsItem = IsItem(first.WordType);
            foreach (var second in others)
            {
                if (!second.Exists() || second.WordType == first.WordType) continue;
                var usedUp = firstIsItem && grades.Find(second.WordType) != null;
                if (usedUp) grades.ApplyItem(first.WordType, second.WordType);
                if (IsItem(second.WordType))
                {
                    grades.ApplyItem(second.WordType, first.WordType);
                    RuleManager.Destroy(second);
                }
                if (!usedUp) continue;
                RuleManager.Destroy(first);
                break;
            }
        });
    }

    private static bool IsItem(WordEnum kind) => Rules.UpgradeType.Contains(kind) || Rules.DowngradeType.Contains(kind);

    // An upgrade item raises the target's grade, a downgrade item lowers it; an item that is both changes nothing.
    private void ApplyItem(WordEnum item, WordEnum target)
    {
        var up = Rules.UpgradeType.Contains(item);
        var down = Rules.DowngradeType.Contains(item);
        if (up && !down) Upgrade(target);
        else if (down && !up) Downgrade(target);
    }

    // Entry by entry, every graded object in board order that shares its cell, with the others of its cell taken
    // when its turn comes; an object destroyed by an earlier one is skipped. The body is static and gets the grade
    // system passed in, so a reading allocates nothing here.
    private void ForEachGradedObjectWithCompany(Action<GradeSystem, RealObject, List<RealObject>> body)
    {
        var rules = Rules;
        foreach (var info in GradeInfos)
        {
            foreach (var first in rules.ObjectsOf(info.ObjectType))
            {
                if (!first.Exists()) continue;
                var others = rules.OthersInCell(first);
                if (others.Count > 0) body(this, first, others);
            }
        }
    }

    private GradeInfo? Find(WordEnum objectType)
    {
        foreach (var info in GradeInfos)
            if (info.ObjectType == objectType) return info;
        return null;
    }
}
