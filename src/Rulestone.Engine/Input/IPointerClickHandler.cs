namespace Rulestone.Engine;

/// <summary>A component told when the pointer goes down and up over the node without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
