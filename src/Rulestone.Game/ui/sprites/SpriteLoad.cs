/*
 * Loads sprites by folder, places them by parsing their names, and picks the piece each wall shows
 * from its neighbours. Words and objects load separately, each on its first lookup, and everything
 * loaded is held per thread. WallSpritesRefresh is the tiling path: it asks the remembered
 * WallTiling whether anything changed, and only if so collects the walls, flags their cells, turns
 * each wall's neighbours into a bit mask and looks up the piece. WallPiece finds a piece from a
 * collection of cells instead, through the same table.
 */
using System.Globalization;

namespace Rulestone.Game.Ui.Sprites;

/// <summary>
/// The picture catalogue, keyed by WordEnum, loaded lazily from the sprite folders and kept for the whole run.
/// A sprite whose name the catalogue cannot place is logged once and skipped.
/// </summary>
public static class SpriteLoad
{
    public const string WordsGrayFolder = "Sprites/Words/WordsGray";
    public const string WordsRedFolder = "Sprites/Words/WordsRed";
    public const string SingleObjectsFolder = "Sprites/Objects/SingleObjects";
    public const string DirObjectsFolder = "Sprites/Objects/Objects_Dir";
    public const string WallObjectsFolder = "Sprites/Objects/WallObjects";
    public const int WallPieceCount = 16;
    public const int FrameCount = 4;

    /// <summary>
    /// Null here stands for "no object pictures loaded": GeObjectSprite and WallSpritesRefresh test
    /// this field alone before loading walls and objects together.
    /// </summary>
    [ThreadStatic]
    public static Sprite?[]? WallSprtes;
    [ThreadStatic]
    public static Dictionary<WordEnum, ObjectSpriteDir>? ObjectSprites;
    public const string leftStr = "Left";
    public const string rightStr = "Right";
    public const string downStr = "Down";
    public const string upStr = "Up";
    [ThreadStatic]
    public static Dictionary<WordEnum, Sprite>? LowLghtWords;
    [ThreadStatic]
    public static Dictionary<WordEnum, Sprite>? HightLightWords;

    /// <summary>
    /// One bit per neighbour, so a combination is a number from 0 to 15 and can index an array.
    /// </summary>
    [Flags]
    private enum WallSides { None = 0, Left = 1, Right = 2, Up = 4, Down = 8 }

    /// <summary>
    /// Reused between tilings and perhaps longer than the board needs; only the first rows times
    /// columns entries count.
    /// </summary>
    [ThreadStatic]
    private static bool[]? _wallAt;

    // Every reading tiles the walls, so their list is kept too; it is emptied after each tiling.
    [ThreadStatic]
    private static List<RealObject>? _walls;

    [ThreadStatic]
    private static WallTiling? _lastTiling;

    /// <summary>
    /// Needs an entry for all sixteen combinations: a missing one would throw while PieceBySides is
    /// built and make the whole class unusable.
    /// </summary>
    private static readonly Dictionary<WallSides, int> WallPieces = new()
    {
        [WallSides.None] = 0,
        [WallSides.Left | WallSides.Right] = 1,
        [WallSides.Up | WallSides.Down] = 2,
        [WallSides.Right | WallSides.Down] = 3,
        [WallSides.Left | WallSides.Down] = 4,
        [WallSides.Right | WallSides.Up] = 5,
        [WallSides.Left | WallSides.Up] = 6,
        [WallSides.Left | WallSides.Right | WallSides.Up] = 7,
        [WallSides.Left | WallSides.Right | WallSides.Down] = 8,
        [WallSides.Left | WallSides.Up | WallSides.Down] = 9,
        [WallSides.Right | WallSides.Up | WallSides.Down] = 10,
        [WallSides.Left | WallSides.Right | WallSides.Up | WallSides.Down] = 11,
        [WallSides.Right] = 12,
        [WallSides.Left] = 13,
        [WallSides.Down] = 14,
        [WallSides.Up] = 15,
    };

    /// <summary>
    /// The same table as an array, to spare the hashing: Left and Right give mask 1 + 2 = 3, and
    /// entry 3 holds piece 1. It must stay below WallPieces, because static fields are initialised
    /// in the order they are written.
    /// </summary>
    private static readonly int[] PieceBySides = Enumerable.Range(0, WallPieceCount).Select(s => WallPieces[(WallSides)s]).ToArray();

    /// <summary>
    /// The gray picture decides: without one the result is null even if a red one exists, while a
    /// missing red one only leaves HightSprite null.
    /// </summary>
    public static LowAndHightLightSprite? GeWordSprite(WordEnum type)
    {
        if (LowLghtWords == null) LoadAllWords();
        if (!LowLghtWords!.TryGetValue(type, out var low)) return null;
        HightLightWords!.TryGetValue(type, out var hight);
        return new LowAndHightLightSprite(low, hight);
    }

