namespace Rulestone.Testing;

/// <summary>
/// A board drawn as text, the way tests and failure messages show it.
/// <list type="bullet">
/// <item>One line per row, row 0 first; blank lines are ignored. Rows may be ragged: missing cells are empty.</item>
/// <item>Cells are separated by whitespace. A cell is <c>.</c> when empty, otherwise its pieces joined by <c>+</c>,
/// in the cell's order.</item>
/// <item>A word tile is its kind's name in capitals: <c>ROCK</c>, <c>IS</c>, <c>MOVE_A</c>, <c>GRADE_3</c>.
/// A trailing <c>*</c> marks a highlighted tile (written by the dump, ignored when building).</item>
/// <item>An object is its kind's name as written in <see cref="WordEnum"/> followed by its facing:
/// <c>Rock&gt;</c> right, <c>Rock&lt;</c> left, <c>Rock^</c> up, <c>Rockv</c> down. A trailing <c>:N</c>
/// marks a poisoned object with N life (the dump writes it; building poisons the object after the level is built).</item>
/// </list>
/// Building places every word tile first and then every object, each in row-major order and in token order
/// within a cell, so a cell holding a word shows it before its objects.
/// </summary>
public sealed class BoardPicture
{
    private const char WordLitMark = '*';
    private const char LifeMark = ':';

    private static readonly Dictionary<char, Direction> FacingByMark = new()
    {
        ['>'] = Direction.Right,
        ['<'] = Direction.Left,
        ['^'] = Direction.Up,
        ['v'] = Direction.Down,
    };

    private BoardPicture(LevelCreator level, List<(int Index, int Life)> lives)
    {
        Level = level;
        PoisonLives = lives;
    }

    /// <summary>The level description drawn by the picture.</summary>
    public LevelCreator Level { get; }

    /// <summary>Index into <see cref="LevelCreator.RealObjectPositon"/> and the life of each poisoned object.</summary>
    public IReadOnlyList<(int Index, int Life)> PoisonLives { get; }

    public static BoardPicture Parse(string picture, int levelId = 1)
    {
        var rows = Rows(picture);
        var level = new LevelCreator
        {
            LevelId = levelId,
            RowNum = rows.Count,
            ColNum = rows.Count == 0 ? 0 : rows.Max(r => r.Length),
        };
        var lives = new List<(int, int)>();
        for (var x = 0; x < rows.Count; x++)
        {
            for (var y = 0; y < rows[x].Length; y++)
            {
                if (rows[x][y] == ".") continue;
                foreach (var token in rows[x][y].Split('+'))
                    AddToken(level, lives, token, x, y);
            }
        }
        return new BoardPicture(level, lives);
    }

    /// <summary>Each row's cells, trimmed; blank lines dropped.</summary>
    public static List<string[]> Rows(string picture) =>
        picture.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0)
            .Select(l => l.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .ToList();

    /// <summary>
    /// The picture with every cell separated by one space and short rows filled with empty cells,
    /// for comparisons that ignore padding.
    /// </summary>
    public static string Canonical(string picture)
    {
        var rows = Rows(picture);
        var width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        return string.Join("\n", rows.Select(r => string.Join(" ", r.Concat(Enumerable.Repeat(".", width - r.Length)))));
    }

    public static string WordToken(Word word) => word.WordType.ToString().ToUpperInvariant() + (word.ishighLight ? "*" : "");

    public static string ObjectToken(RealObject realObject, int? life)
    {
        // A facing outside the four shows as its number, so a board the game has damaged still prints.
        var mark = FacingByMark.Where(p => p.Value == realObject.forward).Select(p => p.Key.ToString()).FirstOrDefault()
            ?? "(" + ((int)realObject.forward).ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
        return realObject.WordType + mark + (life is { } l ? LifeMark + l.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
    }

    private static void AddToken(LevelCreator level, List<(int, int)> lives, string token, int x, int y)
    {
        if (TryParseObject(token, out var kind, out var facing, out var life))
        {
            if (life != null) lives.Add((level.RealObjectPositon.Count, life.Value));
            level.RealObjectPositon.Add(new XYPosition_Object { wordType = kind, x = x, y = y, forward = facing });
            return;
        }
        var name = token.TrimEnd(WordLitMark);
        if (name.Length > 0 && name == name.ToUpperInvariant() && Enum.TryParse<WordEnum>(name, true, out var word)
            && Enum.IsDefined(word) && !int.TryParse(name, out _))
        {
            level.WordPosition.Add(new XYPosition_Word { wordType = word, x = x, y = y });
            return;
        }
        throw new ArgumentException($"cell ({x},{y}): '{token}' is neither a WORD in capitals nor an object like Rock> Rock< Rock^ Rockv");
    }

    private static bool TryParseObject(string token, out WordEnum kind, out Direction facing, out int? life)
    {
        kind = default;
        facing = default;
        life = null;
        var body = token;
        var colon = token.IndexOf(LifeMark, StringComparison.Ordinal);
        if (colon >= 0)
        {
            if (!int.TryParse(token[(colon + 1)..], out var l)) return false;
            life = l;
            body = token[..colon];
        }
        if (body.Length < 2 || !FacingByMark.TryGetValue(body[^1], out facing)) return false;
        var name = body[..^1];
        return Enum.TryParse(name, false, out kind) && Enum.IsDefined(kind) && name == kind.ToString();
    }
}
