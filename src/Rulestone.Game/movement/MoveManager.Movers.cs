namespace Rulestone.Game.Movement;

// Who moves, in which order and direction. Each mover gets a fresh record, applied before the next mover is tried,
// so later movers see the board as the earlier ones left it.
public partial class MoveManager
{
    // A record is applied before the next mover is tried, so two kept records, emptied for each attempt, serve every mover.
    private readonly WillMoveRecord _ahead = new();
    private readonly WillMoveRecord _back = new();

    // One pass of movers is walked to its end before the next is looked up, so one kept list serves them all.
    private readonly List<RealObject> _movers = new();

    private List<RealObject> Movers(List<WordEnum> kinds)
    {
        _movers.Clear();
        GameGrid.Instance.CollectRealObjects(kinds, _movers);
        return _movers;
    }

    /// <summary>Each object of the kinds steps in its facing, or back when blocked; in board order, never sorted.</summary>
    public void OneMove(List<WordEnum>? typeList, bool isDouble)
    {
        if (typeList == null || typeList.Count == 0) return;
        foreach (var realObject in Movers(typeList))
        {
            var ahead = _ahead.Emptied();
            if (ObjectPush(realObject, realObject.forward, ahead))
            {
                ahead.Execute(!isDouble);
                continue;
            }
            var back = _back.Emptied();
            if (ObjectPush(realObject, realObject.forward.TurnOver(), back)) back.Execute(!isDouble);
        }
    }

    /// <summary>Each object of the kinds steps in <paramref name="dir"/>, the one farthest ahead first.</summary>
    public void OneMove(List<WordEnum>? typeList, Direction dir)
    {
        if (typeList == null || typeList.Count == 0) return;
        var movers = Movers(typeList);
        MoveListSort(movers, dir);
        ObjectsPush(movers, dir, false);
    }

    public void ObjectsPush(List<RealObject> movelist, Direction dir, bool isDouble)
    {
        foreach (var realObject in movelist)
        {
            var record = _ahead.Emptied();
            if (ObjectPush(realObject, dir, record)) record.Execute(!isDouble);
        }
    }

    /// <summary>Puts the object farthest in <paramref name="dir"/> first; equally far objects keep their order.</summary>
    public static void MoveListSort(List<RealObject> movelist, Direction dir)
    {
        if (dir is not (Direction.Down or Direction.Up or Direction.Left or Direction.Right)) return;
        var count = movelist.Count;
        if (count < 2) return;
        // Sorting the rank with the old place in the low bits is stable, as List.Sort alone is not, and stays
        // n log n when a whole board of movers comes in the opposite order.
        if (_sortKeys == null || _sortKeys.Length < count)
        {
            _sortKeys = new long[count];
            _sortMovers = new RealObject[count];
        }
        var keys = _sortKeys;
        var movers = _sortMovers!;
        for (var i = 0; i < count; i++)
        {
            movers[i] = movelist[i];
            keys[i] = ((long)Ahead(movers[i], dir) << 32) | (uint)i;
        }
        Array.Sort(keys, 0, count);
        for (var i = 0; i < count; i++) movelist[i] = movers[(int)(keys[i] & uint.MaxValue)];
        Array.Clear(movers, 0, count);
    }

    [ThreadStatic]
    private static long[]? _sortKeys;
    [ThreadStatic]
    private static RealObject[]? _sortMovers;

    // Smaller is farther ahead in the direction of the move.
    private static int Ahead(RealObject o, Direction dir) => dir switch
    {
        Direction.Down => -o.Parent.X,
        Direction.Up => o.Parent.X,
        Direction.Left => o.Parent.Y,
        _ => -o.Parent.Y,
    };

    /// <summary>Self-movers that are not You step once, the kinds that are both step twice in <paramref name="dir"/>, then the You-only kinds step.</summary>
    public void DoubleMove(List<WordEnum> youAndMove, List<WordEnum> onlyYou, List<WordEnum> onlyMove, Direction dir)
    {
        OneMove(onlyMove, false);
        DoubleMove(youAndMove, dir);
        OneMove(onlyYou, dir);
    }

    /// <summary>The same movers, in the same order, step twice; poison life is lost on the first pass only.</summary>
    public void DoubleMove(List<WordEnum> youAndMove, Direction dir)
    {
        var movers = Movers(youAndMove);
        if (movers.Count == 0) return;
        MoveListSort(movers, dir);
        ObjectsPush(movers, dir, false);
        WillMoveRecord.ResetProcessed();
        ObjectsPush(movers, dir, true);
    }

    /// <summary>Two self-moving steps; the movers are looked up afresh for the second.</summary>
    public void DoubleMove(List<WordEnum> youAndMove)
    {
        OneMove(youAndMove, false);
        WillMoveRecord.ResetProcessed();
        OneMove(youAndMove, true);
    }

    public void DoubleMove(List<WordEnum> youAndMove, List<WordEnum> onlyMove)
    {
        OneMove(onlyMove, false);
        DoubleMove(youAndMove);
    }

    /// <summary>The self-moving kinds of one button step; those that are also You step twice.</summary>
    public void Move_AB(List<WordEnum> moveType)
    {
        var youAndMove = Both(RuleManager.Instance.YouWordType, moveType, _youAndMove);
        if (youAndMove.Count == 0)
        {
            OneMove(moveType, false);
            return;
        }
        OneMove(Complement(moveType, youAndMove, _onlyMove), false);
        DoubleMove(youAndMove);
    }
}
