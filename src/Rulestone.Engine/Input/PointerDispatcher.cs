using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// Sends the pointer events of a frame to the nodes under the pointer. The hit node is the topmost
/// image that catches rays (last in drawing order) inside every enclosing mask, skipping inactive nodes
/// and groups that block no rays; each kind of event goes to the nearest handler from the hit node up.
/// A press that moves past <see cref="DragThreshold"/> becomes a drag and no longer clicks.
/// </summary>
public sealed class PointerDispatcher
{
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private bool _pressed;
    private bool _dragging;
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private Component? _dragTarget;

    /// <summary>How far, in canvas units, a held pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The node the pointer last went down on; controls use it to tell which of them is being worked.</summary>
    public Node? Selected { get; private set; }

    /// <summary>True while a pointer is held down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Dispatches this frame's pointer events and wheel to the trees under <paramref name="roots"/> (drawing order).</summary>
    public void Process(IReadOnlyList<Node> roots, Input input)
    {
        foreach (var e in input.PointerEvents)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down: Down(roots, e.Position); break;
                case PointerEventKind.Move: Move(e.Position); break;
                case PointerEventKind.Up: Up(roots, e.Position); break;
            }
        }
        if (input.ScrollDelta != 0)
        {
            var target = FindHandler<IScrollHandler>(Raycast(roots, input.PointerPosition));
            target?.OnScroll(new PointerEventData(input.PointerPosition, input.PointerPosition, default, input.ScrollDelta));
        }
    }

    /// <summary>Forgets a press in progress, for a scene change in the middle of a drag.</summary>
    public void Cancel()
    {
        _pressed = false;
        _dragging = false;
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>The topmost node that catches rays at <paramref name="point"/>, or null.</summary>
    public static Node? Raycast(IReadOnlyList<Node> roots, Vector2 point)
    {
        Node? hit = null;
        foreach (var root in roots) Visit(root, point, ref hit);
        return hit;
    }

    /// <summary>The component nearest to <paramref name="hit"/> (itself first, then its parents) that implements <typeparamref name="T"/>.</summary>
    public static T? FindHandler<T>(Node? hit) where T : class
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
                if (c is T t && c.Enabled && c.Exists()) return t;
        }
        return null;
    }

    private static void Visit(Node node, Vector2 point, ref Node? hit)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) return;
        var inside = node.Rect.Contains(point);
        if (node.GetComponent<Mask>() is { Enabled: true } && !inside) return;
        if (inside && node.GetComponent<Image>() is { Enabled: true, RaycastTarget: true }) hit = node;
        foreach (var child in node.Children) Visit(child, point, ref hit);
    }

    private void Down(IReadOnlyList<Node> roots, Vector2 position)
    {
        Cancel();
        var hit = Raycast(roots, position);
        Selected = hit;
        _pressed = true;
        _pressPosition = position;
        _lastPosition = position;
        _upTarget = FindHandler<IPointerUpHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindDragTarget(hit);
        FindHandler<IPointerDownHandler>(hit)?.OnPointerDown(Data(position));
    }

    private void Move(Vector2 position)
    {
        if (!_pressed) return;
        var data = Data(position);
        _lastPosition = position;
        if (!_dragging && _dragTarget.Exists() && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            _dragging = true;
            _clickTarget = null;
            (_dragTarget as IBeginDragHandler)?.OnBeginDrag(data);
        }
        if (_dragging && _dragTarget.Exists()) (_dragTarget as IDragHandler)?.OnDrag(data);
    }

    private void Up(IReadOnlyList<Node> roots, Vector2 position)
    {
        if (!_pressed) return;
        if (position != _lastPosition) Move(position);
        var data = Data(position);
        if (_upTarget is Component up && up.Exists()) _upTarget.OnPointerUp(data);
        if (_dragging)
        {
            if (_dragTarget.Exists()) (_dragTarget as IEndDragHandler)?.OnEndDrag(data);
        }
        else if (_clickTarget is Component click && click.Exists()
                 && ReferenceEquals(FindHandler<IPointerClickHandler>(Raycast(roots, position)), _clickTarget))
        {
            _clickTarget.OnPointerClick(data);
        }
        Cancel();
    }

    private static Component? FindDragTarget(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
                if ((c is IDragHandler || c is IBeginDragHandler) && c.Enabled && c.Exists()) return c;
        }
        return null;
    }

    private PointerEventData Data(Vector2 position) => new(position, _pressPosition, position - _lastPosition);
}
