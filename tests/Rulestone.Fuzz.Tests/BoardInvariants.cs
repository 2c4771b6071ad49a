namespace Rulestone.Fuzz.Tests;

/// <summary>What must hold on a board after every input, whatever the rules did.</summary>
public static class BoardInvariants
{
    /// <summary>How many pieces have their id looked up after an input; a lookup walks the board, so not every one.</summary>
    public const int IdLookups = 8;

    /// <summary>
    /// The first broken invariant, or null when the board is sound. Ids are looked up for <paramref name="idLookups"/>
    /// pieces spread over the board (all of them when null).
    /// </summary>
    public static string? FirstProblem(GameGrid grid, int? idLookups = IdLookups)
    {
        var pieces = grid.AllPieces();
        var ids = new HashSet<int>();
        foreach (var piece in pieces)
            if (!ids.Add(piece.ObjectID)) return $"object id {piece.ObjectID} is used twice among live pieces";

        var inCells = new List<GameBase>();
        for (var x = 0; x < grid.RowNum; x++)
        {
            for (var y = 0; y < grid.ColNum; y++)
            {
                var cell = grid.Items[x, y];
                var listed = cell.Node.GetComponentsInChildren<GameBase>();
                inCells.AddRange(listed);
                foreach (var piece in listed)
                {
                    if (piece.Node.Parent != cell.Node) return $"{Name(piece)} hangs below another piece in ({x},{y})";
                    if (piece.Parent != cell) return $"{Name(piece)} is listed by ({x},{y}) but its Parent is ({piece.Parent.X},{piece.Parent.Y})";
                }
                foreach (var (towards, dx, dy) in Neighbours)
                    if (cell.GetNextGridItem(towards) != grid.GetGameGridItem(x + dx, y + dy)) return $"({x},{y}) takes another cell for its neighbour {towards} than the board holds there";
                var word = cell.GetWord();
                if (word != null && word != listed.OfType<Word>().First()) return $"({x},{y}) reports a word it does not list first";
                if (!cell.GetRealObjects().SequenceEqual(listed.OfType<RealObject>())) return $"({x},{y}) reports other objects than it lists";
            }
        }
        if (inCells.Count != pieces.Count) return $"the board lists {pieces.Count} pieces but its cells hold {inCells.Count}";
        // The walk is kept across turns and patched cell by cell, so it must still read as a fresh walk would.
        if (!pieces.SequenceEqual(inCells)) return "the board's walk lists its pieces in another order than its cells hold them";
        if (!grid.WalkedWords().SequenceEqual(inCells.OfType<Word>())) return "the board's word tiles differ from those its cells hold";
        if (!grid.WalkedObjects().SequenceEqual(inCells.OfType<RealObject>())) return "the board's objects differ from those its cells hold";

        var every = idLookups is { } n && n < pieces.Count ? pieces.Count / n : 1;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var cell = grid.GetGameGridItem(piece.Parent.X, piece.Parent.Y);
            if (cell != piece.Parent) return $"{Name(piece)} names a cell ({piece.Parent.X},{piece.Parent.Y}) that is not the board's";
            if (i % every == 0 && grid.FindGameBaseByID(piece.ObjectID) != piece) return $"looking up id {piece.ObjectID} does not find {Name(piece)}";
        }

        var wallProblem = WallProblem(grid, pieces);
        if (wallProblem != null) return wallProblem;

        foreach (var info in PoisonSystem.Instance.Infos)
            if (!info.realObject.Exists()) return $"a poison counter outlives its object {info.realObject.WordType}#{info.realObject.ObjectID}";
        return null;
    }

    // A reading tiles the walls only when a wall or a cell holding one changed, so the board must always look as a
    // tiling from scratch would leave it: walls first in their cells, each with the piece its walled neighbours give.
    private static string? WallProblem(GameGrid grid, List<GameBase> pieces)
    {
        var walls = pieces.OfType<RealObject>().Where(o => o.WordType == WordEnum.Wall).ToList();
        var wallCells = walls.Select(w => w.Parent).ToHashSet();
        foreach (var wall in walls)
        {
            var expected = SpriteLoad.WallSprtes?[SpriteLoad.WallPiece(wall.Parent, wallCells)];
            if (wall.image?.Sprite != expected)
                return $"{Name(wall)} in ({wall.Parent.X},{wall.Parent.Y}) shows {wall.image?.Sprite?.Name ?? "nothing"}, not the wall piece {expected?.Name}";
        }
        foreach (var cell in wallCells)
        {
            var pastWalls = false;
            foreach (var child in cell.Node.Children)
            {
                var isWall = child.Principal is RealObject { WordType: WordEnum.Wall } && child.ActiveSelf;
                if (isWall && pastWalls) return $"a wall in ({cell.X},{cell.Y}) stands after another piece of its cell";
                pastWalls |= !isWall;
            }
        }
        return null;
    }

    private static readonly (Direction Towards, int Dx, int Dy)[] Neighbours =
    {
        (Direction.Up, -1, 0), (Direction.Down, 1, 0), (Direction.Left, 0, -1), (Direction.Right, 0, 1),
    };

    private static string Name(GameBase piece) => $"{piece.WordType}#{piece.ObjectID}";
}
