/*
 * Holds one sprite array per facing, indexed by frame 0 to 3, either empty for SpriteLoad to fill
 * or filled from a single picture.
 */
namespace Rulestone.Game.Ui.Sprites;

/// <summary>The pictures of one object kind: four facings of four walking frames.</summary>
public class ObjectSpriteDir
{
    public Sprite?[] Down;
    public Sprite?[] Up;
    public Sprite?[] Left;
    public Sprite?[] Right;

    public ObjectSpriteDir()
    {
        Down = new Sprite?[4];
        Up = new Sprite?[4];
        Left = new Sprite?[4];
        Right = new Sprite?[4];
    }

    /// <summary>
    /// A still picture fills all sixteen slots, so drawing needs no special case.
    /// </summary>
    public ObjectSpriteDir(Sprite? sprite)
    {
        Down = new[] { sprite, sprite, sprite, sprite };
        Up = new[] { sprite, sprite, sprite, sprite };
        Left = new[] { sprite, sprite, sprite, sprite };
        Right = new[] { sprite, sprite, sprite, sprite };
    }
}
