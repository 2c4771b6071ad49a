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

    // The object ids of the pieces of every cell a piece left or changed kind in during the step, in cell order, as
    // the step first found them. Putting pieces back as the last of their cell would otherwise change which piece a mover meets
    // first, and so what the same moves do after an undo.
    private Dictionary<GameGridItem, int[]>? _cellOrders;

    public bool IsEmpty() => move.Count == 0 && change.Count == 0 && destroy.Count == 0 && poisoning.Count == 0
        && wordChange.Count == 0 && objectForwards.Count == 0 && objectAdd.Count == 0 && wordDestroy.Count == 0;

    /// <summary>The step with no record and no remembered order, its stacks keeping their room, to be used again.</summary>
    internal HistoryStep Emptied()
    {
        // A search empties a step after every turn, and most stacks are empty already: clearing one costs a call anyway.
        EmptyIfFilled(move);
        EmptyIfFilled(change);
        EmptyIfFilled(destroy);
        EmptyIfFilled(poisoning);
        EmptyIfFilled(wordChange);
        EmptyIfFilled(objectForwards);
        EmptyIfFilled(objectAdd);
        EmptyIfFilled(wordDestroy);
        if (_cellOrders is { Count: > 0 }) _cellOrders.Clear();
        return this;
    }

    private static void EmptyIfFilled<T>(Stack<T> records)
    {
        if (records.Count > 0) records.Clear();
    }

    /// <summary>Gives back the spare room of every stack; records may still be added later.</summary>
    public void TrimExcess()
    {
        move.TrimExcess();
        change.TrimExcess();
        destroy.TrimExcess();
        poisoning.TrimExcess();
        wordChange.TrimExcess();
        objectForwards.TrimExcess();
        objectAdd.TrimExcess();
        wordDestroy.TrimExcess();
    }

    public void AddMoveRecord(Record_Move r) => move.Push(r);
    public void AddChangeRecord(Record_Change r) => change.Push(r);
    public void AddDestroyRecord(Record_Destroy r) => destroy.Push(r);
    public void AddPoisoningRecord(Record_Poisoning r) => poisoning.Push(r);
    public void AddWordChangeRecord(Record_WordChange r) => wordChange.Push(r);
    public void AddObjectForwardRecord(Record_ObjectForward r) => objectForwards.Push(r);
    public void AddObjectAdd(Record_ObjectAdd r) => objectAdd.Push(r);
    public void AddWordDestroyRecord(Record_WordDestroy r) => wordDestroy.Push(r);

    /// <summary>Remembers the order of <paramref name="cell"/> the first time the step changes it.</summary>
    public void RememberOrder(GameGridItem cell)
    {
        // A cell that held a single piece gets the same order back whatever undo does.
        if (cell.PieceCount() < 2 || (_cellOrders?.ContainsKey(cell) ?? false)) return;
        (_cellOrders ??= new Dictionary<GameGridItem, int[]>()).Add(cell, cell.PieceIds());
    }

    // Destroyed pieces come back under their old ids before any record that names them is replayed;
    // objects created during the step go last.
    public void LastStep()
    {
        HandleDestroyRecord();
        HandleWordDestroyRecord();
        HandleChangeRecord();
        HandleMoveRecord();
        HandlePoisoningRecord();
        HandleWordChangeRecord();
        HandleObjectForwardRecord();
        HandleObjectAddRecord();
        RestoreOrders();
    }

    private void RestoreOrders()
    {
        if (_cellOrders == null) return;
        foreach (var (cell, ids) in _cellOrders) cell.OrderPieces(ids);
    }

    public void HandleDestroyRecord()
    {
        while (destroy.Count > 0)
        {
            var r = destroy.Pop();
            r.Parent.AddRealObject(r.ObjectType, r.Forward, false).ChangeObjectID(r.ObjectId);
        }
    }

    public void HandleWordDestroyRecord()
    {
        while (wordDestroy.Count > 0)
        {
            var r = wordDestroy.Pop();
            r.Parent.AddWord(r.WordType).ChangeObjectID(r.ObjectID);
        }
    }

    public void HandleChangeRecord()
    {
        while (change.Count > 0)
        {
            var r = change.Pop();
            r.ObjectAndID.Realobject?.ChangeType(r.BeforeType);
            if (r.NewObjects == null) continue;
            foreach (var handle in r.NewObjects) handle.Realobject?.TakeBack();
        }
    }

    public void HandleMoveRecord()
    {
        while (move.Count > 0)
        {
            var r = move.Pop();
            r.ObjectAndID.GameBase?.ChangeParent(r.BeforeParent);
        }
    }

    public void HandlePoisoningRecord()
    {
        while (poisoning.Count > 0)
        {
            var r = poisoning.Pop();
            var realObject = r.ObjectAndID.Realobject;
            if (realObject == null) continue;
            if (r.IsNewPoisoning) PoisonSystem.Instance.Remove(realObject);
            else PoisonSystem.Instance.AddPoison(realObject, r.Life, true);
        }
    }

    public void HandleWordChangeRecord()
    {
        while (wordChange.Count > 0)
        {
            var r = wordChange.Pop();
            r.ObjectAndID.Word?.ChangeWord(r.BeforeType, false);
        }
    }

    public void HandleObjectForwardRecord()
    {
        while (objectForwards.Count > 0)
        {
            var r = objectForwards.Pop();
            r.ObjectAndID.Realobject?.LookTo(r.Forward);
        }
    }

    public void HandleObjectAddRecord()
    {
        while (objectAdd.Count > 0) objectAdd.Pop().ObjectAndID.Realobject?.TakeBack();
    }
}
