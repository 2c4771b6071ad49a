namespace Rulestone.Game.Rules;

/// <summary>Poisoned objects with their remaining life and their counters. Every change is recorded for undo.</summary>
public partial class PoisonSystem : Component
{
    [ThreadStatic]
    private static PoisonSystem? _instance;

    /// <summary>Makes a new counter; a scene may hand in its own template.</summary>
    public Func<Poison> counterTemplate = Poison.FromTemplate;

    public const int maxLife = 5;
    public List<PoisonInfo> Infos = new();

    public static PoisonSystem Instance => _instance ?? throw new InvalidOperationException("There is no poison system in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Init() => Infos = new List<PoisonInfo>();

    /// <summary>Poisons the object, or restarts the count of one already poisoned. <paramref name="isLastStep"/>: called by undo, record nothing.</summary>
    public void AddPoison(RealObject realobject, int life, bool isLastStep)
    {
        var info = Find(realobject);
        if (info != null)
        {
            if (!isLastStep) Record(realobject, info.life, false);
            info.SetLife(life);
            return;
        }
        var counter = counterTemplate();
        counter.Init(realobject);
        Infos.Add(new PoisonInfo(realobject, counter, life));
        counter.SetLife(life);
        if (!isLastStep) Record(realobject, life, true);
    }

    /// <summary>One move's worth of poison: the count goes down, and the object dies when it runs out.</summary>
    public void ReduceLife(RealObject realObject)
    {
        var info = Find(realObject);
        if (info == null) return;
        Record(realObject, info.life, false);
        if (info.life <= 1)
        {
            Drop(info);
            realObject.DestroyObject(realObject.Parent, true);
            return;
        }
        info.SetLife(info.life - 1);
    }

    public void Cure(RealObject realobject)
    {
        var info = Find(realobject);
        if (info == null) return;
        Record(realobject, info.life, false);
        Drop(info);
    }

    public bool IsPoisoning(RealObject realobject) => Find(realobject) != null;

    public int GetLife(RealObject realobject) => Find(realobject)?.life ?? maxLife;

    /// <summary>Ends the poisoning without a record: the object is being destroyed.</summary>
    public void Remove(RealObject realobject) => Remove(realobject, false);

    /// <summary>
    /// Ends the poisoning of an object being destroyed. With <paramref name="addRecord"/> (a recorded destruction) the
    /// life is recorded first, so undoing the destruction brings the object back with its counter.
    /// </summary>
    public void Remove(RealObject realobject, bool addRecord)
    {
        var info = Find(realobject);
        if (info == null) return;
        if (addRecord) Record(realobject, info.life, false);
        Drop(info);
    }

    private void Drop(PoisonInfo info)
    {
        Infos.Remove(info);
        info.DestroyPoison();
    }

    // A destroyed object matches no entry.
    private PoisonInfo? Find(RealObject realobject)
    {
        if (!realobject.Exists()) return null;
        foreach (var info in Infos)
            if (ReferenceEquals(info.realObject, realobject)) return info;
        return null;
    }

    private static void Record(RealObject realObject, int life, bool isNewPoisoning) =>
        History.Instance.AddPoisoningRecord(new Record_Poisoning(realObject, life, isNewPoisoning));
}
