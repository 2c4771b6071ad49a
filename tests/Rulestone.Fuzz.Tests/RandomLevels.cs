namespace Rulestone.Fuzz.Tests;

/// <summary>
/// Random boards full of sentences, one per seed: every word kind and every noun turns up across seeds, in
/// sentences of every form (properties, noun to noun, grades, You Is, Generate, negations, And chains) laid across
/// and down, among loose tiles and objects of random kinds and facings, several to a cell at times.
/// </summary>
public static class RandomLevels
{
    private static readonly WordEnum[] Nouns = Enum.GetValues<WordEnum>().Where(k => (int)k >= 1000).ToArray();
    private static readonly WordEnum[] Properties = Enum.GetValues<WordEnum>().Where(k => (int)k is >= 100 and < 400).ToArray();
    private static readonly WordEnum[] Grades = Enum.GetValues<WordEnum>().Where(k => (int)k is >= 400 and < 500).ToArray();
    private static readonly WordEnum[] AllWords = Enum.GetValues<WordEnum>();
    private static readonly Direction[] Facings = { Direction.Down, Direction.Left, Direction.Up, Direction.Right };

    private static readonly Func<Random, WordEnum[], WordEnum[]>[] Forms =
    {
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, Properties)],
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, Properties)],
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, n)],
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, Grades)],
        (r, n) => [WordEnum.You, WordEnum.Is, Pick(r, n)],
        (r, n) => [Pick(r, n), WordEnum.Generate, Pick(r, n)],
        (r, n) => [Pick(r, n), WordEnum.Impossible, WordEnum.Is, Pick(r, Properties)],
        (r, n) => [WordEnum.You, WordEnum.Impossible, WordEnum.Is, Pick(r, n)],
        (r, n) => [Pick(r, n), WordEnum.And, Pick(r, n), WordEnum.Is, Pick(r, Properties), WordEnum.And, Pick(r, Properties)],
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, n), WordEnum.And, Pick(r, n)],
        (r, n) => [Pick(r, n), WordEnum.Is, Pick(r, Grades), WordEnum.And, Pick(r, Properties)],
        (r, n) => [Pick(r, n), WordEnum.Impossible, WordEnum.Is, Pick(r, Grades)],
        (r, n) => [Pick(r, n), WordEnum.Is, r.Next(2) == 0 ? WordEnum.Dark : WordEnum.Light],
    };

    public static LevelCreator Create(int seed)
    {
        var random = new Random(seed);
        var rows = random.Next(4, 11);
        var cols = random.Next(5, 13);
        var level = new LevelCreator { LevelId = 1, RowNum = rows, ColNum = cols, Button_A = true, Button_B = true };
        var hasWord = new bool[rows, cols];

        // A handful of nouns per board, so the sentences and the objects talk about the same kinds.
        var nouns = Enumerable.Range(0, random.Next(2, 6)).Select(_ => Pick(random, Nouns)).Distinct().ToArray();
        var sentences = random.Next(2, 2 + rows * cols / 10);
        Place(level, hasWord, random, [WordEnum.You, WordEnum.Is, nouns[0]]);
        for (var s = 0; s < sentences; s++)
            Place(level, hasWord, random, Forms[random.Next(Forms.Length)](random, nouns));
        for (var loose = random.Next(0, 4); loose > 0; loose--)
            PlaceLoose(level, hasWord, random, Pick(random, AllWords));

        var objects = random.Next(2, 2 + rows * cols / 4);
        for (var o = 0; o < objects; o++)
        {
            var kind = random.Next(5) == 0 ? Pick(random, Nouns) : Pick(random, nouns);
            level.RealObjectPositon.Add(new XYPosition_Object
            {
                wordType = kind, x = random.Next(rows), y = random.Next(cols), forward = Pick(random, Facings),
            });
        }
        return level;
    }

    // Tries a few spots across or down; a sentence that fits nowhere is left out.
    private static void Place(LevelCreator level, bool[,] hasWord, Random random, WordEnum[] words)
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var down = random.Next(2) == 0;
            var (dx, dy) = down ? (1, 0) : (0, 1);
            var x = random.Next(Starts(hasWord.GetLength(0), dx * (words.Length - 1)));
            var y = random.Next(Starts(hasWord.GetLength(1), dy * (words.Length - 1)));
            if (!Fits(hasWord, x, y, dx, dy, words.Length)) continue;
            for (var i = 0; i < words.Length; i++)
            {
                hasWord[x + dx * i, y + dy * i] = true;
                level.WordPosition.Add(new XYPosition_Word { wordType = words[i], x = x + dx * i, y = y + dy * i });
            }
            return;
        }
    }

    private static void PlaceLoose(LevelCreator level, bool[,] hasWord, Random random, WordEnum kind)
    {
        var x = random.Next(hasWord.GetLength(0));
        var y = random.Next(hasWord.GetLength(1));
        if (hasWord[x, y]) return;
        hasWord[x, y] = true;
        level.WordPosition.Add(new XYPosition_Word { wordType = kind, x = x, y = y });
    }

    // How many first cells leave room for the rest of a line; at least one, so a line too long is tried and refused.
    private static int Starts(int size, int rest) => Math.Max(1, size - rest);

    private static bool Fits(bool[,] hasWord, int x, int y, int dx, int dy, int length)
    {
        for (var i = 0; i < length; i++)
        {
            var (cx, cy) = (x + dx * i, y + dy * i);
            if (cx >= hasWord.GetLength(0) || cy >= hasWord.GetLength(1) || hasWord[cx, cy]) return false;
        }
        return true;
    }

    private static T Pick<T>(Random random, T[] items) => items[random.Next(items.Length)];
}
