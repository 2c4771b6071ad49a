namespace Rulestone.Engine;

/// <summary>A component told when the pointer held down over the node has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
