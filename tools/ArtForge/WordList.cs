namespace Rulestone.ArtForge;

/// <summary>The tile words of the game (Art/words.txt), in value order.</summary>
public static class WordList
{
    private static readonly Dictionary<WordKind, char> KindInk = new()
    {
        [WordKind.Operator] = 'w',
        [WordKind.Property] = 'p',
        [WordKind.Grade] = 'y',
    };

    public static IReadOnlyList<WordEntry> All { get; } = Load();

    public static IEnumerable<WordEntry> Nouns => All.Where(w => w.IsNoun);

    /// <summary>The nouns that walk about as objects: every noun but Wall, which is drawn by wall tiling.</summary>
    public static IEnumerable<WordEntry> ObjectNouns => Nouns.Where(w => w.Name != "Wall");

    private static List<WordEntry> Load()
    {
        var list = new List<WordEntry>();
        foreach (var line in ArtSource.Lines("words.txt"))
        {
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length < 4) continue;
            var kind = Enum.Parse<WordKind>(p[2], ignoreCase: true);
            var ink = kind == WordKind.Noun ? p[4][0] : KindInk[kind];
            list.Add(new WordEntry(p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), kind, p[3], ink));
        }
        return list;
    }
}
