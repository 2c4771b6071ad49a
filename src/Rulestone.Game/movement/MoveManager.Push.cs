namespace Rulestone.Game.Movement;

// One step of one piece: pushes run ahead (the farthest piece enters the record first), pulls follow behind.
// Nothing changes on the board here; every consequence goes into the attempt's record.
public partial class MoveManager
{
    /// <summary>True when the attempt may go on: the object steps, is destroyed, or has already been dealt with.</summary>
    public bool ObjectPush(RealObject realObject, Direction dir, WillMoveRecord willMoveRecord)
    {
        if (willMoveRecord.ProcessedContain(realObject)) return true;
        var rules = RuleManager.Instance;
        var present = realObject.Parent;
        var next = present.GetNextGridItem(dir);
        if (next == null)
        {
            if (!IsFragile(rules, realObject)) return false;
            willMoveRecord.AddDestroyList(realObject, present);
            return true;
        }

        var word = next.GetWord();
        if (!RuleCheck(realObject, next.ObjectsInPlace, dir, willMoveRecord)) return false;
        if (word != null && !WordPush(word, dir, willMoveRecord))
        {
            var stillFree = !willMoveRecord.ProcessedContain(realObject);
            if (stillFree && rules.IsExplosionType(realObject))
            {
                willMoveRecord.AddDestroyList(realObject, next);
                willMoveRecord.AddDestroyWordList(word, next);
            }
            else if (stillFree && IsFragile(rules, realObject))
            {
                willMoveRecord.AddDestroyList(realObject, present);
            }
            else
            {
                return false;
            }
        }

        willMoveRecord.AddMoveList(realObject, next);
        Pull(present, dir, willMoveRecord);
        return true;
    }

    public bool WordPush(Word word, Direction dir, WillMoveRecord willMoveRecord)
    {
        if (willMoveRecord.ProcessedContain(word)) return true;
        var next = word.Parent.GetNextGridItem(dir);
        if (next == null) return false;
        var nextWord = next.GetWord();
        if (nextWord != null && !WordPush(nextWord, dir, willMoveRecord)) return false;
        if (!WordPushObjects(word, next.ObjectsInPlace, dir, willMoveRecord)) return false;
        willMoveRecord.AddMoveList(word, next);
        return true;
    }

    /// <summary>
    /// What the objects of the cell a word tile enters do to it. The tile enters even when it fails to push them,
    /// unless one of them is Stop.
    /// </summary>
    public bool WordPushObjects(Word word, List<RealObject>? objects, Direction dir, WillMoveRecord willMoveRecord)
    {
        if (objects == null) return true;
        foreach (var met in objects)
            if (!WordMeets(word, met, dir, willMoveRecord)) return false;
        return true;
    }

    // Nothing on the board changes while a record is made, so the cell is read in place.
    private bool WordPushObjects(Word word, CellObjects objects, Direction dir, WillMoveRecord willMoveRecord)
    {
        foreach (var met in objects)
            if (!WordMeets(word, met, dir, willMoveRecord)) return false;
        return true;
    }

    private bool WordMeets(Word word, RealObject met, Direction dir, WillMoveRecord willMoveRecord)
    {
        var rules = RuleManager.Instance;
        var pushable = rules.IsPushType(met) || rules.IsYouType(met);
        if (rules.IsStopType(met) && !pushable) return false;
        if (pushable && !ObjectPush(met, dir, willMoveRecord) && rules.IsStopType(met)) return false;
        if (rules.IsExplosionType(met) && !willMoveRecord.ProcessedContain(met))
        {
            willMoveRecord.AddDestroyWordList(word, met.Parent);
            willMoveRecord.AddDestroyList(met, met.Parent);
        }
        if (!willMoveRecord.ProcessedContain(met) && IsFragile(rules, met))
            willMoveRecord.AddDestroyList(met, met.Parent);
        return true;
    }

    /// <summary>Pull objects behind the mover follow it into <paramref name="present"/>, the cell it stands in before its step.</summary>
    public void Pull(GameGridItem present, Direction dir, WillMoveRecord willMoveRecord)
    {
        var back = present.GetNextGridItem(dir.TurnOver());
        if (back == null) return;
        var rules = RuleManager.Instance;
        foreach (var behind in back.ObjectsInPlace)
            if (rules.IsPullType(behind) && !willMoveRecord.ProcessedContain(behind))
                ObjectPush(behind, dir, willMoveRecord);
    }

    /// <summary>Weak and not self-moving: such an object breaks wherever it is stopped or met.</summary>
    private static bool IsFragile(RuleManager rules, RealObject realObject) =>
        rules.IsWeakType(realObject) && !rules.IsMoveType_A(realObject) && !rules.IsMoveType_B(realObject);
}