    public static ObjectSpriteDir? GeObjectSprite(WordEnum type)
    {
        if (WallSprtes == null) LoadAllObjects();
        // A wall's picture depends on its neighbours, so it has no fixed one here; the load above
        // has still run, so the wall pieces are ready.
        if (type == WordEnum.Wall) return null;
        return ObjectSprites!.TryGetValue(type, out var dir) ? dir : null;
    }

    public static void LoadAllWords()
    {
        LowLghtWords = new Dictionary<WordEnum, Sprite>();
        HightLightWords = new Dictionary<WordEnum, Sprite>();
        LoadWords(WordsGrayFolder, LowLghtWords);
        LoadWords(WordsRedFolder, HightLightWords);
    }

    public static void LoadAllObjects()
    {
        LoadWallObjects();
        ObjectSprites = new Dictionary<WordEnum, ObjectSpriteDir>();
        // Singles go first. Facing frames of the same kind then replace the single picture slot by
        // slot; in the other order the single would be skipped because the kind already had an
        // entry.
        LoadSingleObjects();
        LoadDirObjects();
    }

    public static void LoadWallObjects()
    {
        WallSprtes = new Sprite?[WallPieceCount];
        foreach (var sprite in Resources.LoadAllSprites(WallObjectsFolder))
        {
            if (TryReadNumber(sprite.Name, WallPieceCount, out var piece)) WallSprtes[piece] = sprite;
            else Skip(WallObjectsFolder, sprite, "is not a wall piece number from 0 to 15");
        }
    }

    public static void LoadSingleObjects()
    {
        foreach (var sprite in Resources.LoadAllSprites(SingleObjectsFolder))
        {
            // Kinds numbered below 1000 are not accepted as nouns.
            if (!TryReadKind(sprite.Name, out var kind) || (int)kind < 1000)
                Skip(SingleObjectsFolder, sprite, "is not the name of a noun");
            else if (ObjectSprites!.ContainsKey(kind))
                Skip(SingleObjectsFolder, sprite, "names a kind that already has a picture here");
            else
                ObjectSprites[kind] = new ObjectSpriteDir(sprite);
        }
    }

    public static void LoadDirObjects()
    {
        foreach (var sprite in Resources.LoadAllSprites(DirObjectsFolder))
        {
            // "Jocker_Left_2" splits into kind, facing and frame, and its sprite goes to Left[2]
            // of that kind.
            var parts = sprite.Name.Split('_');
            if (parts.Length != 3)
            {
                Skip(DirObjectsFolder, sprite, "is not of the form Kind_Facing_Frame");
                continue;
            }
            if (!TryReadKind(parts[0], out var kind))
            {
                Skip(DirObjectsFolder, sprite, $"'{parts[0]}' is not a kind");
                continue;
            }
            // Adds to the entry left by a single picture or by earlier frames, and makes an empty
            // one only for a new kind.
            if (!ObjectSprites!.TryGetValue(kind, out var dir)) ObjectSprites[kind] = dir = new ObjectSpriteDir();
            if (!TryReadNumber(parts[2], FrameCount, out var frame))
            {
                Skip(DirObjectsFolder, sprite, "has no frame number from 0 to 3");
                continue;
            }
            var frames = FramesOf(dir, parts[1]);
            if (frames == null)
            {
                Skip(DirObjectsFolder, sprite, $"'{parts[1]}' is not one of Left, Right, Down, Up");
                continue;
            }
            frames[frame] = sprite;
        }
    }

    /// <summary>Gives every wall on the board the piece that matches which of its four neighbours hold walls.</summary>
    public static void WallSpritesRefresh()
    {
        // A board whose only objects are walls gets here before any object picture was asked for.
        if (WallSprtes == null) LoadAllObjects();
        var grid = GameGrid.Instance;
        var last = _lastTiling ??= new WallTiling();
        // Most readings follow a turn that changed no wall and no cell holding one: the walls stand as they were left.
        if (last.StillHolds(grid, WallSprtes!)) return;
        var walls = _walls ??= new List<RealObject>();
        walls.Clear();
        grid.CollectRealObjects(WordEnum.Wall, walls);
        if (walls.Count == 0)
        {
            // An empty result is remembered only while the board's node is active; otherwise the
            // next reading collects the walls again.
            if (grid.Node.ActiveSelf) last.Remember(grid, WallSprtes!, walls);
            else last.Forget();
            return;
        }
        // A grid of flags, kept for the next reading, answers "is there a wall" without hashing or allocating.
        var cols = grid.ColNum;
        var cells = grid.RowNum * cols;
        // Stale flags of the last tiling must go. For a board of 10 by 12, an array of 200 is kept
        // and its first 120 entries cleared.
        if (_wallAt == null || _wallAt.Length < cells) _wallAt = new bool[cells];
        else Array.Clear(_wallAt, 0, cells);
        // X is the row and Y the column: with 10 columns, the cell at X 2, Y 3 has index 23.
        foreach (var wall in walls) _wallAt[wall.Parent.X * cols + wall.Parent.Y] = true;
        // Last first, so walls sharing a cell end up first in it in the order they had, not swapped at every reading.
        for (var i = walls.Count - 1; i >= 0; i--)
        {
            var wall = walls[i];
            wall.WallSpriteChange(WallSprtes![PieceBySides[(int)SidesAt(wall.Parent.X, wall.Parent.Y, grid.RowNum, cols, _wallAt)]]);
        }
        // Noted after the loop, because changing the walls can reorder their cells and so change
        // the versions being remembered.
        last.Remember(grid, WallSprtes!, walls);
        walls.Clear();
    }

