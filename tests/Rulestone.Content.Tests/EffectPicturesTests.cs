/*
 * Checks that the explosion and poison templates use the expected pictures, and that the explosion
 * fits its time.
 */
using Rulestone.Game.Rules;

namespace Rulestone.Content.Tests;

public class EffectPicturesTests
{
    [Fact]
    public void The_explosion_plays_its_frames_in_order_within_the_explosion_time()
    {
        var animation = ExplosionAnimation.FromTemplate();
        Assert.Equal(
            Enumerable.Range(0, EffectArt.ExplosionFrames).Select(i => $"Explosion_{i}"),
            ExplosionAnimation.Frames.Select(s => s.Name));
        // Frame count times frame time is the whole playing time; the 1e-6 absorbs float rounding
        // when it comes to just 0.12.
        Assert.True(ExplosionAnimation.Frames.Count * animation.FrameTime <= 0.12f + 1e-6f);
    }

    [Fact]
    public void The_poison_counter_wears_the_shipped_badge()
    {
        var counter = Poison.FromTemplate();
        Assert.Equal("PoisonBadge", counter.Node.GetComponent<Image>()?.Sprite?.Name);
    }
}
