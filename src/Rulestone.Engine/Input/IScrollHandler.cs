namespace Rulestone.Engine;

/// <summary>A component told when the mouse wheel turns over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
