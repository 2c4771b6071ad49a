/*
 * Checks keyframe tracks directly, and clips through an Animator in a scene that is ticked by
 * hand. Time passes only by the step given to Tick, so the expected positions and pictures follow
 * from arithmetic and not from the speed of the machine. Clips start either from a trigger or as
 * the default clip, and IsPlaying turns false once the end is reached.
 */
namespace Rulestone.Engine.Tests;

public class AnimatorTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 50f)]
    [InlineData(1f, 100f)]
    [InlineData(1.5f, 75f)]
    [InlineData(9f, 50f)]
    public void A_number_track_moves_in_straight_lines_and_holds_its_ends(float time, float expected)
    {
        // The keyframes are given out of time order on purpose. Sorted they run 0, 100, 50 at
        // times 0, 1, 2, so time 1.5 gives 75, halfway from 100 down to 50.
        var track = new FloatTrack("", AnimatedProperty.PositionX, new Keyframe(1, 100), new Keyframe(0, 0), new Keyframe(2, 50));

        Assert.Equal(expected, track.Evaluate(time), 3);
    }

    [Fact]
    public void A_trigger_plays_its_clip_on_the_named_child_and_it_holds_its_last_frame()
    {
        var scene = new Scene("Test");
        var node = scene.CreateNode("Transition");
        var door = node.CreateChild("DoorLeft");
        // The trigger "End" and the clip "Close" have different names, so the test also covers the
        // mapping between them.
        var animator = node.AddComponent<Animator>()
            .AddClip(new AnimationClip("Close", new FloatTrack("DoorLeft", AnimatedProperty.PositionX, new(0, -960), new(1, -480))))
            .AddTrigger("End", "Close");
        var finished = new List<string>();
        animator.ClipFinished += finished.Add;

        animator.SetTrigger("End");
        // Thirty ticks make half a second, half of the way from -960 to -480, hence -720.
        for (var i = 0; i < 30; i++) scene.Tick(1 / 60f);
        Assert.Equal(-720, door.Rect.AnchoredPosition.X, 1);
        Assert.True(animator.IsPlaying);

        // This brings the total to 1.5 seconds, past the one-second clip, so the door must stay
        // put and ClipFinished must not fire again.
        for (var i = 0; i < 60; i++) scene.Tick(1 / 60f);
        Assert.Equal(-480, door.Rect.AnchoredPosition.X, 3);
        Assert.False(animator.IsPlaying);
        Assert.Equal(new[] { "Close" }, finished);
    }

    [Fact]
    public void Frames_of_pictures_follow_each_other_and_the_default_clip_starts_by_itself()
    {
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite("boom" + i, 8, 8)).ToArray();
        var scene = new Scene("Test");
        var node = scene.CreateNode("Explosion");
        var image = node.AddComponent<Image>();
        var animator = node.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("Boom", SpriteTrack.Evenly("", 0.03f, frames)) { Length = 0.12f });
        animator.DefaultClip = "Boom";

        var seen = new List<string?>();
        for (var i = 0; i < 8; i++)
        {
            // Samples fall at 0.025, 0.05, 0.075 and 0.1 seconds, one inside each 0.03-second
            // picture; from 0.125 the clip is over and boom3 stays. Time advances before the
            // picture is chosen, otherwise boom0 would be seen twice.
            scene.Tick(0.025f);
            seen.Add(image.Sprite?.Name);
        }

        Assert.Equal(new[] { "boom0", "boom1", "boom2", "boom3", "boom3", "boom3", "boom3", "boom3" }, seen);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void An_unknown_trigger_is_logged_and_changes_nothing()
    {
        var scene = new Scene("Test");
        var animator = scene.CreateNode("a").AddComponent<Animator>();
        using var log = Log.Capture(LogLevel.Error);

        animator.SetTrigger("Nope");

        Assert.False(animator.IsPlaying);
        Assert.Single(log.Lines, l => l.Contains("Nope", StringComparison.Ordinal));
    }
}
