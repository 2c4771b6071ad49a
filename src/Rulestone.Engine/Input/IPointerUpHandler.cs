namespace Rulestone.Engine;

/// <summary>A component told when the pointer that went down over the node is let go.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
