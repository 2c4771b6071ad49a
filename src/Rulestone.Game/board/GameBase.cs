namespace Rulestone.Game.Board;

/// <summary>Base of every piece on the board: word tiles and objects.</summary>
public abstract class GameBase : Component
{
    public int ObjectID { get; protected set; }
    public WordEnum WordType { get; protected set; }
    public Image? image;
    public float moveSpeed;
    public GameGridItem Parent { get; protected set; } = null!;
    public GameGridItem? TargetItem;
    public bool IsWord { get; protected set; }
    public RectTransform rect => Node.Rect;

    public void GameBaseInit(WordEnum wordType, GameGridItem item) { }
    public virtual void Init(WordEnum wordType, GameGridItem item) => GameBaseInit(wordType, item);
    public void Move(Direction diretion) { }
    public virtual void Move(GameGridItem p) { }
    public void ChangeParent(GameGridItem p) { }
    public void Clear() { }
    public Word? NeighborWord(Direction direction) => null;
    public List<RealObject>? NeightborRealObjects(Direction direction) => null;
    public List<RealObject>? NeighborRealObjects(Direction direction, List<WordEnum> typeList) => null;
    public void ChangeObjectID(int id) => ObjectID = id;
}
