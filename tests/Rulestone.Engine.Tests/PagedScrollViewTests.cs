/*
 * Drives a three-page scroll view with drags, wheel, keys and taps, and checks which page it ends
 * on. The constructor builds the view, its indicators and its pages on a bare scene. Pointer input
 * goes through the dispatcher, while page keys are read from the static Input.Current during a
 * scene tick. Drags and taps start a movement, so those tests call Settle before they check
 * positions or colours.
 */
using System.Numerics;
using static Rulestone.Engine.Tests.Canvas;

namespace Rulestone.Engine.Tests;

public class PagedScrollViewTests : IDisposable
{
    private readonly Scene _scene = new("Test");
    private readonly PagedScrollView _view;
    private readonly PointerDispatcher _pointer = new();

    public PagedScrollViewTests()
    {
        // Input.Current is static, so a fresh one keeps out keys pressed by an earlier test.
        Input.Current = new Input();
        var node = Box(_scene.Root, "view", 0, 0, 600, 300);
        _view = node.AddComponent<PagedScrollView>();
        _view.IndicatorContainer = _scene.CreateNode("indicators");
        for (var i = 0; i < 3; i++)
        {
            Box(_view.IndicatorContainer, "toogle-" + i, -100 + i * 100, -300, 40, 40);
            _view.AddPage(new Prefab("panel-" + i, n => n.Rect.SizeDelta = new Vector2(600, 300)), i);
        }
    }

    public void Dispose() => Input.Current = new Input();

    private void Settle()
    {
        // Two seconds of frames, enough for the snap to come to rest.
        for (var i = 0; i < 120; i++) _scene.Tick(1 / 60f);
    }

    [Fact]
    public void Pages_lie_side_by_side_one_view_width_apart()
    {
        Assert.Equal(new[] { "panel-0", "panel-1", "panel-2" }, _view.Pages.Select(p => p.Name));
        // The view is 600 wide and centred on x 960, so its left edge is 960 - 300 = 660, and each
        // page adds 600.
        Assert.Equal(new[] { 660f, 1260f, 1860f }, _view.Pages.Select(p => p.Rect.WorldRect.X));
    }

    [Theory]
    [InlineData(-200, 1)]
    [InlineData(-60, 0)]
    [InlineData(200, 0)]
    [InlineData(-1000, 1)]
    public void A_drag_from_the_first_page_snaps_to_a_page(float dx, int expected)
    {
        // A third of the width (-200) turns the page and a tenth (-60) falls back. A pull to the
        // right has no page to go to, and -1000 still moves one page, though 1000/600 is nearer to
        // two.
        Drag(_pointer, _scene, At(0, 0), new Vector2(dx, 0));
        Settle();

        Assert.Equal(expected, _view.CurrentPage);
        Assert.Equal(expected * 600, _view.ScrollOffset, 1);
        Assert.Equal(660f, _view.Pages[expected].Rect.WorldRect.X, 1);
    }

    [Fact]
    public void The_wheel_and_the_page_keys_turn_pages_and_stop_at_the_ends()
    {
        var input = new Input();
        input.SetPointerPosition(At(0, 0));
        input.Scroll(-1);
        _pointer.Process(new[] { _scene.Root }, input);
        Assert.Equal(1, _view.CurrentPage);

        Input.Current.PressKey(Key.PageDown);
        _scene.Tick(1 / 60f);
        // Starts a new input frame, so the second PageDown is a new press. It finds the view
        // already on the last page and leaves it at 2.
        Input.Current.BeginFrame();
        Input.Current.PressKey(Key.PageDown);
        _scene.Tick(1 / 60f);
        Assert.Equal(2, _view.CurrentPage);

        Input.Current.BeginFrame();
        Input.Current.PressKey(Key.PageUp);
        _scene.Tick(1 / 60f);
        Assert.Equal(1, _view.CurrentPage);
    }

    [Fact]
    public void A_hidden_view_ignores_the_page_keys()
    {
        _view.Node.AddComponent<CanvasGroup>().Interactable = false;

        Input.Current.PressKey(Key.PageDown);
        _scene.Tick(1 / 60f);

        Assert.Equal(0, _view.CurrentPage);
    }

    [Fact]
    public void Tapping_an_indicator_goes_to_its_page_and_only_that_indicator_shows_selected()
    {
        _view.IndicatorContainer!.SetParent(_view.Node);
        // Brings the dots from y -300 to -100, inside the view's half height of 150, so that a tap
        // can reach them there.
        foreach (var dot in _view.IndicatorContainer.Children) dot.Rect.AnchoredPosition = dot.Rect.AnchoredPosition with { Y = -100 };

        Tap(_pointer, _scene, _view.IndicatorContainer.Children[2].Rect.WorldRect.Center);
        Settle();

        Assert.Equal(2, _view.CurrentPage);
        // Compares the three colours together, so the first page's dot must also have lost its
        // selection.
        Assert.Equal(
            new[] { _view.IndicatorColour, _view.IndicatorColour, _view.SelectedIndicatorColour },
            _view.IndicatorContainer.Children.Select(c => c.GetComponent<Image>()!.Colour));
    }
}
