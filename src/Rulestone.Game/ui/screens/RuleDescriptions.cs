namespace Rulestone.Game.Ui.Screens;

/// <summary>One line for each property word, shown in the rule description panel.</summary>
public static class RuleDescriptions
{
    public static readonly (WordEnum Word, string Line)[] Lines =
    {
        (WordEnum.You, "You: you move it with the arrows, WASD or the buttons."),
        (WordEnum.Win, "Win: a You object on a Win object wins the level."),
        (WordEnum.Stop, "Stop: nothing can step into its cell."),
        (WordEnum.Push, "Push: stepping into it shoves it one cell on, if it can go."),
        (WordEnum.Pull, "Pull: it follows one cell behind whatever walks away from it."),
        (WordEnum.Danger, "Danger: destroys everything else in its cell, except things of its own grade."),
        (WordEnum.Explosion, "Explosion: blows up one other thing in its cell (or a word there) together with itself."),
        (WordEnum.Weak, "Weak: breaks as soon as anything, even a word, shares its cell."),
        (WordEnum.Move_A, "Move_A: takes a step of its own every turn and with the A button."),
        (WordEnum.Move_B, "Move_B: takes a step of its own every turn and with the B button."),
        (WordEnum.Lock, "Lock: opens, and is gone, when an UnLock object reaches its cell."),
        (WordEnum.UnLock, "UnLock: opens the Lock objects it meets and stays."),
        (WordEnum.Invincible, "Invincible: nothing can destroy it."),
        (WordEnum.Dark, "Dark: words in its darkness stop counting."),
        (WordEnum.Light, "Light: lights up the dark around it, so words there count again."),
        (WordEnum.Poison_Five, "Poison_Five: poisons the other kinds in its cell; a poisoned object dies after five moves."),
        (WordEnum.Cure, "Cure: wards off Poison_Five, which uses it up."),
        (WordEnum.Upgrade, "Upgrade: raises the grade of what shares its cell."),
        (WordEnum.Downgrade, "Downgrade: lowers the grade of what shares its cell."),
        (WordEnum.Ice, "Ice: melts when a Fire object shares its cell."),
        (WordEnum.Fire, "Fire: melts the Ice objects in its cell and stays."),
        (WordEnum.Eliminate, "Eliminate: removes one You object that shares its cell."),
        (WordEnum.Teleport, "Teleport: sends what stands on it to the next teleporter."),
    };

    public static string Text => string.Join("\n", Lines.Select(l => l.Line));
}
