using System.Numerics;

namespace Rulestone.Game.Board;

/// <summary>Base of every piece on the board: word tiles and objects.</summary>
public abstract class GameBase : Component
{
    // A change of id or kind is recorded on the cell, since it changes no child of it.
    public int ObjectID
    {
        get => _objectId;
        protected set
        {
            _objectId = value;
            Parent?.PieceChanged();
        }
    }

    public WordEnum WordType
    {
        get => _wordType;
        protected set
        {
            _wordType = value;
            Parent?.PieceChanged();
        }
    }

    private int _objectId;
    private WordEnum _wordType;
    public Image? image;
    public GameGridItem Parent { get; protected set; } = null!;
    public bool IsWord { get; protected set; }
    public RectTransform rect => Node.Rect;

    /// <summary>The phase of moves this piece last stepped in, as the thread's set of stepped pieces numbers them.</summary>
    internal long SteppedInPhase;

    // The board's walks find a cell's pieces by this mark instead of testing every component of every child.
    protected override void Awake() => Node.Principal = this;

    public void GameBaseInit(WordEnum wordType, GameGridItem item)
    {
        Name = wordType.ToString();
        WordType = wordType;
        Node.SetParent(item.Node);
        Parent = item;
        rect.SizeDelta = new Vector2(item.Width, item.Width);
        Centre();
        image = Node.GetComponent<Image>() ?? AddComponent<Image>();
        image.RaycastTarget = false;
        // Ids wrap to 0 after 50000, so a long-lived piece can share its id with a newer one.
        ObjectID = GameBaseObjctID.GetNewObjectID();
    }

    public virtual void Init(WordEnum wordType, GameGridItem item) => GameBaseInit(wordType, item);

    public void Move(Direction diretion) { }

    public virtual void Move(GameGridItem p)
    {
        // Recorded before ChangeParent overwrites Parent, or the old cell would be lost.
        History.Instance.AddMoveRecord(new Record_Move(this, Parent));
        ChangeParent(p);
    }

    public void ChangeParent(GameGridItem p)
    {
        // The cells' kept walks follow a live piece's step in place, so the cells a push crosses need no new walk.
        var from = Parent;
        var keepFrom = from != null && Node.Parent == from.Node && from.WalkIsFresh && GameGridItem.PieceOf(Node) == this;
        var keepTo = p.WalkIsFresh && (keepFrom || GameGridItem.PieceOf(Node) == this);
        Parent = p;
        Node.SetParent(p.Node);
        var left = keepFrom && from!.KeepWalkAfterLeaving(this);
        // A step within one cell puts the piece last: its walk takes it back only once it has dropped it.
        if (keepTo && (from != p || left)) p.KeepWalkAfterJoining(this);
        Centre();
    }

    /// <summary>Takes the piece off the board at once; every reference to it reads as empty from then on.</summary>
    public void Clear()
    {
        Node.SetActive(false);
        Node.Destroy();
    }

    /// <summary>
    /// Null when there is no next cell or it holds no word.
    /// </summary>
    public Word? NeighborWord(Direction direction) => Parent.GetNextGridItem(direction)?.GetWord();

    public List<RealObject>? NeightborRealObjects(Direction direction) => Parent.GetNextGridItem(direction)?.GetRealObjects();

    public List<RealObject>? NeighborRealObjects(Direction direction, List<WordEnum> typeList) =>
        Parent.GetNextGridItem(direction)?.GetRealObjects(typeList);

    public void ChangeObjectID(int id) => ObjectID = id;

    private void Centre()
    {
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
