namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    /// <summary>The effects between objects sharing a cell, in their fixed order; each sees the destructions before it.</summary>
    public void ExecureRuleAfterMove()
    {
        _census.Open();
        try
        {
            RunEffects();
        }
        finally
        {
            _census.Close();
        }
    }

    private void RunEffects()
    {
        WeakExecure_After();
        ExplosionExecure_After();
        GradeSystem.Instance.Execure_After_GradeSuper();
        DangerExecure_After();
        LockAndUnLock_After();
        IceAndFire_After();
        Eliminate_After();
        ExecurePoison_After();
        GradeSystem.Instance.Execure_After();
    }

    /// <summary>Reads the rules and answers whether a controlled object stands in the cell of a winning object.</summary>
    public bool IsWin()
    {
        FindAllRule();
        if (WinWordType.Count == 0 || YouWordType.Count == 0) return false;
        // The walk goes cell by cell in row-major order, so one pass lists the cells of winning and of controlled
        // objects each in that order, and a merge of the two finds a cell on both.
        var objects = GameGrid.Instance.WalkedObjectSpan();
        var winCells = _winCells;
        var youCells = _youCells;
        winCells.Clear();
        youCells.Clear();
        foreach (var o in objects)
        {
            var properties = WinAndYouOf(o);
            if (properties == 0) continue;
            var cell = o.Parent;
            if ((properties & WinBit) != 0 && (winCells.Count == 0 || winCells[^1] != cell)) winCells.Add(cell);
            if ((properties & YouBit) != 0 && (youCells.Count == 0 || youCells[^1] != cell)) youCells.Add(cell);
        }
        var cols = GameGrid.Instance.ColNum;
        for (int w = 0, y = 0; w < winCells.Count && y < youCells.Count;)
        {
            var order = Index(winCells[w], cols).CompareTo(Index(youCells[y], cols));
            if (order < 0) w++;
            else if (order > 0) y++;
            else
            {
                EndGame = true;
                return true;
            }
        }
        return false;
    }

    private readonly List<GameGridItem> _winCells = new();
    private readonly List<GameGridItem> _youCells = new();

    private static int Index(GameGridItem cell, int cols) => cell.X * cols + cell.Y;

    /// <summary>A weak object breaks when it shares its cell with another object or a word tile.</summary>
    public void WeakExecure_After()
    {
        var weak = ObjectsOf(WeakWordType);
        if (weak.Count == 0) return;
        // Every weak object's company is judged before any of them breaks.
        var breaking = _census.Lent();
        foreach (var o in weak)
            if (FirstOther(o, null) != null || o.Parent.GetWord() != null) breaking.Add(o);
        foreach (var o in breaking) Destroy(o);
    }

    /// <summary>An explosive object takes the first other object of its cell (or else its word tile) with it.</summary>
    public void ExplosionExecure_After()
    {
        foreach (var bomb in ObjectsOf(ExplosionWordType))
        {
            if (!bomb.Exists()) continue;
            var other = FirstOther(bomb, null);
            if (other != null)
            {
                Destroy(other);
                Destroy(bomb);
                continue;
            }
            var word = bomb.Parent.GetWord();
            if (word == null) continue;
            word.DestroyWord(word.Parent);
            Destroy(bomb);
        }
    }

    /// <summary>A dangerous object destroys every other object of its cell that grades do not spare.</summary>
    public void DangerExecure_After()
    {
        var grades = GradeSystem.Instance;
        foreach (var danger in ObjectsOf(DangerWordType))
        {
            if (!danger.Exists()) continue;
            foreach (var other in _census.OthersInCell(danger))
            {
                if (!other.Exists()) continue;
                if (grades.GradeCompared(danger.WordType, other.WordType) == 0) continue;
                if (IsDangerType(other) && danger.Exists()) Destroy(danger);
                Destroy(other);
            }
        }
    }

    /// <summary>A lock meeting a key is removed; an object that is both removes itself.</summary>
    public void LockAndUnLock_After() => MeltPairs(LockType, _isUnLock ??= IsUnLockType, _isLock ??= IsLockType);

    /// <summary>Ice meeting fire melts; an object that is both melts by itself.</summary>
    public void IceAndFire_After() => MeltPairs(IceWordType, _isFire ??= IsFireType, _isIce ??= IsIceType);

    // Made once: a method group passed as a delegate is a new delegate at every call.
    private Func<RealObject, bool>? _isUnLock, _isLock, _isFire, _isIce, _isYou;

    /// <summary>An eliminating object removes the first controlled object of its cell, and itself when it is controlled.</summary>
    public void Eliminate_After()
    {
        foreach (var eliminator in ObjectsOf(EliminateType))
        {
            if (!eliminator.Exists()) continue;
            var victim = FirstOther(eliminator, _isYou ??= IsYouType);
            if (victim != null) Destroy(victim);
            if (IsYouType(eliminator)) Destroy(eliminator);
        }
    }

    /// <summary>Poison spreads to the other kinds of its cell and uses up their cures; then cures cure and are used up.</summary>
    public void ExecurePoison_After()
    {
        // Both lists are taken before either pass, as the effect starts.
        var poisoners = ObjectsOf(PoisonFive);
        var cures = ObjectsOf(CureType);
        SpreadPoison(poisoners);
        UseCures(cures);
    }

    private void SpreadPoison(List<RealObject> poisoners)
    {
        foreach (var poisoner in poisoners)
        {
            if (!poisoner.Exists()) continue;
            var others = _census.OthersInCell(poisoner);
            if (others.Count == 0) continue;
            if (IsCureType(poisoner))
            {
                Destroy(poisoner);
                continue;
            }
            foreach (var other in others)
            {
                if (!other.Exists() || other.WordType == poisoner.WordType) continue;
                if (IsCureType(other)) Destroy(other);
                else PoisonSystem.Instance.AddPoison(other, PoisonSystem.maxLife, false);
            }
        }
    }

    private void UseCures(List<RealObject> cures)
    {
        var poison = PoisonSystem.Instance;
        foreach (var cure in cures)
        {
            if (!cure.Exists()) continue;
            if (poison.IsPoisoning(cure))
            {
                poison.Cure(cure);
                Destroy(cure);
                continue;
            }
            var patient = FirstOther(cure, _isPoisoned ??= o => PoisonSystem.Instance.IsPoisoning(o));
            if (patient == null) continue;
            poison.Cure(patient);
            Destroy(cure);
        }
    }

    // Lock against key and ice against fire share one shape: the first list's object gives way to the second.
    private void MeltPairs(List<WordEnum> meltingKinds, Func<RealObject, bool> isMelter, Func<RealObject, bool> isMelting)
    {
        foreach (var melting in ObjectsOf(meltingKinds))
        {
            if (!melting.Exists()) continue;
            if (isMelter(melting))
            {
                Destroy(melting);
                continue;
            }
            var melter = FirstOther(melting, isMelter);
            if (melter == null) continue;
            Destroy(isMelting(melter) ? melter : melting);
        }
    }

    private Func<RealObject, bool>? _isPoisoned;

    /// <summary>The first other object of <paramref name="o"/>'s cell, in cell order; with a <paramref name="test"/>, the first alive one that passes it.</summary>
    private static RealObject? FirstOther(RealObject o, Func<RealObject, bool>? test)
    {
        foreach (var other in o.Parent.ObjectsInPlace)
            if (other != o && (test == null || (other.Exists() && test(other)))) return other;
        return null;
    }

    /// <summary>The other objects of <paramref name="o"/>'s cell as they stand now, in a list lent until the pass ends.</summary>
    internal List<RealObject> OthersInCell(RealObject o) => _census.OthersInCell(o);

    /// <summary>The objects of some kinds in board order, as a fresh board lookup would find them now.</summary>
    internal List<RealObject> ObjectsOf(List<WordEnum> kinds) => _census.Of(kinds);

    internal List<RealObject> ObjectsOf(WordEnum kind) => _census.Of(kind);

    /// <summary>Destroys an object in its own cell with a record; an object already gone is left alone.</summary>
    internal static void Destroy(RealObject realObject)
    {
        if (realObject.Exists()) realObject.DestroyObject(realObject.Parent, true);
    }
}
