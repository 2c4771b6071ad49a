namespace Rulestone.Game.Editor;

/// <summary>The picture of a palette tile: the word's unlit tile, or the object in its facing (a wall as a lone piece).</summary>
public static class PaletteSprites
{
    public static Sprite? Of(PaletteTile tile)
    {
        if (!tile.IsObject) return SpriteLoad.GeWordSprite(tile.Kind)?.LowSprite;
        var dir = SpriteLoad.GeObjectSprite(tile.Kind);
        if (tile.Kind == WordEnum.Wall) return SpriteLoad.WallSprtes?[0];
        if (dir == null) return null;
        var frames = tile.Facing switch
        {
            Direction.Down => dir.Down,
            Direction.Left => dir.Left,
            Direction.Up => dir.Up,
            _ => dir.Right,
        };
        return frames[0];
    }
}
