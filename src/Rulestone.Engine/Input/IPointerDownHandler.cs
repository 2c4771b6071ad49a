namespace Rulestone.Engine;

/// <summary>A component told when the pointer goes down over the node or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
