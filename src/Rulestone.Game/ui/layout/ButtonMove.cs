using System.Numerics;

namespace Rulestone.Game.Ui.Layout;

/// <summary>A control button of the layout editor: dragging moves it, a tap reports it to the hidden advert switch.</summary>
public class ButtonMove : Component, IBeginDragHandler, IDragHandler, IPointerClickHandler
{
    public RectTransform? rect;
    public Vector2 point;
    public Vector2 startPoint;
    private bool _dragging;

    protected override void Awake() => rect = Node.Rect;

    public void OnBeginDrag(PointerEventData data)
    {
        point = data.Position;
        startPoint = Node.Rect.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging) return;
        var scale = Node.Rect.WorldScale;
        var moved = data.Position - point;
        Node.Rect.AnchoredPosition = startPoint + new Vector2(moved.X / scale.X, moved.Y / scale.Y);
        Application.RequestRedraw();
    }

    public void OnPointerClick(PointerEventData data) => ADEnableChange.Instance?.BtnIn(Node);
}
