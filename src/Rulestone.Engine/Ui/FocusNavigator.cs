using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// Lets every screen be worked without a mouse. The buttons and sliders a tap could reach right now are the
/// candidates; the arrow keys, the d-pad or the left stick move a visible ring between them (Tab goes to the
/// next one in reading order), left and right move a focused slider, Enter, Space or the gamepad's bottom
/// button press the focused button, and the <see cref="BackKey"/> or the gamepad's right button press the screen's
/// <see cref="BackButton"/>. The ring shows from the first navigation key and hides when the pointer is used.
/// Put it first in its scene, so it takes Enter and the back key before anything else reads them.
/// </summary>
public sealed class FocusNavigator : Component
{
    private const float RingThickness = 6;
    private const float RingGap = 6;
    private const int SliderSteps = 20;

    private static readonly (Key Key, PadButton Pad, PadButton Stick, Vector2 Direction)[] Directions =
    {
        (Key.Up, PadButton.DpadUp, PadButton.StickUp, Vector2.UnitY),
        (Key.Down, PadButton.DpadDown, PadButton.StickDown, -Vector2.UnitY),
        (Key.Left, PadButton.DpadLeft, PadButton.StickLeft, -Vector2.UnitX),
        (Key.Right, PadButton.DpadRight, PadButton.StickRight, Vector2.UnitX),
    };

    private readonly List<Component> _candidates = new();
    private readonly List<Component> _recent = new();
    private Component? _focus;
    private Node? _ring;
    private bool _visible;
    private int _freshFrames;
    private long _structure = -1;

    /// <summary>The key that presses the back button: Escape, unless the scene gives Escape another job.</summary>
    public Key BackKey { get; set; } = Key.Escape;

    /// <summary>While true the navigator neither moves nor shows the focus (the board takes the arrows, say).</summary>
    public Func<bool> Suspended { get; set; } = () => false;

    public Colour RingColour { get; set; } = Colour.FromRgb(255, 214, 90);

    /// <summary>The focused button or slider, or null.</summary>
    public Component? Focused => _focus;

    /// <summary>Whether the ring is on screen.</summary>
    public bool RingShown => _visible && _focus != null;

    protected internal override void Update()
    {
        var input = Input.Current;
        if (Suspended())
        {
            ShowRing(false);
            return;
        }
        if (input.HasEvents || Node.StructureVersion != _structure) _freshFrames = 3;
        if (_freshFrames > 0)
        {
            _freshFrames--;
            _structure = Node.StructureVersion;
            Collect();
            if (_focus == null || !_candidates.Contains(_focus)) _focus = Recent() ?? First();
            Remember(_focus);
        }
        if (input.PointerEvents.Count > 0) _visible = false;

        if (Pressed(input, Key.Tab, PadButton.RightShoulder, null)) Step(input, next: true);
        foreach (var (key, pad, stick, direction) in Directions)
            if (Pressed(input, key, pad, stick)) Step(input, direction);

        if (_focus is Button button && (input.TakeKeyDown(Key.Enter) | input.TakeKeyDown(Key.Space) | input.GetButtonDown(PadButton.FaceDown)))
        {
            Remember(button);
            button.Press();
            _freshFrames = 3;
        }
        if ((input.GetKeyDown(BackKey) || input.GetButtonDown(PadButton.FaceRight)) && Back() is { } back)
        {
            input.TakeKeyDown(BackKey);
            back.Press();
            _freshFrames = 3;
        }
        ShowRing(_visible && _focus != null);
    }

    private static bool Pressed(Input input, Key key, PadButton pad, PadButton? stick) =>
        input.GetKeyRepeat(key) || input.GetButtonRepeat(pad) || (stick is { } s && input.GetButtonRepeat(s));

    private void Step(Input input, Vector2 direction = default, bool next = false)
    {
        if (_focus == null) return;
        // The first key only shows where the focus is.
        if (!_visible)
        {
            _visible = true;
            return;
        }
        if (_focus is Slider slider && direction.Y == 0 && !next)
        {
            slider.Value = Math.Clamp(slider.Value + direction.X * (slider.MaxValue - slider.MinValue) / SliderSteps, slider.MinValue, slider.MaxValue);
            return;
        }
        var target = next ? NextInOrder() : Nearest(direction);
        if (target == null) return;
        _focus = target;
        Remember(target);
    }

