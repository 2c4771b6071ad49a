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

    public void Init(int x, int y, GameGrid grid, Vector2 point, float width) { }
    public Word? GetWord() => null;
    public List<RealObject> GetRealObjects() => new();
    public List<RealObject> GetRealObject(WordEnum type) => new();
    public List<RealObject> GetRealObjects(List<WordEnum> listType) => new();
    public GameGridItem? GetNextGridItem(Direction direction) => null;
    public Word AddWord(WordEnum type) => null!;
    public bool AddWord(Word word) => false;
    public RealObject AddRealObject(WordEnum type, Direction dir, bool addRecord) => null!;
    public void Clear() { }
}
