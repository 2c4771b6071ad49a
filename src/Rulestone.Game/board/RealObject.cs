namespace Rulestone.Game.Board;

/// <summary>An object on the board: a kind with a facing and four walking frames.</summary>
public sealed class RealObject : GameBase
{
    public ObjectSpriteDir? ObjectSpriteDir;
    public Sprite?[]? SpritesDir;
    public int stepNum;
    // A turn on the spot changes no child of the cell: it is recorded on the cell.
    public Direction forward
    {
        get => _forward;
        private set
        {
            _forward = value;
            Parent?.PieceChanged();
        }
    }

    private Direction _forward;

    public void Init(WordEnum wordType, GameGridItem item, Direction dir)
    {
        if (!CheckType(wordType)) Log.Error("(" + item.X + "," + item.Y + ")" + wordType + ":实物类出错");
        GameBaseInit(wordType, item);
        IsWord = false;
        forward = dir;
        ChangeType(wordType);
    }

    public void ChangeType(WordEnum to)
    {
        if (!CheckType(to)) Log.Error(to + ":实物类转换出错");
        if (to == WordEnum.Wall || WordType == WordEnum.Wall) WallTiling.KindChanged();
        WordType = to;
        Name = to.ToString();
        if (to == WordEnum.Wall)
        {
            ObjectSpriteDir = null;
            SpritesDir = null;
        }
        else
        {
            // LookTo picks the frames of the new kind.
            ObjectSpriteDir = SpriteLoad.GeObjectSprite(to);
        }
        LookTo(forward);
    }

    public void ChangeType(List<WordEnum> tolist)
    {
        var before = WordType;
        ChangeType(tolist[0]);
        List<ObjectAndID>? newObjects = null;
        if (tolist.Count > 1)
        {
            newObjects = new List<ObjectAndID>();
            var poisons = PoisonSystem.Instance;
            var poisoned = poisons.IsPoisoning(this);
            var life = poisoned ? poisons.GetLife(this) : 0;
            for (var i = 1; i < tolist.Count && Parent.Grid.HasRoomForObject(); i++)
            {
                var added = Parent.AddRealObject(tolist[i], forward, false);
                if (poisoned) poisons.AddPoison(added, life, false);
                newObjects.Add(new ObjectAndID(added));
            }
        }
        History.Instance.AddChangeRecord(new Record_Change(this, before, newObjects));
    }

    public override void Move(GameGridItem p)
    {
        History.Instance.AddObjectForwardRecord(new Record_ObjectForward(this, forward));
        var facing = FacingOfStep(Parent, p);
        if (facing != null) LookTo(facing.Value);
        if (WordType != WordEnum.Wall)
        {
            stepNum = (stepNum + 1) % 4;
            ShowFrame();
        }
        base.Move(p);
    }

    public void LookTo(Direction direction)
    {
        forward = direction;
        if (WordType == WordEnum.Wall) return;
        SpritesDir = FramesOf(ObjectSpriteDir, direction) ?? new Sprite?[4];
        ShowFrame();
    }

    public bool CheckType(WordEnum type) => (int)type >= 1000;

    public List<RealObject> GetSamePlaceObjects()
    {
        var all = Parent.GetRealObjects();
        all.Remove(this);
        return all;
    }

    public List<GameBase> GetSamePlaceGameBase()
    {
        var result = new List<GameBase>(GetSamePlaceObjects());
        var word = Parent.GetWord();
        if (word != null) result.Add(word);
        return result;
    }

    public void DestroyObject(GameGridItem place, bool AddReccord)
    {
        if (RuleManager.Instance.IsInvincibleType(this)) return;
        // A recorded destruction records the poison too, or undo would bring the object back cured.
        PoisonSystem.Instance.Remove(this, AddReccord);
        if (AddReccord)
        {
            History.Instance.AddDestroyRecord(new Record_Destroy(this));
            GenerateSystem.Instance.Execure(this, place);
        }
        Vanish(place);
    }

    /// <summary>
    /// Undo taking back an object its step made. This is no destruction: an invincible object goes too, or undo
    /// would leave it behind and every replay of the turn would add another.
    /// </summary>
    public void TakeBack()
    {
        PoisonSystem.Instance.Remove(this);
        Vanish(Parent);
    }

    private void Vanish(GameGridItem place)
    {
        ExplosionManager.Instance.AddPlaces(place);
        Clear();
    }

    /// <summary>Shows a wall piece and puts the wall first in its cell, beneath the other pieces.</summary>
    public void WallSpriteChange(Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
        Node.SetAsFirstSibling();
    }

    // Rows are compared before columns; a step within the cell keeps the facing.
    private static Direction? FacingOfStep(GameGridItem from, GameGridItem to)
    {
        if (to.X > from.X) return Direction.Down;
        if (to.X < from.X) return Direction.Up;
        if (to.Y > from.Y) return Direction.Right;
        if (to.Y < from.Y) return Direction.Left;
        return null;
    }

    private static Sprite?[]? FramesOf(ObjectSpriteDir? dir, Direction direction) => dir == null ? null : direction switch
    {
        Direction.Down => dir.Down,
        Direction.Left => dir.Left,
        Direction.Up => dir.Up,
        _ => dir.Right,
    };

    private void ShowFrame()
    {
        if (image != null && SpritesDir != null) image.Sprite = SpritesDir[stepNum];
    }
}
