/*
 * Supplies the text of the rule panel: Lines holds the entries and Text joins them into one
 * string, which PlayScene puts in a label when it builds the scene.
 */
namespace Rulestone.Game.Ui;

/// <summary>One line for each property word, shown in the rule description panel.</summary>
public static class RuleDescriptions
{
    /// <summary>
    /// The order here is the order on screen. Text uses only the Line half of a pair, so the word
    /// at the start of each sentence is typed by hand and must be kept in step with its WordEnum
    /// value. Nothing checks for completeness: a word without an entry is simply not described.
    /// </summary>
    public static readonly (WordEnum Word, string Line)[] Lines =
    {
        (WordEnum.You, "You: you move it with the arrows, WASD or the buttons."),
        (WordEnum.Win, "Win: a You object on a Win object wins the level."),
        (WordEnum.Stop, "Stop: nothing can step into its cell."),
        (WordEnum.Push, "Push: stepping into it shoves it one cell on, if it can go."),
        (WordEnum.Pull, "Pull: it follows one cell behind whatever walks away from it."),
        (WordEnum.Danger, "Danger: destroys the You objects that share its cell."),
        (WordEnum.Explosion, "Explosion: blows up everything else in its cell, and itself."),
        (WordEnum.Weak, "Weak: breaks when anything else shares its cell."),
        (WordEnum.Move_A, "Move_A: takes a step of its own every turn and with the A button."),
        (WordEnum.Move_B, "Move_B: takes a step of its own every turn and with the B button."),
        (WordEnum.Lock, "Lock: a Lock and an UnLock object in one cell destroy each other."),
        (WordEnum.UnLock, "UnLock: opens a Lock object it meets; both are used up."),
        (WordEnum.Invincible, "Invincible: nothing can destroy it."),
        (WordEnum.Dark, "Dark: words in its darkness stop counting."),
        (WordEnum.Light, "Light: lights up the dark around it, so words there count again."),
        (WordEnum.Poison_Five, "Poison_Five: poisons what it touches; a poisoned object dies after five steps."),
        (WordEnum.Cure, "Cure: heals a poisoned object in its cell and is used up."),
        (WordEnum.Upgrade, "Upgrade: raises the grade of what shares its cell."),
        (WordEnum.Downgrade, "Downgrade: lowers the grade of what shares its cell."),
        (WordEnum.Ice, "Ice: melts when a Fire object shares its cell."),
        (WordEnum.Fire, "Fire: melts the Ice objects in its cell."),
        (WordEnum.Eliminate, "Eliminate: removes the You objects that share its cell."),
        (WordEnum.Teleport, "Teleport: sends what stands on it to the next teleporter."),
    };

    /// <summary>
    /// Joined anew on each read, with a line break between entries and none after the last, so the
    /// label gets no empty line at its end.
    /// </summary>
    public static string Text => string.Join("\n", Lines.Select(l => l.Line));
}
