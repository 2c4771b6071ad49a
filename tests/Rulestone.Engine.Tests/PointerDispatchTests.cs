/*
 * Checks which node receives a pointer gesture and whether it becomes a click or a drag. Tests lay
 * out boxes with a Recorder on them, send gestures through a PointerDispatcher, and compare the
 * recorded event names. Positions are offsets from the canvas centre, so box edges can be worked
 * out from centre and size. A dispatcher is shared within a test just where two gestures follow
 * each other on the same node.
 */
using System.Numerics;
using static Rulestone.Engine.Tests.Canvas;

namespace Rulestone.Engine.Tests;

public class PointerDispatchTests
{
    /// <summary>
    /// Takes part in both click and drag handling, so one list shows which of them happened and in
    /// what order.
    /// </summary>
    private sealed class Recorder : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerClick(PointerEventData data) => Events.Add("click");
        public void OnBeginDrag(PointerEventData data) => Events.Add("begin");
        public void OnDrag(PointerEventData data) => Events.Add("drag");
        public void OnEndDrag(PointerEventData data) => Events.Add("end");
    }

    /// <summary>
    /// Under covers x -100 to 100 and over covers -50 to 150. A tap at 60 hits both, a tap at -80
    /// hits under alone, and over is drawn last because it was created last.
    /// </summary>
    private static (Scene, Recorder Under, Recorder Over) TwoOverlapping()
    {
        var scene = new Scene("Test");
        var under = Box(scene.Root, "under", 0, 0, 200, 200).AddComponent<Recorder>();
        var over = Box(scene.Root, "over", 50, 0, 200, 200).AddComponent<Recorder>();
        return (scene, under, over);
    }

    [Fact]
    public void The_topmost_node_in_drawing_order_takes_the_tap()
    {
        var (scene, under, over) = TwoOverlapping();

        Tap(new PointerDispatcher(), scene, At(60, 0));
        Tap(new PointerDispatcher(), scene, At(-80, 0));

        Assert.Equal(new[] { "click" }, over.Events);
        Assert.Equal(new[] { "click" }, under.Events);
    }

    /// <summary>
    /// Each entry changes the upper node in one way; its text is the message shown if that case
    /// fails. In the last entry the node itself stays active and its new parent is switched off.
    /// </summary>
    public static TheoryData<string, Action<Node>> WaysToLetRaysThrough => new()
    {
        { "inactive", n => n.SetActive(false) },
        { "image catches no rays", n => n.GetComponent<Image>()!.RaycastTarget = false },
        { "group blocks no rays", n => n.AddComponent<CanvasGroup>().BlocksRaycasts = false },
        { "parent inactive", n => { var p = n.Parent!.CreateChild("p"); n.SetParent(p); p.SetActive(false); } },
    };

    [Theory]
    [MemberData(nameof(WaysToLetRaysThrough))]
    public void A_node_that_lets_rays_through_leaves_the_tap_to_the_one_below(string why, Action<Node> letThrough)
    {
        var (scene, under, over) = TwoOverlapping();
        letThrough(over.Node);

        Tap(new PointerDispatcher(), scene, At(60, 0));

        Assert.True(under.Events.SequenceEqual(new[] { "click" }), why);
        Assert.Empty(over.Events);
    }

    [Fact]
    public void A_tap_on_a_child_without_handlers_goes_to_the_nearest_parent_with_one()
    {
        var scene = new Scene("Test");
        var parent = Box(scene.Root, "button", 0, 0, 300, 100);
        var recorder = parent.AddComponent<Recorder>();
        // The label's image catches the ray but has no handler, so the click has to climb to the
        // button.
        Box(parent, "label", 0, 0, 100, 50);

        Tap(new PointerDispatcher(), scene, At(0, 0));

        Assert.Equal(new[] { "click" }, recorder.Events);
    }

    [Fact]
    public void A_press_that_moves_past_the_threshold_drags_and_does_not_click()
    {
        var scene = new Scene("Test");
        var r = Box(scene.Root, "b", 0, 0, 400, 400).AddComponent<Recorder>();
        var d = new PointerDispatcher();

        // A move of 4 stays within the threshold, so the release still counts as a click.
        Send(d, scene, (PointerEventKind.Down, At(0, 0)), (PointerEventKind.Move, At(4, 0)), (PointerEventKind.Up, At(4, 0)));
        // Ten moves of 10 each. The first already passes the threshold and gives both "begin" and
        // "drag", hence ten drags after one begin.
        Drag(d, scene, At(0, 0), new Vector2(100, 0));

        Assert.Equal(new[] { "click", "begin" }.Concat(Enumerable.Repeat("drag", 10)).Append("end"), r.Events);
    }

    [Fact]
    public void Letting_go_outside_the_pressed_node_does_not_click()
    {
        var (scene, under, over) = TwoOverlapping();
        over.Node.Rect.AnchoredPosition = new Vector2(600, 0);
        // The pointer travels 600 units, which would normally start a drag. The huge threshold
        // rules that out, so the place of release is what decides about the click.
        var d = new PointerDispatcher { DragThreshold = 10_000 };

        Send(d, scene, (PointerEventKind.Down, At(0, 0)), (PointerEventKind.Up, At(600, 0)));

        Assert.Empty(under.Events);
        Assert.Empty(over.Events);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_the_pointer()
    {
        var scene = new Scene("Test");
        var view = Box(scene.Root, "view", 0, 0, 100, 100);
        // Keeps the view's own image from taking the tap, so only the masked child can answer.
        view.GetComponent<Image>()!.RaycastTarget = false;
        view.AddComponent<Mask>();
        var inner = Box(view, "wide", 0, 0, 600, 100).AddComponent<Recorder>();

        // The child reaches from -300 to 300 but the mask only from -50 to 50: 200 is inside the
        // child and cut off, 20 is inside both.
        Tap(new PointerDispatcher(), scene, At(200, 0));
        Assert.Empty(inner.Events);
        Tap(new PointerDispatcher(), scene, At(20, 0));
        Assert.Equal(new[] { "click" }, inner.Events);
    }
}
