/*
 * Static sprite tables shared by the whole program. They are null until something assigns them,
 * and both lookup methods answer null for every word, so callers must be able to go on without a
 * picture.
 */
namespace Rulestone.Game.Ui;

/// <summary>The picture catalogue, keyed by WordEnum, loaded lazily from the sprite folders.</summary>
public static class SpriteLoad
{
    public static Sprite?[]? WallSprtes;
    public static Dictionary<WordEnum, ObjectSpriteDir>? ObjectSprites;
    public const string leftStr = "Left";
    public const string rightStr = "Right";
    public const string downStr = "Down";
    public const string upStr = "Up";
    public static Dictionary<WordEnum, Sprite>? LowLghtWords;
    public static Dictionary<WordEnum, Sprite>? HightLightWords;

    public static LowAndHightLightSprite? GeWordSprite(WordEnum type) => null;
    public static ObjectSpriteDir? GeObjectSprite(WordEnum type) => null;
    public static void WallSpritesRefresh() { }
}
