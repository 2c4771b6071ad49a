namespace Rulestone.Game.Movement;

// What happens when a mover enters a cell, object by object. The first matching step of the precedence decides.
public partial class MoveManager
{
    /// <summary>Contact of the mover with each object of the cell it enters; the first refusal stops the scan.</summary>
    public bool RuleCheck(RealObject realobject, List<RealObject>? objects, Direction dir, WillMoveRecord willMoveRecord)
    {
        if (objects == null) return true;
        foreach (var met in objects)
            if (!RuleCheck(realobject, met, dir, willMoveRecord)) return false;
        return true;
    }

    // Nothing on the board changes while a record is made, so the cell is read in place.
    private bool RuleCheck(RealObject realobject, CellObjects objects, Direction dir, WillMoveRecord willMoveRecord)
    {
        foreach (var met in objects)
            if (!RuleCheck(realobject, met, dir, willMoveRecord)) return false;
        return true;
    }

    /// <summary>Contact of mover A with one object B; false means B blocks A.</summary>
    public bool RuleCheck(RealObject objectA, RealObject objectB, Direction dir, WillMoveRecord willMoveRecord)
    {
        if (willMoveRecord.ProcessedContain(objectB) || willMoveRecord.ProcessedContain(objectA)) return true;
        var rules = RuleManager.Instance;
        var place = objectB.Parent;

        var pusher = rules.IsPushType(objectA) || rules.IsYouType(objectA) || rules.IsMoveType_A(objectA) || rules.IsMoveType_B(objectA);
        if (pusher && rules.IsPushType(objectB))
        {
            if (ObjectPush(objectB, dir, willMoveRecord)) return true;
            if (rules.IsStopType(objectB) || rules.IsStopType(objectA)) return false;
        }

        if (rules.IsWeakType(objectA) && rules.IsWeakType(objectB))
            return DestroyBoth(willMoveRecord, objectA, objectB, place);
        if (IsFragile(rules, objectA))
            return Destroy(willMoveRecord, objectA, rules.IsStopType(objectB) ? objectA.Parent : place);
        if (rules.IsWeakType(objectB))
            return Destroy(willMoveRecord, objectB, place);
        if ((rules.IsLockType(objectA) && rules.IsUnLockType(objectB)) || (rules.IsUnLockType(objectA) && rules.IsLockType(objectB)))
            return DestroyBoth(willMoveRecord, objectA, objectB, place);
        if (rules.IsStopType(objectB)) return false;
        if (rules.IsExplosionType(objectA) || rules.IsExplosionType(objectB))
            return DestroyBoth(willMoveRecord, objectA, objectB, place);

        var grades = GradeSystem.Instance.GradeCompared(objectA.WordType, objectB.WordType);
        if (grades == -1) return Destroy(willMoveRecord, objectA, place);
        if (grades == 1) return Destroy(willMoveRecord, objectB, place);
        // Equal grades settle the danger check: neither side is dangerous to the other.
        if (grades != 0)
        {
            var dangerA = rules.IsDangerType(objectA);
            var dangerB = rules.IsDangerType(objectB);
            if (dangerA && dangerB) return DestroyBoth(willMoveRecord, objectA, objectB, place);
            if (dangerA) return Destroy(willMoveRecord, objectB, place);
            if (dangerB) return Destroy(willMoveRecord, objectA, place);
        }

        if ((rules.IsIceType(objectA) && rules.IsFireType(objectB)) || (rules.IsIceType(objectB) && rules.IsFireType(objectA)))
            return DestroyBoth(willMoveRecord, objectA, objectB, place);
        if (rules.IsEliminateType(objectA) && rules.IsYouType(objectB))
            return Destroy(willMoveRecord, objectB, place);
        if (rules.IsEliminateType(objectB) && rules.IsYouType(objectA))
            return Destroy(willMoveRecord, objectA, place);

        if (!RuleCheck_Poison(objectA, objectB, willMoveRecord)) RuleCheck_Grade(objectA, objectB, willMoveRecord);
        return true;
    }

    /// <summary>Poisoning and curing on contact; true when a cure was used up.</summary>
    public bool RuleCheck_Poison(RealObject objectA, RealObject objectB, WillMoveRecord willMoveRecord)
    {
        if (objectA.WordType == objectB.WordType) return false;
        var rules = RuleManager.Instance;
        if (rules.IsPoisonFiveType(objectB)) willMoveRecord.AddPoisoningList(objectA);
        if (rules.IsPoisonFiveType(objectA)) willMoveRecord.AddPoisoningList(objectB);
        if (rules.IsCureType(objectA) && IsOrWillBePoisoned(objectB, willMoveRecord))
        {
            willMoveRecord.AddCurePoisonList(objectB);
            willMoveRecord.AddDestroyList(objectA, objectB.Parent);
            return true;
        }
        if (rules.IsCureType(objectB) && IsOrWillBePoisoned(objectA, willMoveRecord))
        {
            willMoveRecord.AddCurePoisonList(objectA);
            willMoveRecord.AddDestroyList(objectB, objectB.Parent);
            return true;
        }
        return false;
    }

    /// <summary>
    /// An upgrade or downgrade item touching an object of a graded kind changes that kind's grade and is used up;
    /// an item that is both is used up with no change. The mover is tried as the item before the object it meets.
    /// </summary>
    public void RuleCheck_Grade(RealObject objectA, RealObject objectB, WillMoveRecord willMoveRecord)
    {
        var rules = RuleManager.Instance;
        var grades = GradeSystem.Instance;
        var place = objectB.Parent;
        foreach (var (isItem, mark) in GradeItems)
        {
            if (grades.IsGradeType(objectB) && isItem(rules, objectA))
            {
                mark?.Invoke(willMoveRecord, objectB.WordType);
                willMoveRecord.AddDestroyList(objectA, place);
                return;
            }
            if (grades.IsGradeType(objectA) && isItem(rules, objectB))
            {
                mark?.Invoke(willMoveRecord, objectA.WordType);
                willMoveRecord.AddDestroyList(objectB, place);
                return;
            }
        }
    }

    /// <summary>The grade items in their order of precedence and the grade change each marks (none for an item that is both).</summary>
    private static readonly (Func<RuleManager, RealObject, bool> IsItem, Action<WillMoveRecord, WordEnum>? Mark)[] GradeItems =
    {
        ((rules, o) => rules.IsUpgradeType(o) && rules.IsDowngradeType(o), null),
        ((rules, o) => rules.IsUpgradeType(o), (record, kind) => record.AddUpgradeList(kind)),
        ((rules, o) => rules.IsDowngradeType(o), (record, kind) => record.AddDowngradeList(kind)),
    };

    private static bool IsOrWillBePoisoned(RealObject realObject, WillMoveRecord willMoveRecord) =>
        PoisonSystem.Instance.IsPoisoning(realObject) || willMoveRecord.ContainWillPoisoning(realObject);

    /// <summary>The mover's destruction is listed first.</summary>
    private static bool DestroyBoth(WillMoveRecord willMoveRecord, RealObject objectA, RealObject objectB, GameGridItem place)
    {
        willMoveRecord.AddDestroyList(objectA, place);
        willMoveRecord.AddDestroyList(objectB, place);
        return true;
    }

    private static bool Destroy(WillMoveRecord willMoveRecord, RealObject realObject, GameGridItem place)
    {
        willMoveRecord.AddDestroyList(realObject, place);
        return true;
    }
}
