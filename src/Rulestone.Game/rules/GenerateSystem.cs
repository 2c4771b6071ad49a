namespace Rulestone.Game.Rules;

/// <summary>Generate sentences: a destroyed object of one kind leaves objects of other kinds behind.</summary>
public class GenerateSystem : Component
{
    private static GenerateSystem? _instance;

    public Dictionary<WordEnum, List<WordEnum>> generatelist = new();
    public Dictionary<WordEnum, List<WordEnum>> impossibleList = new();

    public static GenerateSystem Instance => _instance ?? throw new InvalidOperationException("There is no generate system in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Clear() { }
    public void FindRules() { }
    public void Execure(RealObject realobject, GameGridItem place) { }
}
