namespace Rulestone.Game.Editor;

/// <summary>
/// One cell of the editor's board as the pointer sees it: a press paints it, a drag that starts here paints every
/// cell it crosses. A click handler too, so a script can name the cell it clicks.
/// </summary>
public class EditorCellTarget : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EditorBoard? Board;
    public int Row;
    public int Col;

    public void OnPointerDown(PointerEventData data) => Board?.StrokeStart(Row, Col);

    public void OnPointerUp(PointerEventData data) => Board?.StrokeEnd();

    public void OnPointerClick(PointerEventData data) { }

    public void OnBeginDrag(PointerEventData data) => Board?.StrokeTo(data.Position);

    public void OnDrag(PointerEventData data) => Board?.StrokeTo(data.Position);

    public void OnEndDrag(PointerEventData data) => Board?.StrokeEnd();
}
