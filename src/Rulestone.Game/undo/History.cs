namespace Rulestone.Game.Undo;

/// <summary>The undo history: one step per turn, newest on top.</summary>
public class History : Component
{
    private static History? _instance;

    public Stack<HistoryStep>? Steps;

    public static History Instance => _instance ?? throw new InvalidOperationException("There is no undo history in the scene.");

    public HistoryStep? PresentStep => Steps != null && Steps.Count > 0 ? Steps.Peek() : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Init() { }
    public void StepAdd() { }
    public void AddMoveRecord(Record_Move r) { }
    public void AddChangeRecord(Record_Change r) { }
    public void AddDestroyRecord(Record_Destroy r) { }
    public void AddPoisoningRecord(Record_Poisoning r) { }
    public void AddWordChangeRecord(Record_WordChange r) { }
    public void AddObjectAddRecord(Record_ObjectAdd r) { }
    public void AddObjectForwardRecord(Record_ObjectForward r) { }
    public void AddWordDestroyRecord(Record_WordDestroy r) { }
    public void LastStep() { }
}