    /// <summary>
    /// Cells beyond the edge count as having no wall. The column tests matter because the rows lie
    /// end to end: with 10 columns, the cell left of X 1, Y 0 would be index 9, the last cell of
    /// the row above.
    /// </summary>
    private static WallSides SidesAt(int x, int y, int rows, int cols, bool[] wallAt)
    {
        var sides = WallSides.None;
        if (y > 0 && wallAt[x * cols + y - 1]) sides |= WallSides.Left;
        if (y + 1 < cols && wallAt[x * cols + y + 1]) sides |= WallSides.Right;
        if (x > 0 && wallAt[(x - 1) * cols + y]) sides |= WallSides.Up;
        if (x + 1 < rows && wallAt[(x + 1) * cols + y]) sides |= WallSides.Down;
        return sides;
    }

    public static List<GameGridItem> FindAllWallPlaces(List<RealObject> walls) => walls.ConvertAll(w => w.Parent);

    public static bool ISContainWall(GameGridItem? p, ICollection<GameGridItem> wallplaces) => p != null && wallplaces.Contains(p);

    /// <summary>
    /// Does not load anything itself, so the wall pieces must have been loaded before.
    /// </summary>
    public static void WallSprite(RealObject wall, ICollection<GameGridItem> wallPlaces) =>
        wall.WallSpriteChange(WallSprtes![WallPiece(wall.Parent, wallPlaces)]);

    /// <summary>The wall piece number for a wall standing in <paramref name="cell"/>.</summary>
    public static int WallPiece(GameGridItem cell, ICollection<GameGridItem> wallPlaces)
    {
        // Asks the cell itself for its neighbours; a null neighbour counts as no wall.
        var sides = WallSides.None;
        if (ISContainWall(cell.GetNextGridItem(Direction.Left), wallPlaces)) sides |= WallSides.Left;
        if (ISContainWall(cell.GetNextGridItem(Direction.Right), wallPlaces)) sides |= WallSides.Right;
        if (ISContainWall(cell.GetNextGridItem(Direction.Up), wallPlaces)) sides |= WallSides.Up;
        if (ISContainWall(cell.GetNextGridItem(Direction.Down), wallPlaces)) sides |= WallSides.Down;
        return WallPieces[sides];
    }

    /// <summary>Forgets every loaded picture, so the next lookup loads the folders again (tests with their own content).</summary>
    public static void Reset()
    {
        // Clears the fields of the calling thread only. The next load makes a new array, and since
        // WallTiling compares the array itself, the remembered tiling stops holding too.
        WallSprtes = null;
        ObjectSprites = null;
        LowLghtWords = null;
        HightLightWords = null;
    }

    private static void LoadWords(string folder, Dictionary<WordEnum, Sprite> into)
    {
        foreach (var sprite in Resources.LoadAllSprites(folder))
        {
            // When two sprites name the same kind, the first is kept and the later one is dropped
            // without a log line.
            if (!TryReadKind(sprite.Name, out var kind)) Skip(folder, sprite, "is not a word kind");
            else into.TryAdd(kind, sprite);
        }
    }

    private static Sprite?[]? FramesOf(ObjectSpriteDir dir, string facing) => facing switch
    {
        leftStr => dir.Left,
        rightStr => dir.Right,
        downStr => dir.Down,
        upStr => dir.Up,
        _ => null,
    };

    // Exact member names only: no other case, no numbers.
    private static bool TryReadKind(string name, out WordEnum kind) =>
        Enum.TryParse(name, false, out kind) && Enum.IsDefined(kind) && kind.ToString() == name;

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign or a space fails and no lower bound is
    /// needed: with a count of 4, "3" passes while "4" and "-1" do not.
    /// </summary>
    private static bool TryReadNumber(string text, int count, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < count;

    private static void Skip(string folder, Sprite sprite, string why) =>
        Log.Error($"sprite '{sprite.Name}' in {folder} {why}; skipped");
}
