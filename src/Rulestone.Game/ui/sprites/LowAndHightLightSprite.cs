namespace Rulestone.Game.Ui.Sprites;

/// <summary>The normal and the highlighted picture of one word kind.</summary>
public class LowAndHightLightSprite
{
    public Sprite? LowSprite;
    public Sprite? HightSprite;

    public LowAndHightLightSprite(Sprite? low, Sprite? hight)
    {
        LowSprite = low;
        HightSprite = hight;
    }

    public LowAndHightLightSprite(Sprite? sprite) => LowSprite = sprite;
}
