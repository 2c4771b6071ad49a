/*
 * Tests Button through pointer events sent by a PointerDispatcher and through direct calls to
 * Press. Box, At, Tap and Send come from the statically imported Canvas helper. OneButton supplies
 * a fresh scene whose button records its taps in a list, so the order of the actions can be
 * checked too.
 */
using static Rulestone.Engine.Tests.Canvas;

namespace Rulestone.Engine.Tests;

public class ButtonTests
{
    private static (Scene, Button, List<string>) OneButton()
    {
        var scene = new Scene("Test");
        var node = Box(scene.Root, "Play", 0, 0, 200, 100);
        var button = node.AddComponent<Button>();
        var taps = new List<string>();
        button.OnClick.AddListener(() => taps.Add("a"));
        button.OnClick.AddListener(() => taps.Add("b"));
        return (scene, button, taps);
    }

    [Fact]
    public void A_tap_runs_the_tap_actions_in_the_order_they_were_added()
    {
        var (scene, _, taps) = OneButton();

        Tap(new PointerDispatcher(), scene, At(0, 0));

        Assert.Equal(new[] { "a", "b" }, taps);
    }

    /// <summary>
    /// One case acts on the button's parent, so the test using these must place the button inside a
    /// group of its own.
    /// </summary>
    public static TheoryData<string, Action<Button>> WaysToDisable => new()
    {
        { "own flag", b => b.Interactable = false },
        { "group not interactable", b => b.Node.Parent!.AddComponent<CanvasGroup>().Interactable = false },
        { "component disabled", b => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(WaysToDisable))]
    public void A_button_that_is_not_interactable_does_nothing_but_still_covers_what_is_below(string why, Action<Button> disable)
    {
        var scene = new Scene("Test");
        var group = scene.CreateNode("group");
        group.Rect.Fill();
        var below = Box(scene.Root, "below", 0, 0, 400, 400).AddComponent<Button>();
        // Index 0 puts the large button underneath, where it would receive a tap that the small
        // one let through.
        below.Node.SetSiblingIndex(0);
        var button = Box(group, "Play", 0, 0, 200, 100).AddComponent<Button>();
        var taps = 0;
        button.OnClick.AddListener(() => taps++);
        // Different amounts tell the failures apart: 1 means the disabled button reacted, 100 that
        // the tap reached the one below.
        below.OnClick.AddListener(() => taps += 100);
        disable(button);

        Tap(new PointerDispatcher(), scene, At(0, 0));
        // Press skips the pointer path, so the button itself must also refuse while disabled.
        button.Press();

        Assert.True(taps == 0, why);
    }

    [Fact]
    public void Removing_the_tap_actions_leaves_a_button_that_does_nothing()
    {
        var (scene, button, taps) = OneButton();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => taps.Add("new"));

        Tap(new PointerDispatcher(), scene, At(0, 0));

        Assert.Equal(new[] { "new" }, taps);
    }

    [Fact]
    public void The_image_shows_pressed_and_disabled_looks_without_losing_its_own_sprite()
    {
        var (scene, button, _) = OneButton();
        var image = button.GetComponent<Image>()!;
        var own = new Sprite("own", 1, 1);
        var pressed = new Sprite("pressed", 1, 1);
        image.Sprite = own;
        button.PressedSprite = pressed;
        // One dispatcher serves both events, since a press begun by Down is ended by the later Up.
        var d = new PointerDispatcher();

        Send(d, scene, (PointerEventKind.Down, At(0, 0)));
        Assert.Same(pressed, image.ShownSprite);
        Send(d, scene, (PointerEventKind.Up, At(0, 0)));
        Assert.Same(own, image.ShownSprite);

        button.Interactable = false;
        scene.Tick(0.016f);
        Assert.Equal(button.DisabledTint, image.StateTint);
        // States change only ShownSprite and StateTint; Sprite keeps what its owner assigned.
        Assert.Same(own, image.Sprite);
    }
}
