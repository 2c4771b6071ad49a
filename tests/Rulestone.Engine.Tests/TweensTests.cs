/*
 * Checks tweens by advancing time by hand and looking at the node's appearance, the redraw
 * requests and the running state. Both tests start from One, which resets Application first so
 * that no redraw request from earlier carries over.
 */
namespace Rulestone.Engine.Tests;

public class TweensTests
{
    private static (Tweens Tweens, Node Node) One(float seconds, bool destroyAtEnd = false)
    {
        Application.Reset();
        var tweens = new Tweens();
        var node = new Node("piece");
        tweens.Start(node, seconds, (look, t) => look.Alpha = t, destroyAtEnd);
        return (tweens, node);
    }

    [Fact]
    public void A_tween_moves_its_node_through_the_way_asks_for_frames_meanwhile_and_leaves_it_plain_at_the_end()
    {
        var (tweens, node) = One(0.1f);
        Assert.Equal(0, node.Appearance!.Alpha);

        tweens.Advance(0.05f);
        Assert.Equal(0.5f, node.Appearance!.Alpha, 3);
        Assert.True(Application.TakeRedrawRequest());

        // 0.05 + 0.06 passes the 0.1 second length, so this step ends the tween and clears the
        // appearance.
        tweens.Advance(0.06f);
        Assert.Null(node.Appearance);
        Assert.False(tweens.IsRunning);
        // Takes any request the ending step left, so the last assertion sees only what an idle
        // Advance does.
        Application.TakeRedrawRequest();

        tweens.Advance(0.05f);
        Assert.False(Application.TakeRedrawRequest());
    }

    [Fact]
    public void A_second_tween_of_a_node_ends_the_first_and_finishing_all_destroys_the_nodes_made_to_be_animated()
    {
        var (tweens, node) = One(1);
        tweens.Advance(0.5f);
        var calls = new List<float>();

        tweens.Start(node, 1, (_, t) => calls.Add(t));
        tweens.Advance(0.25f);
        var ghost = new Node("ghost");
        tweens.Start(ghost, 1, (_, _) => { }, destroyAtEnd: true);
        tweens.FinishAll();

        // 0 comes from Start and 0.25 from Advance; FinishAll adds no call with 1.
        Assert.Equal(new[] { 0f, 0.25f }, calls);
        Assert.True(ghost.IsDestroyed);
        Assert.Null(node.Appearance);
        Assert.False(tweens.IsRunning);
    }
}
