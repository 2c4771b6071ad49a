/*
 * Looks up words, objects and wall pieces through SpriteLoad and checks the name of each sprite
 * that comes back. An error log captured around the lookups must stay empty, so a picture that
 * loads with a complaint fails too. SpriteLoad keeps static state, which is why it is reset around
 * each test.
 */
namespace Rulestone.Content.Tests;

/// <summary>The shipped sprites as the game's own picture catalogue sees them.</summary>
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so this runs before each one and Dispose after it.
    /// </summary>
    public CatalogueTests() => SpriteLoad.Reset();

    public void Dispose() => SpriteLoad.Reset();

    [Fact]
    public void Every_tile_word_gets_a_normal_and_a_highlighted_picture_with_no_error()
    {
        using var log = Log.Capture(LogLevel.Error);
        Assert.All(Shipped.TileWords, w =>
        {
            var pictures = SpriteLoad.GeWordSprite(w);
            Assert.NotNull(pictures);
            Assert.Equal(w.ToString(), pictures.LowSprite?.Name);
            Assert.Equal(w.ToString(), pictures.HightSprite?.Name);
        });
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_object_kind_but_wall_fills_all_sixteen_frame_slots_and_every_wall_piece_is_there()
    {
        using var log = Log.Capture(LogLevel.Error);
        Assert.All(Shipped.ObjectKinds, kind =>
        {
            var dir = SpriteLoad.GeObjectSprite(kind);
            Assert.NotNull(dir);
            foreach (var (facing, frames) in new[] { ("Down", dir.Down), ("Up", dir.Up), ("Left", dir.Left), ("Right", dir.Right) })
                for (var i = 0; i < 4; i++)
                    Assert.Equal($"{kind}_{facing}_{i}", frames[i]?.Name);
        });
        // Wall has no facings: its pictures sit in WallSprtes, where slot 0 is named "0" and slot
        // 15 "15".
        Assert.Null(SpriteLoad.GeObjectSprite(WordEnum.Wall));
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), SpriteLoad.WallSprtes![i]?.Name));
        Assert.Empty(log.Lines);
    }
}
