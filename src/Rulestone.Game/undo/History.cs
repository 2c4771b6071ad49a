namespace Rulestone.Game.Undo;

/// <summary>The undo history: one step per turn, newest on top.</summary>
public class History : Component
{
    [ThreadStatic]
    private static History? _instance;

    public Stack<HistoryStep>? Steps;

    public static History Instance => _instance ?? throw new InvalidOperationException("There is no undo history in the scene.");

    public HistoryStep? PresentStep => Steps != null && Steps.Count > 0 ? Steps.Peek() : null;

    private int _filledAtStart;
    private readonly System.Text.StringBuilder _inputs = new();

    /// <summary>The inputs of this attempt as move letters (U D L R A B, Z undo), so a search can replay them on a board of its own.</summary>
    public string Inputs => _inputs.ToString();

    /// <summary>Whether <see cref="Played"/> keeps the inputs: on the player's board, not on a solver's, which plays millions.</summary>
    public bool RecordsInputs;

    /// <summary>Notes an input of the player's; the controls call it.</summary>
    public void Played(char input)
    {
        if (RecordsInputs) _inputs.Append(input);
    }

    /// <summary>
    /// The turns of this attempt that changed the board; an undo takes one back. Only the newest step can be
    /// empty (a new one is opened only above a filled one), so the count needs no walk.
    /// </summary>
    public int Moves => Math.Max(0, FilledSteps - _filledAtStart);

    private int FilledSteps => Steps == null || Steps.Count == 0 ? 0 : Steps.Count - (Steps.Peek().IsEmpty() ? 1 : 0);

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Init()
    {
        Steps ??= new Stack<HistoryStep>();
        // A search clears the history before every turn it plays: its steps are emptied and used again, room and all.
        while (Steps.Count > 0 && _spare.Count < SpareSteps) _spare.Push(Steps.Pop().Emptied());
        Steps.Clear();
        _filledAtStart = 0;
        _inputs.Clear();
    }

    /// <summary>The level is built: what its first rule reading recorded is not a move.</summary>
    public void MarkLevelStart() => _filledAtStart = FilledSteps;

    public void StepAdd()
    {
        Steps ??= new Stack<HistoryStep>();
        if (Steps.Count > 0 && Steps.Peek().IsEmpty()) return;
        // The step below is finished: a long game keeps thousands of them, so none keeps room it will not use.
        if (Steps.Count > 0) Steps.Peek().TrimExcess();
        Steps.Push(_spare.Count > 0 ? _spare.Pop() : new HistoryStep());
    }

    private const int SpareSteps = 1024;
    private readonly Stack<HistoryStep> _spare = new();

    public void AddMoveRecord(Record_Move r) => Remembering(r.BeforeParent).AddMoveRecord(r);
    public void AddChangeRecord(Record_Change r) => Remembering(r.ObjectAndID.Realobject?.Parent).AddChangeRecord(r);
    public void AddDestroyRecord(Record_Destroy r) => Remembering(r.Parent).AddDestroyRecord(r);
    public void AddPoisoningRecord(Record_Poisoning r) => Step().AddPoisoningRecord(r);
    public void AddWordChangeRecord(Record_WordChange r) => Step().AddWordChangeRecord(r);
    public void AddObjectAddRecord(Record_ObjectAdd r) => Step().AddObjectAdd(r);
    public void AddObjectForwardRecord(Record_ObjectForward r) => Step().AddObjectForwardRecord(r);
    public void AddWordDestroyRecord(Record_WordDestroy r) => Remembering(r.Parent).AddWordDestroyRecord(r);

    public void LastStep()
    {
        if (Steps == null || Steps.Count == 0) return;
        var step = Steps.Pop();
        while (step.IsEmpty() && Steps.Count > 0) step = Steps.Pop();
        step.LastStep();
        RuleManager.Instance.FindAllRule();
    }

    // Records of a piece leaving a cell are made while it still stands there, and those of a change of kind before
    // the walls are tiled (which puts a new wall first), so the cell's order is still as the step found it.
    private HistoryStep Remembering(GameGridItem? cell)
    {
        var step = Step();
        if (cell != null) step.RememberOrder(cell);
        return step;
    }

    // With no step left (the level's first step was undone), the rule pass that follows opens a new one,
    // so the history looks exactly as it does right after the level was built.
    private HistoryStep Step()
    {
        if (PresentStep == null) StepAdd();
        return PresentStep!;
    }
}
