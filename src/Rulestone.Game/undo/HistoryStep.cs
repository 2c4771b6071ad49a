namespace Rulestone.Game.Undo;

/// <summary>One undoable step: one stack per record kind, newest on top.</summary>
public class HistoryStep
{
    public Stack<Record_Move> move = new();
    public Stack<Record_Change> change = new();
    public Stack<Record_Destroy> destroy = new();
    public Stack<Record_Poisoning> poisoning = new();
    public Stack<Record_WordChange> wordChange = new();
    public Stack<Record_ObjectForward> objectForwards = new();
    public Stack<Record_ObjectAdd> objectAdd = new();
    public Stack<Record_WordDestroy> wordDestroy = new();

    public bool IsEmpty() => move.Count == 0 && change.Count == 0 && destroy.Count == 0 && poisoning.Count == 0
        && wordChange.Count == 0 && objectForwards.Count == 0 && objectAdd.Count == 0 && wordDestroy.Count == 0;

    public void AddMoveRecord(Record_Move r) => move.Push(r);
    public void AddChangeRecord(Record_Change r) => change.Push(r);
    public void AddDestroyRecord(Record_Destroy r) => destroy.Push(r);
    public void AddPoisoningRecord(Record_Poisoning r) => poisoning.Push(r);
    public void AddWordChangeRecord(Record_WordChange r) => wordChange.Push(r);
    public void AddObjectForwardRecord(Record_ObjectForward r) => objectForwards.Push(r);
    public void AddObjectAdd(Record_ObjectAdd r) => objectAdd.Push(r);
    public void AddWordDestroyRecord(Record_WordDestroy r) => wordDestroy.Push(r);

    public void LastStep() { }
}
