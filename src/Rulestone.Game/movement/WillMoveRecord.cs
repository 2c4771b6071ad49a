namespace Rulestone.Game.Movement;

/// <summary>
/// The pending outcome of one mover's attempt: who steps where, what is destroyed and where, who is poisoned or cured,
/// which kinds change grade. Nothing on the board changes until <see cref="Execute"/> applies it.
/// </summary>
public class WillMoveRecord
{
    /// <summary>Pieces that have stepped since the list was last emptied, in the order they stepped. Shared by every record.</summary>
    [ThreadStatic]
    private static ProcessedPieces? _processed;

    public static ProcessedPieces Processed => _processed ??= new ProcessedPieces();

    public readonly PieceCells<GameBase> Move = new();
    public readonly PieceCells<RealObject> DestroyObjects = new();
    public List<RealObject> Poisoning = new();
    public List<RealObject> CurePoison = new();
    public List<WordEnum> UpGradeList = new();
    public List<WordEnum> DownGradeList = new();
    public readonly PieceCells<Word> DestroyWords = new();
    private readonly List<WordEnum> _steppedGradedKinds = new();

    // The set of the thread that uses the record, taken again at each emptying: a board, and so its records, may be
    // built on one thread and played on another.
    private ProcessedPieces _processedHere = Processed;

    public static void ResetProcessed() => Processed.Clear();

    /// <summary>The record emptied, for the next attempt of a mover; the collections are kept.</summary>
    public WillMoveRecord Emptied()
    {
        _processedHere = Processed;
        Move.Clear();
        DestroyObjects.Clear();
        Poisoning.Clear();
        CurePoison.Clear();
        UpGradeList.Clear();
        DownGradeList.Clear();
        DestroyWords.Clear();
        return this;
    }

    /// <summary>Destroyed, already stepped in this phase, or already set to step or to be destroyed by this record.</summary>
    public bool ProcessedContain(GameBase gamebase) =>
        !gamebase.Exists()
        || _processedHere.Contains(gamebase)
        || Move.ContainsKey(gamebase)
        || gamebase switch
        {
            Word word => DestroyWords.ContainsKey(word),
            RealObject realObject => DestroyObjects.ContainsKey(realObject),
            _ => false,
        };

    public bool ContainWillPoisoning(RealObject realobject) => Poisoning.Contains(realobject);

    public void AddMoveList(GameBase gameBase, GameGridItem next)
    {
        if (!ProcessedContain(gameBase)) Move.Add(gameBase, next);
    }

    /// <summary>The first place given for an object is the one kept.</summary>
    public void AddDestroyList(RealObject realobject, GameGridItem place)
    {
        if (DestroyObjects.ContainsKey(realobject) || RuleManager.Instance.IsInvincibleType(realobject)) return;
        DestroyObjects.Add(realobject, place);
    }

    public void AddDestroyWordList(Word word, GameGridItem place) => DestroyWords.TryAdd(word, place);

    public void AddPoisoningList(RealObject realobject) => Poisoning.Add(realobject);

    public void AddCurePoisonList(RealObject realobject) => CurePoison.Add(realobject);

    public void AddUpgradeList(WordEnum wordType) => AddOnce(UpGradeList, wordType);

    public void AddDowngradeList(WordEnum wordType) => AddOnce(DownGradeList, wordType);

    /// <summary>
    /// Applies the record. Moves come first so that a poisoning or a cure of this record spares the life of the step
    /// that caused it; poisoning before curing, so an object both poisoned and cured ends up cured; destructions last,
    /// so an object that steps and dies does so in its new cell.
    /// </summary>
    /// <param name="movereducelife">False for the second pass of a double move: a piece stepping twice loses poison life once.</param>
    public void Execute(bool movereducelife)
    {
        var steppedGradedKinds = _steppedGradedKinds;
        steppedGradedKinds.Clear();
        var processed = Processed;
        var grades = GradeSystem.Instance;
        foreach (var (piece, cell) in Move)
        {
            if (!piece.Exists()) continue;
            piece.Move(cell);
            processed.Add(piece);
            if (piece is not RealObject realObject) continue;
            if (!steppedGradedKinds.Contains(realObject.WordType) && grades.IsGradeType(realObject))
                steppedGradedKinds.Add(realObject.WordType);
            if (movereducelife && !CurePoison.Contains(realObject) && !Poisoning.Contains(realObject))
                PoisonSystem.Instance.ReduceLife(realObject);
        }

        grades.GradeAndAdd(steppedGradedKinds);
        foreach (var realObject in Poisoning)
            if (realObject.Exists()) PoisonSystem.Instance.AddPoison(realObject, PoisonSystem.maxLife, false);
        foreach (var realObject in CurePoison)
            if (realObject.Exists()) PoisonSystem.Instance.Cure(realObject);
        foreach (var kind in UpGradeList) grades.Upgrade(kind);
        foreach (var kind in DownGradeList) grades.Downgrade(kind);
        foreach (var (realObject, place) in DestroyObjects)
            if (realObject.Exists()) realObject.DestroyObject(place, true);
        foreach (var (word, place) in DestroyWords)
            if (word.Exists()) word.DestroyWord(place);
    }

    private static void AddOnce(List<WordEnum> kinds, WordEnum kind)
    {
        if (!kinds.Contains(kind)) kinds.Add(kind);
    }
}
