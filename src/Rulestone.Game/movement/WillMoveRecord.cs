namespace Rulestone.Game.Movement;

/// <summary>The pending outcome of one mover's attempt, applied at once by Execute.</summary>
public class WillMoveRecord
{
    public static List<GameBase> Processed = new();

    public Dictionary<GameBase, GameGridItem> Move = new();
    public Dictionary<RealObject, GameGridItem> DestroyObjects = new();
    public List<RealObject> Poisoning = new();
    public List<RealObject> CurePoison = new();
    public List<WordEnum> UpGradeList = new();
    public List<WordEnum> DownGradeList = new();
    public Dictionary<Word, GameGridItem> DestroyWords = new();

    public static void ResetProcessed() => Processed = new List<GameBase>();
    public bool ProcessedContain(GameBase gamebase) => false;
    public void Execute(bool movereducelife) { }
}
