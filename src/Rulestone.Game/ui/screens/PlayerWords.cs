namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The words as a player reads them on the tiles and panels. The member names stay as they are (level files and
/// sprites rely on them); these are what the screen says instead of "Jocker", "Poison_Five" or "UnLock".
/// </summary>
public static class PlayerWords
{
    private static readonly Dictionary<WordEnum, string> Spelled = new()
    {
        [WordEnum.Move_A] = "Move A",
        [WordEnum.Move_B] = "Move B",
        [WordEnum.UnLock] = "Unlock",
        [WordEnum.Poison_Five] = "Poison 5",
        [WordEnum.Skrull] = "Skull",
        [WordEnum.Jocker] = "Joker",
    };

    /// <summary>The player's word for a tile: "Joker", "Move A", "Grade 3".</summary>
    public static string Of(WordEnum word) =>
        Spelled.TryGetValue(word, out var name) ? name
        : word is >= WordEnum.Grade_1 and <= WordEnum.Grade_9 ? "Grade " + (word - WordEnum.Grade_1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
        : word.ToString();

    /// <summary>A sentence of tiles as the player reads it: "KNIGHT IS YOU".</summary>
    public static string Sentence(IEnumerable<WordEnum> tiles) =>
        string.Join(" ", tiles.Select(t => Of(t).ToUpperInvariant()));
}
