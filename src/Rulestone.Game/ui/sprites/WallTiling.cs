namespace Rulestone.Game.Ui.Sprites;

/// <summary>
/// What the last wall tiling left behind: the cells that held walls, each with its children's version after the
/// tiling. A tiling gives the same pieces and the same order again unless a wall was made, changed kind, or a cell
/// holding one changed, so a reading that finds none of that need not tile at all.
/// </summary>
/// <remarks>
/// A wall reaches a cell without a wall only by being made there (a new object takes its kind through
/// <see cref="RealObject.ChangeType(WordEnum)"/>), by an object turning into one, or by moving out of a cell that held
/// it; the first two are counted by <see cref="KindChanged"/>, the last changes a remembered cell.
/// </remarks>
internal sealed class WallTiling
{
    [ThreadStatic]
    private static int _kindChanges;

    private GameGridItem[,]? _items;
    private Sprite?[]? _pieces;
    private int _boardVersion;
    private int _kindStamp;
    private bool _remembered;
    private readonly List<Node> _cells = new();
    private readonly List<int> _versions = new();

    /// <summary>An object became a wall or stopped being one; a wall made anew counts too.</summary>
    public static void KindChanged() => _kindChanges++;

    /// <summary>Whether tiling <paramref name="grid"/> now would change nothing since <see cref="Remember"/>.</summary>
    public bool StillHolds(GameGrid grid, Sprite?[] pieces)
    {
        if (!_remembered || _kindStamp != _kindChanges || _items != grid.Items || _pieces != pieces
            || _boardVersion != grid.Node.ChildrenVersion) return false;
        for (var i = 0; i < _cells.Count; i++)
            if (_cells[i].ChildrenVersion != _versions[i]) return false;
        return true;
    }

    /// <summary>Notes the cells of <paramref name="walls"/> (in board order) as the tiling just left them.</summary>
    public void Remember(GameGrid grid, Sprite?[] pieces, List<RealObject> walls)
    {
        _cells.Clear();
        _versions.Clear();
        foreach (var wall in walls)
        {
            var cell = wall.Parent.Node;
            // Board order keeps the walls of one cell together.
            if (_cells.Count > 0 && _cells[^1] == cell) continue;
            _cells.Add(cell);
            _versions.Add(cell.ChildrenVersion);
        }
        _items = grid.Items;
        _pieces = pieces;
        _boardVersion = grid.Node.ChildrenVersion;
        _kindStamp = _kindChanges;
        _remembered = true;
    }

    /// <summary>Forgets the last tiling, so the next one runs in full.</summary>
    public void Forget() => _remembered = false;
}
