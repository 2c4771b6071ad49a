namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The glossary of the rules panel: one player's line for each word that does something, in the order they are
/// taught. A grade stands for all nine; nouns name their objects and need no line.
/// </summary>
public static class RuleDescriptions
{
    public static readonly (WordEnum Word, string Line)[] Lines =
    {
        (WordEnum.Is, "joins a sentence: Gem Is Win, You Is Knight."),
        (WordEnum.You, "you move it with the arrows, WASD or the buttons."),
        (WordEnum.Win, "a You object on a Win object wins the level."),
        (WordEnum.Stop, "nothing can step into its cell."),
        (WordEnum.Push, "stepping into it shoves it one cell on, if it can go."),
        (WordEnum.And, "one sentence for two: Box And Rock Is Push."),
        (WordEnum.Pull, "follows one cell behind what walks away from it."),
        (WordEnum.Impossible, "forbids what follows: Wall Impossible Is Stop."),
        (WordEnum.Dark, "words in its darkness stop counting."),
        (WordEnum.Light, "lights the dark around it: words there count."),
        (WordEnum.Weak, "breaks when anything, even a word, joins it."),
        (WordEnum.Explosion, "blows up with one other thing in its cell."),
        (WordEnum.Danger, "destroys all else in its cell but its grade."),
        (WordEnum.Lock, "opens, and is gone, when an Unlock reaches it."),
        (WordEnum.UnLock, "opens the Lock objects it meets and stays."),
        (WordEnum.Ice, "melts when a Fire object shares its cell."),
        (WordEnum.Fire, "melts the Ice objects in its cell and stays."),
        (WordEnum.Eliminate, "removes one You object that shares its cell."),
        (WordEnum.Invincible, "nothing can destroy it."),
        (WordEnum.Poison_Five, "poisons what shares its cell: five moves left."),
        (WordEnum.Cure, "wards off Poison 5, which uses it up."),
        (WordEnum.Grade_1, "1 to 9: of two kinds that meet, the higher wins."),
        (WordEnum.Upgrade, "raises the grade of what shares its cell."),
        (WordEnum.Downgrade, "lowers the grade of what shares its cell."),
        (WordEnum.Generate, "a destroyed first kind leaves the second."),
        (WordEnum.Teleport, "sends what stands on it to the next teleporter."),
        (WordEnum.Move_A, "steps by itself each turn and with the A button."),
        (WordEnum.Move_B, "steps by itself each turn and with the B button."),
    };

    /// <summary>The glossary entry that explains a tile: every grade tile finds the grade line.</summary>
    public static WordEnum EntryOf(WordEnum word) => word is >= WordEnum.Grade_1 and <= WordEnum.Grade_9 ? WordEnum.Grade_1 : word;

    /// <summary>The player's word that heads an entry's line; the grades share one.</summary>
    public static string Heading(WordEnum entry) => entry == WordEnum.Grade_1 ? "Grade" : PlayerWords.Of(entry);
}
