namespace Rulestone.Game.Board;

/// <summary>A word tile. Subclasses mark the kind of tile so all tiles of one class can be found at once.</summary>
public class Word : GameBase
{
    public LowAndHightLightSprite? sprites;
    public bool ishighLight;

    public override void Init(WordEnum wordType, GameGridItem item)
    {
        base.Init(wordType, item);
        sprites = SpriteLoad.GeWordSprite(wordType);
        Show(sprites?.LowSprite);
        IsWord = true;
    }

    public void HighLight(bool forcibly)
    {
        if (!forcibly && ishighLight) return;
        // A kind without a highlighted picture keeps showing its normal one.
        Show(sprites?.HightSprite ?? sprites?.LowSprite);
        ishighLight = true;
    }

    public void LowLight()
    {
        Show(sprites?.LowSprite);
        ishighLight = false;
    }

    public void ChangeWord(WordEnum targetType, bool AddRecord)
    {
        if (targetType == WordType) return;
        if (AddRecord) History.Instance.AddWordChangeRecord(new Record_WordChange(this, WordType));
        WordType = targetType;
        sprites = SpriteLoad.GeWordSprite(targetType);
        Show(sprites?.LowSprite);
        Name = targetType.ToString();
    }

    public void DestroyWord(GameGridItem place)
    {
        History.Instance.AddWordDestroyRecord(new Record_WordDestroy(this));
        ExplosionManager.Instance.AddPlaces(place);
        Clear();
    }

    private void Show(Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
