namespace Rulestone.Game.Rules;

/// <summary>Poisoned objects with their remaining life and their counters.</summary>
public partial class PoisonSystem : Component
{
    private static PoisonSystem? _instance;

    public const int maxLife = 5;
    public List<PoisonInfo> Infos = new();

    public static PoisonSystem Instance => _instance ?? throw new InvalidOperationException("There is no poison system in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Init() => Infos = new List<PoisonInfo>();
    public void AddPoison(RealObject realobject, int life, bool isLastStep) { }
    public void ReduceLife(RealObject realObject) { }
    public void Cure(RealObject realobject) { }
    public bool IsPoisoning(RealObject realobject) => false;
    public int GetLife(RealObject realobject) => maxLife;
    public void Remove(RealObject realobject) { }
}
