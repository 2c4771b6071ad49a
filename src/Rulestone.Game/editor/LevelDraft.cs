namespace Rulestone.Game.Editor;

/// <summary>
/// A level being edited: painting, erasing, turning, resizing, the move buttons and the hint, with undo and redo
/// of whole editing steps. A drag that paints many cells, or a run of typing in the hint, is one step.
/// Pure: it knows nothing of the board or the screen.
/// </summary>
public sealed class LevelDraft
{
    public const int MinSize = 1;
    public const int MaxRows = 20;
    public const int MaxCols = 30;

    /// <summary>Columns per row beyond which the default controls cover part of the board.</summary>
    public const float WidestShape = 1.25f;

    /// <summary>
    /// Columns per row the play screen can show at all: the canvas's width over the smallest game area the control
    /// layout allows (half the canvas's height).
    /// </summary>
    public const float PlayableShape = 1920f / 540f;

    private readonly Stack<LevelCreator> _undo = new();
    private readonly Stack<LevelCreator> _redo = new();
    private object? _lastStep;
    private object? _stroke;

    public LevelDraft(LevelCreator level) => Level = Copy(level);

    /// <summary>The level as it stands; read it, change it only through the draft.</summary>
    public LevelCreator Level { get; private set; }

    /// <summary>Goes up at every change, undo and redo included, so a view knows when to redraw.</summary>
    public int Version { get; private set; }

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    public bool IsTooWide => Level.ColNum > Level.RowNum * WidestShape;

    /// <summary>An empty level of the given size, not shown with the move buttons.</summary>
    public static LevelCreator Empty(int rows, int cols) => new() { LevelId = 1, RowNum = rows, ColNum = cols };

    /// <summary>Every change until <see cref="EndStroke"/> is one step.</summary>
    public void BeginStroke() => _stroke = new object();

    public void EndStroke() => _stroke = null;

    public bool Paint(int row, int col, PaletteTile tile) => Change(_stroke, level =>
    {
        if (!Inside(level, row, col)) return false;
        if (!tile.IsObject)
        {
            if (level.WordPosition.Count(e => e.x == row && e.y == col) == 1
                && level.WordPosition.Exists(e => e.x == row && e.y == col && e.wordType == tile.Kind)) return false;
            level.WordPosition.RemoveAll(e => e.x == row && e.y == col);
            level.WordPosition.Add(new XYPosition_Word { wordType = tile.Kind, x = row, y = col });
            return true;
        }
        var same = level.RealObjectPositon.FindIndex(e => e.x == row && e.y == col && e.wordType == tile.Kind);
        if (same < 0)
        {
            level.RealObjectPositon.Add(new XYPosition_Object { wordType = tile.Kind, x = row, y = col, forward = tile.Facing });
            return true;
        }
        if (level.RealObjectPositon[same].forward == tile.Facing) return false;
        var turned = level.RealObjectPositon[same];
        turned.forward = tile.Facing;
        level.RealObjectPositon[same] = turned;
        return true;
    });

    /// <summary>Clears the cell: its word tile and every object in it.</summary>
    public bool Erase(int row, int col) => Change(_stroke, level =>
        level.WordPosition.RemoveAll(e => e.x == row && e.y == col)
        + level.RealObjectPositon.RemoveAll(e => e.x == row && e.y == col) > 0);

    /// <summary>Turns the object on top of the cell a quarter to the next facing (down, left, up, right).</summary>
    public bool Turn(int row, int col) => Change(null, level =>
    {
        var top = level.RealObjectPositon.FindLastIndex(e => e.x == row && e.y == col);
        if (top < 0) return false;
        var turned = level.RealObjectPositon[top];
        turned.forward = NextFacing(turned.forward);
        level.RealObjectPositon[top] = turned;
        return true;
    });

    /// <summary>Sets the grid's size, kept within the limits; what falls outside the new grid is removed.</summary>
    public bool Resize(int rows, int cols) => Change(null, level =>
    {
        rows = Math.Clamp(rows, MinSize, MaxRows);
        cols = Math.Clamp(cols, MinSize, MostColumns(rows));
        if (rows == level.RowNum && cols == level.ColNum) return false;
        level.RowNum = rows;
        level.ColNum = cols;
        level.WordPosition.RemoveAll(e => !Inside(level, e.x, e.y));
        level.RealObjectPositon.RemoveAll(e => !Inside(level, e.x, e.y));
        return true;
    });

    public bool SetButtons(bool a, bool b) => Change(null, level =>
    {
        if (level.Button_A == a && level.Button_B == b) return false;
        level.Button_A = a;
        level.Button_B = b;
        return true;
    });

    /// <summary>Sets the hint; typing that goes on without another change between is one step.</summary>
    public bool SetTips(string tips) => Change(nameof(SetTips), level =>
    {
        if (level.tips == tips) return false;
        level.tips = tips;
        return true;
    });

    public bool Undo() => Swap(_undo, _redo);

    public bool Redo() => Swap(_redo, _undo);

    /// <summary>The most columns a level of <paramref name="rows"/> rows may have.</summary>
    public static int MostColumns(int rows) => Math.Clamp((int)(rows * PlayableShape), MinSize, MaxCols);

    public static Direction NextFacing(Direction facing) => facing switch
    {
        Direction.Down => Direction.Left,
        Direction.Left => Direction.Up,
        Direction.Up => Direction.Right,
        _ => Direction.Down,
    };

    /// <summary>A deep copy, so a snapshot never shares lists with the level it was taken of.</summary>
    public static LevelCreator Copy(LevelCreator level) => new()
    {
        LevelId = level.LevelId,
        RowNum = level.RowNum,
        ColNum = level.ColNum,
        Button_A = level.Button_A,
        Button_B = level.Button_B,
        WordPosition = new List<XYPosition_Word>(level.WordPosition),
        RealObjectPositon = new List<XYPosition_Object>(level.RealObjectPositon),
        tips = level.tips,
    };

    // A change that belongs to the same step as the last one (same stroke, more typing) takes no new snapshot.
    private bool Change(object? step, Func<LevelCreator, bool> edit)
    {
        var before = Copy(Level);
        if (!edit(Level)) return false;
        if (step == null || !Equals(step, _lastStep)) _undo.Push(before);
        _lastStep = step;
        _redo.Clear();
        Version++;
        return true;
    }

    private bool Swap(Stack<LevelCreator> from, Stack<LevelCreator> to)
    {
        if (from.Count == 0) return false;
        to.Push(Level);
        Level = from.Pop();
        _lastStep = null;
        Version++;
        return true;
    }

    private static bool Inside(LevelCreator level, int row, int col) => row >= 0 && col >= 0 && row < level.RowNum && col < level.ColNum;
}
