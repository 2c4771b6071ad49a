using Rulestone.Game.Board;

namespace Rulestone.Bench;

/// <summary>
/// A deterministic 20 × 30 level: 30 sentences (148 word tiles, all but one sentence five tiles long) in rows 0–10 and 300 objects.
/// Rows 12–19 hold 48 lanes of rock, knight and a stack of three objects; a knight stepping left pushes its rock,
/// stepping right onto the stack it pulls the rock back, so a left turn and a right turn leave the board as it was.
/// The odd rows 1–11 hold 60 objects, one a cell, with every contact property, so the after-move effects have
/// something to look at without anything breaking.
/// </summary>
public static class BenchLevel
{
    public const int Rows = 20;
    public const int Cols = 30;

    private const int SentenceLength = 5;
    private const int LaneWidth = 5;
    private const int FirstLaneRow = 12;

    private static readonly string[] Sentences =
    {
        "You Is Knight",
        "Rock Is Push And Pull",
        "Gem And Sword Is Invincible",
        "Box And Stool Is Invincible",
        "Wall And Gold Is Stop",
        "Dragon And Reptile Is Danger",
        "Bomb Is Explosion And Stop",
        "Door Is Lock And Stop",
        "Key Is UnLock And Push",
        "Excrement Is Weak And Stop",
        "Snake Is Poison_Five And Stop",
        "Medicine Is Cure And Stop",
        "Torch Is Fire And Stop",
        "Horse Is Ice And Stop",
        "Devil Is Eliminate And Stop",
        "Angel Is Win And Stop",
        "Prince Is Stop And Pull",
        "Princess Is Push And Stop",
        "Skrull Is Danger And Stop",
        "Lamp Is Stop And Invincible",
        "Jocker Is Weak And Invincible",
        "Gold Is Push And Invincible",
        "Reptile Is Pull And Stop",
        "Stool Is Stop And Pull",
        "Dragon Is Stop And Invincible",
        "Bomb And Door Is Invincible",
        "Key And Horse Is Invincible",
        "Torch And Snake Is Invincible",
        "Devil And Medicine Is Invincible",
        "Angel And Excrement Is Invincible",
    };

    private static readonly WordEnum[] LoneKinds =
    {
        WordEnum.Wall, WordEnum.Gold, WordEnum.Dragon, WordEnum.Reptile, WordEnum.Bomb, WordEnum.Door, WordEnum.Key,
        WordEnum.Excrement, WordEnum.Snake, WordEnum.Medicine, WordEnum.Torch, WordEnum.Horse, WordEnum.Devil,
        WordEnum.Angel, WordEnum.Prince, WordEnum.Princess, WordEnum.Skrull, WordEnum.Lamp, WordEnum.Jocker, WordEnum.Stool,
    };

    private static readonly WordEnum[] Stack = { WordEnum.Gem, WordEnum.Sword, WordEnum.Box };

    public static LevelCreator Create() => Create(Rows, Cols);

    /// <summary>The same pattern on a larger board: more lanes below row 12 and across, and lone objects across; the same sentences.</summary>
    public static LevelCreator Create(int rows, int cols)
    {
        if (rows < Rows || cols < Cols || cols % LaneWidth != 0)
            throw new ArgumentOutOfRangeException(nameof(cols), $"a board of at least {Rows} × {Cols} with whole lanes");
        var level = new LevelCreator { LevelId = 1000, RowNum = rows, ColNum = cols };
        PlaceSentences(level, cols);
        PlaceLoneObjects(level, cols);
        PlaceLanes(level, rows, cols);
        return level;
    }

    // Sentences sit on even rows, five to a row with a gap between them, so no tiles meet across rows or sentences.
    private static void PlaceSentences(LevelCreator level, int cols)
    {
        var perRow = cols / (SentenceLength + 1);
        for (var s = 0; s < Sentences.Length; s++)
        {
            var row = 2 * (s / perRow);
            var col = (s % perRow) * (SentenceLength + 1);
            var words = Sentences[s].Split(' ');
            for (var w = 0; w < words.Length; w++)
                level.WordPosition.Add(new XYPosition_Word { wordType = Enum.Parse<WordEnum>(words[w]), x = row, y = col + w });
        }
    }

    private static void PlaceLoneObjects(LevelCreator level, int cols)
    {
        var placed = 0;
        for (var row = 1; row < FirstLaneRow; row += 2)
            for (var col = 0; col < cols; col += 3)
                Add(level, LoneKinds[placed++ % LoneKinds.Length], row, col);
    }

    // A lane: empty, rock, knight, a stack of three, empty.
    private static void PlaceLanes(LevelCreator level, int rows, int cols)
    {
        for (var row = FirstLaneRow; row < rows; row++)
        {
            for (var lane = 0; lane < cols / LaneWidth; lane++)
            {
                var col = lane * LaneWidth;
                Add(level, WordEnum.Rock, row, col + 1);
                Add(level, WordEnum.Knight, row, col + 2);
                foreach (var kind in Stack) Add(level, kind, row, col + 3);
            }
        }
    }

    private static void Add(LevelCreator level, WordEnum kind, int row, int col) =>
        level.RealObjectPositon.Add(new XYPosition_Object { wordType = kind, x = row, y = col, forward = Direction.Right });
}