    // The nearest control that way, preferring those within a cone about the direction over those far to its side.
    private Component? Nearest(Vector2 direction)
    {
        var from = Centre(_focus!);
        Component? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == _focus) continue;
            var v = Centre(c) - from;
            var along = Vector2.Dot(v, direction);
            if (along < 1) continue;
            var across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            var score = along + 2 * across + (across > 2 * along ? 1e6f : 0);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    private Component? NextInOrder()
    {
        var ordered = _candidates.OrderByDescending(c => MathF.Round(Centre(c).Y / 20)).ThenBy(c => Centre(c).X).ToList();
        var i = ordered.IndexOf(_focus!);
        return ordered.Count == 0 ? null : ordered[(i + 1) % ordered.Count];
    }

    // Back from a screen over this one, the focus returns to the control that opened it.
    private Component? Recent() => _recent.LastOrDefault(c => _candidates.Contains(c));

    private void Remember(Component? c)
    {
        if (c == null) return;
        _recent.Remove(c);
        _recent.Add(c);
        if (_recent.Count > 8) _recent.RemoveAt(0);
    }

    private Component? First() =>
        _candidates.FirstOrDefault(c => c.GetComponent<FirstFocus>() != null)
        ?? _candidates.OrderByDescending(c => Centre(c).Y).ThenBy(c => Centre(c).X).FirstOrDefault();

    // The topmost back button a tap could reach.
    private Button? Back() => _candidates.OfType<Button>().LastOrDefault(b => b.GetComponent<BackButton>() != null);

    private static Vector2 Centre(Component c) => c.Node.Rect.WorldRect.Center;

    private void Collect()
    {
        _candidates.Clear();
        var roots = Roots();
        foreach (var root in roots) Gather(root);
        _candidates.RemoveAll(c => !Reachable(c, roots));
    }

    private void Gather(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed || node == _ring) return;
        foreach (var c in node.Components)
        {
            if (c is Button b && b.IsInteractable() && b.GetComponent<SkipFocus>() == null) _candidates.Add(b);
            else if (c is Slider s && s.IsInteractable()) _candidates.Add(s);
        }
        foreach (var child in node.Children) Gather(child);
    }

    // Only what a tap at its middle would reach: a control under a panel or scrolled out of view is not a candidate.
    private static bool Reachable(Component c, IReadOnlyList<Node> roots)
    {
        var hit = PointerDispatcher.Raycast(roots, Centre(c));
        return c is Slider
            ? ReferenceEquals(PointerDispatcher.FindHandler<IPointerDownHandler>(hit), c)
            : ReferenceEquals(PointerDispatcher.FindHandler<IPointerClickHandler>(hit), c);
    }

    private IReadOnlyList<Node> Roots()
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        return root == Scene.Persistent.Root ? new[] { root } : new[] { root, Scene.Persistent.Root };
    }

    private void ShowRing(bool show)
    {
        if (!show)
        {
            if (_ring is { ActiveSelf: true })
            {
                _ring.SetActive(false);
                Application.RequestRedraw();
            }
            return;
        }
        _ring ??= BuildRing();
        var root = _ring.Parent!;
        if (root.Children[^1] != _ring) _ring.SetAsLastSibling();
        var target = _focus!.Node.Rect.WorldRect;
        var position = target.Center - root.Rect.WorldRect.Center;
        var size = target.Size + new Vector2(2 * (RingGap + RingThickness));
        if (_ring.ActiveSelf && _ring.Rect.AnchoredPosition == position && _ring.Rect.SizeDelta == size) return;
        _ring.SetActive(true);
        _ring.Rect.AnchoredPosition = position;
        _ring.Rect.SizeDelta = size;
        var half = size / 2 - new Vector2(RingThickness / 2);
        Place(_ring.Children[0], new Vector2(0, half.Y), new Vector2(size.X, RingThickness));
        Place(_ring.Children[1], new Vector2(0, -half.Y), new Vector2(size.X, RingThickness));
        Place(_ring.Children[2], new Vector2(-half.X, 0), new Vector2(RingThickness, size.Y));
        Place(_ring.Children[3], new Vector2(half.X, 0), new Vector2(RingThickness, size.Y));
        Application.RequestRedraw();
    }

    private Node BuildRing()
    {
        var root = Node;
        while (root.Parent != null) root = root.Parent;
        var ring = root.CreateChild("FocusRing");
        foreach (var side in new[] { "Top", "Bottom", "Left", "Right" })
        {
            var image = ring.CreateChild(side).AddComponent<Image>();
            image.Colour = RingColour;
            image.RaycastTarget = false;
        }
        return ring;
    }

    private static void Place(Node bar, Vector2 position, Vector2 size)
    {
        bar.Rect.AnchoredPosition = position;
        bar.Rect.SizeDelta = size;
    }
}
