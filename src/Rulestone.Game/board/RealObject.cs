namespace Rulestone.Game.Board;

/// <summary>An object on the board: a kind with a facing and four walking frames.</summary>
public class RealObject : GameBase
{
    public ObjectSpriteDir? ObjectSpriteDir;
    public Sprite?[]? SpritesDir;
    public int stepNum;
    public Direction forward { get; private set; }

    public void Init(WordEnum wordType, GameGridItem item, Direction dir) { }
    public void ChangeType(WordEnum to) { }
    public void ChangeType(List<WordEnum> tolist) { }
    public override void Move(GameGridItem p) { }
    public void LookTo(Direction direction) => forward = direction;
    public bool CheckType(WordEnum type) => (int)type >= 1000;
    public List<RealObject> GetSamePlaceObjects() => new();
    public List<GameBase> GetSamePlaceGameBase() => new();
    public void DestroyObject(GameGridItem place, bool AddReccord) { }
    public void WallSpriteChange(Sprite? sprite) { }
}
