using System.Numerics;

namespace Rulestone.Game.Board;

/// <summary>One cell of the board: row X, column Y. Its pieces are its child nodes, in arrival order.</summary>
public class GameGridItem : Component
{
    public int X { get; private set; }
    public int Y { get; private set; }
    public GameGrid Grid { get; private set; } = null!;
    public RectTransform rect => Node.Rect;
    public float Width => rect.Width;

    public void Init(int x, int y, GameGrid grid, Vector2 point, float width)
    {
        X = x;
        Y = y;
        Grid = grid;
        Node.SetParent(grid.Node);
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(width, width);
        rect.AnchoredPosition = point;
    }

    public Word? GetWord() => Node.GetComponentInChildren<Word>();

    public List<RealObject> GetRealObjects() => Node.GetComponentsInChildren<RealObject>();

    public List<RealObject> GetRealObject(WordEnum type) => GetRealObjects().FindAll(o => o.WordType == type);

    public List<RealObject> GetRealObjects(List<WordEnum> listType) => GetRealObjects().FindAll(o => listType.Contains(o.WordType));

    public GameGridItem? GetNextGridItem(Direction direction) => direction switch
    {
        Direction.Up => Grid.GetGameGridItem(X - 1, Y),
        Direction.Down => Grid.GetGameGridItem(X + 1, Y),
        Direction.Left => Grid.GetGameGridItem(X, Y - 1),
        _ => Grid.GetGameGridItem(X, Y + 1),
    };

    public Word AddWord(WordEnum type)
    {
        var word = new Node(type.ToString()).AddComponent(WordTileClasses.Create(type));
        word.Init(type, this);
        return word;
    }

    public bool AddWord(Word word)
    {
        if (GetWord() != null) return false;
        word.ChangeParent(this);
        return true;
    }

    public RealObject AddRealObject(WordEnum type, Direction dir, bool addRecord)
    {
        var realObject = new Node(type.ToString()).AddComponent<RealObject>();
        realObject.Init(type, this, dir);
        if (addRecord) History.Instance.AddObjectAddRecord(new Record_ObjectAdd(realObject));
        return realObject;
    }

    public void Clear()
    {
        GetWord()?.Clear();
        foreach (var realObject in GetRealObjects()) realObject.Clear();
    }
}
