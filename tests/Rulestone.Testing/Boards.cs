namespace Rulestone.Testing;

/// <summary>
/// Builds boards for tests: each call makes a fresh scene with the board and every manager, a fresh object id
/// counter and a fresh run-wide state, then builds the level the way a level button does (<see cref="GameGrid.Init"/>).
/// See <see cref="BoardPicture"/> for the text format.
/// </summary>
public static class Boards
{
    /// <summary>A board from a text picture.</summary>
    public static PlayBoard FromPicture(string picture, int levelId = 1, bool buttonA = false, bool buttonB = false)
    {
        var parsed = BoardPicture.Parse(picture, levelId);
        parsed.Level.Button_A = buttonA;
        parsed.Level.Button_B = buttonB;
        var board = FromLevel(parsed.Level);
        foreach (var (index, life) in parsed.PoisonLives)
        {
            var entry = parsed.Level.RealObjectPositon[index];
            var realObject = board.Cell(entry.x, entry.y).GetRealObjects()
                .First(o => o.WordType == entry.wordType && !PoisonSystem.Instance.IsPoisoning(o));
            PoisonSystem.Instance.AddPoison(realObject, life, true);
        }
        return board;
    }

    /// <summary>A board built from a level description.</summary>
    public static PlayBoard FromLevel(LevelCreator level)
    {
        Scene.ResetPersistent();
        var scene = new Scene("Play");
        return new PlayBoard(scene, BoardScene.BuildLevel(scene, level));
    }

    /// <summary>
    /// Sentences on an otherwise empty board: sentence i on row 2i from column 0, every other row empty,
    /// so no column reads as a sentence.
    /// </summary>
    public static PlayBoard Sentence(params string[] sentences) => FromPicture(SentenceRows(sentences));

    /// <summary>
    /// The picture rows of <paramref name="sentences"/> (each followed by an empty row), to put above rows of
    /// objects: <c>Boards.FromPicture(Boards.SentenceRows("You Is Knight") + "Knight> . Gem<")</c>.
    /// Words are given by name in any case, separated by spaces.
    /// </summary>
    public static string SentenceRows(params string[] sentences)
    {
        var rows = new List<string>();
        foreach (var sentence in sentences)
        {
            var words = sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(w => Enum.Parse<WordEnum>(w, true).ToString().ToUpperInvariant());
            rows.Add(string.Join(" ", words));
            rows.Add(".");
        }
        return string.Join("\n", rows) + "\n";
    }

    /// <summary>Plays <paramref name="moves"/> (U D L R A B, Z undo) on <paramref name="board"/>.</summary>
    public static PlayBoard Play(PlayBoard board, string moves) => board.Play(moves);

    /// <summary>The board as a picture: every cell's pieces in cell order, lit tiles and poison lives marked.</summary>
    public static string Dump(GameGrid grid) => BoardText.Picture(grid);
}
