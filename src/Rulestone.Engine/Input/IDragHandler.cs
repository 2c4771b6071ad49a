namespace Rulestone.Engine;

/// <summary>A component told when the pointer moves during a drag that began over the node.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
