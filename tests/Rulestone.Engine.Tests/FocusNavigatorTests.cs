/*
 * Drives a FocusNavigator with key presses over a small scene of buttons or a slider, and checks
 * where the focus lands and what gets pressed. The navigator reads the static Input.Current, so
 * the constructor and Dispose, which xUnit runs around each test, both replace it to keep keys
 * from leaking between tests. Add builds the buttons and records their clicks in _pressed, while
 * Frame plays one key press as one tick. The navigator's node is made first, and Probe components
 * added later show which keys it leaves for others.
 */
using System.Numerics;

namespace Rulestone.Engine.Tests;

public sealed class FocusNavigatorTests : IDisposable
{
    private readonly Scene _scene;
    private readonly FocusNavigator _focus;
    private readonly List<string> _pressed = new();

    public FocusNavigatorTests()
    {
        Input.Current = new Input();
        Scene.ResetPersistent();
        _scene = new Scene("Focus");
        _focus = _scene.CreateNode("Focus").AddComponent<FocusNavigator>();
    }

    public void Dispose()
    {
        _scene.Unload();
        Input.Current = new Input();
    }

    /// <summary>
    /// Positions are offsets with y pointing up, so a positive y is nearer the top. The button is
    /// returned so that a caller can put a marker such as FirstFocus or BackButton on its node.
    /// </summary>
    private Button Add(Node parent, string name, float x, float y)
    {
        var node = parent.CreateChild(name);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.Rect.SizeDelta = new Vector2(200, 80);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => _pressed.Add(name));
        return button;
    }

    /// <summary>
    /// The keys go down before the tick and come up after it, so calling this twice with the same
    /// key counts as two separate presses.
    /// </summary>
    private void Frame(params Key[] keys)
    {
        foreach (var k in keys) Input.Current.PressKey(k);
        _scene.Tick(1 / 60f);
        foreach (var k in keys) Input.Current.ReleaseKey(k);
        Input.Current.BeginFrame();
    }

    private string? FocusedName => _focus.Focused?.Node.Name;

    [Fact]
    public void The_first_key_shows_the_ring_on_the_marked_button_the_arrows_move_it_to_the_nearest_one_that_way_and_Enter_presses_it()
    {
        Add(_scene.Root, "TopLeft", -300, 200);
        Add(_scene.Root, "TopRight", 300, 200);
        Add(_scene.Root, "Middle", 50, 0).Node.AddComponent<FirstFocus>();
        Add(_scene.Root, "Bottom", 20, -200);

        // The first key only reveals the ring: focus is on Middle, not on Bottom, although Down
        // was pressed.
        Frame(Key.Down);
        Assert.Equal(("Middle", true), (FocusedName, _focus.RingShown));

        var route = new List<string?>();
        // Up from Middle picks TopRight, 250 across, over TopLeft, 350 across. Left from TopRight
        // goes to TopLeft, 600 away in a straight line, although Middle is only about 320 away on
        // the diagonal. With nothing further that way, the focus stays where it is.
        foreach (var key in new[] { Key.Down, Key.Up, Key.Up, Key.Right, Key.Left, Key.Left, Key.Down })
        {
            Frame(key);
            route.Add(FocusedName);
        }
        Assert.Equal(new[] { "Bottom", "Middle", "TopRight", "TopRight", "TopLeft", "TopLeft", "Middle" }, route);

        Frame(Key.Enter);
        Assert.Equal(new[] { "Middle" }, _pressed);
    }

    [Fact]
    public void Only_what_a_tap_could_reach_takes_the_focus_and_Escape_presses_the_back_button_over_it()
    {
        Add(_scene.Root, "Under", 0, 0);
        var panel = _scene.Root.CreateChild("Panel");
        // The panel fills the screen and is created after Under, so it covers that button.
        panel.Rect.Fill();
        panel.AddComponent<Image>();
        Add(panel, "Resume", 0, 100).Node.AddComponent<BackButton>();
        Add(panel, "Other", 0, -100);

        Frame(Key.Up);
        Frame(Key.Down);
        // Two Downs end on Other whichever panel button the ring first appeared on. Escape must
        // then press Resume as the back button, not because it has the focus.
        Frame(Key.Down);
        Assert.Equal("Other", FocusedName);

        var seenByLaterReaders = false;
        // Runs after the navigator within the same tick, so it would notice an Escape that had not
        // been used up.
        _scene.CreateNode("Later").AddComponent(new Probe(() => seenByLaterReaders |= Input.Current.GetKeyDown(Key.Escape)));
        Frame(Key.Escape);
        Assert.Equal(new[] { "Resume" }, _pressed);
        Assert.False(seenByLaterReaders);
    }

    [Fact]
    public void Escape_with_no_back_button_is_left_to_others_and_a_suspended_navigator_does_nothing()
    {
        Add(_scene.Root, "Play", 0, 0);
        var seen = 0;
        _scene.CreateNode("Later").AddComponent(new Probe(() => seen += Input.Current.GetKeyDown(Key.Escape) || Input.Current.GetKeyDown(Key.Enter) ? 1 : 0));
        _focus.Suspended = () => true;

        Frame(Key.Escape);
        Frame(Key.Enter);

        // One sighting per frame: Escape in the first, Enter in the second, neither consumed by
        // the suspended navigator.
        Assert.Equal(2, seen);
        Assert.Empty(_pressed);
        Assert.False(_focus.RingShown);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_by_a_twentieth_once_the_first_key_showed_it()
    {
        var node = _scene.Root.CreateChild("Volume");
        node.Rect.SizeDelta = new Vector2(400, 40);
        node.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Value = 50;

        // The first Right only shows the ring; the next two take 50 to 55 and 60, and Left brings
        // it back to 55.
        Frame(Key.Right);
        Frame(Key.Right);
        Frame(Key.Right);
        Frame(Key.Left);

        Assert.Equal(55, slider.Value, 3);
    }

    /// <summary>
    /// Runs a delegate inside the tick, while the keys pressed by Frame are still down.
    /// </summary>
    private sealed class Probe : Component
    {
        private readonly Action _onUpdate;
        public Probe(Action onUpdate) => _onUpdate = onUpdate;
        protected internal override void Update() => _onUpdate();
    }
}
