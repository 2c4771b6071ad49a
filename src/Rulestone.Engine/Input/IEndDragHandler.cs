namespace Rulestone.Engine;

/// <summary>A component told when the pointer is let go at the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
