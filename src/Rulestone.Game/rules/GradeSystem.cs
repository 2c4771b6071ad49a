namespace Rulestone.Game.Rules;

/// <summary>Grades of noun kinds, rebuilt from the grade tiles at every rule reading.</summary>
public partial class GradeSystem : Component
{
    private static GradeSystem? _instance;

    public List<GradeInfo> GradeInfos = new();

    public static GradeSystem Instance => _instance ?? throw new InvalidOperationException("There is no grade system in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Clear() { }
    public void Add(WordEnum objectType, GradeWord gradeWord) { }
    public void Upgrade(WordEnum objectType) { }
    public void Downgrade(WordEnum objectType) { }
    public bool IsGradeType(RealObject realobject) => false;
    public void GradeAndAdd(List<WordEnum> objectTypes) { }
    public int GradeCompared(WordEnum typeA, WordEnum typeB) => -2;
    public void Execure_After_GradeSuper() { }
    public void Execure_After() { }
}
