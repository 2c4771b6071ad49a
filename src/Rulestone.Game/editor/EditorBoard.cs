using System.Numerics;

namespace Rulestone.Game.Editor;

/// <summary>
/// The editor's board: the draft built on a real board after every change, so it looks exactly as test play will
/// show it, sentences lit; scaled down to fit its area when the level is wide. Over it lies a layer of cell targets
/// that turn presses, drags and right clicks into painting and erasing.
/// </summary>
public class EditorBoard : Component
{
    public GameGrid? Grid;

    /// <summary>The space the board may fill, in canvas units.</summary>
    public Vector2 Area;

    /// <summary>The parent of the cell targets, laid over the board.</summary>
    public Node? Cells;

    public Func<LevelDraft?> Draft = () => EditorSession.Draft;

    /// <summary>What a left press paints.</summary>
    public Func<PaletteTile?> Tool = () => null;

    /// <summary>Whether the pointer may paint now (no panel over the board).</summary>
    public Func<bool> Accepts = () => true;

    private int _shownVersion = -1;
    private LevelDraft? _shownDraft;
    private (int Rows, int Cols) _cellsFor;
    private bool _stroking;
    private bool _erasing;

    /// <summary>The cell under <paramref name="canvasPoint"/>, or null off the board.</summary>
    public (int Row, int Col)? CellAt(Vector2 canvasPoint)
    {
        var draft = Draft();
        if (Grid == null || draft == null) return null;
        var r = Grid.Rect.WorldRect;
        if (!r.Contains(canvasPoint) || r.Width <= 0 || r.Height <= 0) return null;
        var level = draft.Level;
        var col = (int)((canvasPoint.X - r.X) / r.Width * level.ColNum);
        var row = (int)((r.Y + r.Height - canvasPoint.Y) / r.Height * level.RowNum);
        return (Math.Clamp(row, 0, level.RowNum - 1), Math.Clamp(col, 0, level.ColNum - 1));
    }

    public void StrokeStart(int row, int col)
    {
        var draft = Draft();
        if (draft == null || !Accepts()) return;
        _stroking = true;
        draft.BeginStroke();
        PaintAt(draft, row, col);
    }

    public void StrokeTo(Vector2 canvasPoint)
    {
        var draft = Draft();
        if (!_stroking || draft == null || CellAt(canvasPoint) is not { } cell) return;
        PaintAt(draft, cell.Row, cell.Col);
    }

    public void StrokeEnd()
    {
        if (!_stroking) return;
        _stroking = false;
        Draft()?.EndStroke();
    }

    /// <summary>True while a press or a right press is painting or erasing.</summary>
    public bool IsStroking => _stroking || _erasing;

    protected override void Update()
    {
        EraseWithSecondaryButton();
        Refresh();
    }

    /// <summary>Builds the board again from the draft, as it is, whether or not it changed.</summary>
    public void Rebuild()
    {
        _shownVersion = -1;
        Refresh();
    }

    /// <summary>Builds the board again when the draft changed since it was last shown.</summary>
    public void Refresh()
    {
        var draft = Draft();
        if (Grid == null || draft == null) return;
        if (draft == _shownDraft && draft.Version == _shownVersion) return;
        _shownDraft = draft;
        _shownVersion = draft.Version;
        Grid.Rect.LocalScale = Vector2.One;
        Grid.Init(LevelDraft.Copy(draft.Level));
        var size = Grid.Rect.Size;
        var scale = Math.Min(1, Math.Min(Area.X / Math.Max(1, size.X), Area.Y / Math.Max(1, size.Y)));
        Grid.Rect.LocalScale = new Vector2(scale, scale);
        PlaceCells(draft.Level.RowNum, draft.Level.ColNum);
        Application.RequestRedraw();
    }

    private void EraseWithSecondaryButton()
    {
        var input = Input.Current;
        var draft = Draft();
        if (draft == null) return;
        if (input.SecondaryDown && Accepts() && CellAt(input.PointerPosition) != null)
        {
            _erasing = true;
            draft.BeginStroke();
        }
        if (!_erasing) return;
        if (!input.SecondaryHeld && !input.SecondaryDown)
        {
            _erasing = false;
            draft.EndStroke();
            return;
        }
        if (CellAt(input.PointerPosition) is { } cell) draft.Erase(cell.Row, cell.Col);
    }

    private void PaintAt(LevelDraft draft, int row, int col)
    {
        if (Tool() is { } tile) draft.Paint(row, col, tile);
        else draft.Erase(row, col);
    }

    // The targets follow the board's cells; they are made again only when the grid's size changes.
    private void PlaceCells(int rows, int cols)
    {
        if (Cells == null || Grid == null) return;
        var world = Grid.Rect.WorldRect;
        var parent = Cells.Parent?.Rect.WorldRect ?? world;
        Cells.Rect.SizeDelta = world.Size;
        Cells.Rect.AnchoredPosition = world.Center - parent.Center;
        if (_cellsFor == (rows, cols)) return;
        _cellsFor = (rows, cols);
        foreach (var child in Cells.Children.ToArray()) child.Destroy();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var node = Cells.CreateChild(NodeNames.Cell(r, c));
                node.Rect.AnchorMin = new Vector2((float)c / cols, 1 - (float)(r + 1) / rows);
                node.Rect.AnchorMax = new Vector2((float)(c + 1) / cols, 1 - (float)r / rows);
                node.Rect.SizeDelta = Vector2.Zero;
                var image = node.AddComponent<Image>();
                image.Colour = Colour.Clear;
                var target = node.AddComponent<EditorCellTarget>();
                target.Board = this;
                target.Row = r;
                target.Col = c;
            }
        }
    }
}
