namespace Rulestone.Game.Board;

/// <summary>A word tile. Subclasses mark the kind of tile so all tiles of one class can be found at once.</summary>
public class Word : GameBase
{
    public LowAndHightLightSprite? sprites;
    public bool ishighLight;

    public override void Init(WordEnum wordType, GameGridItem item) => base.Init(wordType, item);
    public void HighLight(bool forcibly) { }
    public void LowLight() { }
    public void ChangeWord(WordEnum targetType, bool AddRecord) { }
    public void DestroyWord(GameGridItem place) { }
}
