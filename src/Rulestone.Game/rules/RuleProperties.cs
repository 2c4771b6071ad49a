namespace Rulestone.Game.Rules;

/// <summary>
/// The one table of the rule manager's property lists. Clearing, the complement lookup, the play report and the
/// solver's position key all walk it, so a property added here is cleared, read, reported and told apart everywhere.
/// </summary>
public static class RuleProperties
{
    /// <summary>Every property list, in the rule manager's order.</summary>
    public static readonly IReadOnlyList<RuleProperty> All = Numbered(
        (WordEnum.You, nameof(RuleManager.YouWordType), false),
        (WordEnum.Win, nameof(RuleManager.WinWordType), true),
        (WordEnum.Stop, nameof(RuleManager.StopWordType), true),
        (WordEnum.Push, nameof(RuleManager.PushWordType), true),
        (WordEnum.Danger, nameof(RuleManager.DangerWordType), true),
        (WordEnum.Explosion, nameof(RuleManager.ExplosionWordType), true),
        (WordEnum.Lock, nameof(RuleManager.LockType), true),
        (WordEnum.UnLock, nameof(RuleManager.UnLockType), true),
        (WordEnum.Invincible, nameof(RuleManager.InvincibleType), true),
        (WordEnum.Dark, nameof(RuleManager.DarkType), true),
        (WordEnum.Light, nameof(RuleManager.LightType), true),
        (WordEnum.Poison_Five, nameof(RuleManager.PoisonFive), true),
        (WordEnum.Cure, nameof(RuleManager.CureType), true),
        (WordEnum.Upgrade, nameof(RuleManager.UpgradeType), true),
        (WordEnum.Downgrade, nameof(RuleManager.DowngradeType), true),
        (WordEnum.Move_A, nameof(RuleManager.AMoveWordType), true),
        (WordEnum.Move_B, nameof(RuleManager.BMoveWordType), true),
        (WordEnum.Ice, nameof(RuleManager.IceWordType), true),
        (WordEnum.Fire, nameof(RuleManager.FireWordType), true),
        (WordEnum.Weak, nameof(RuleManager.WeakWordType), true),
        (WordEnum.Eliminate, nameof(RuleManager.EliminateType), true),
        (WordEnum.Teleport, nameof(RuleManager.TeleportType), true),
        (WordEnum.Pull, nameof(RuleManager.PullType), true));

    // Property words are numbered below 256, so an array indexed by the word finds a row without hashing.
    private static readonly RuleProperty?[] ByWord = ByWordTable();

    public static int Count => All.Count;

    /// <summary>The row of <paramref name="word"/>; throws for a word that names no property list.</summary>
    public static RuleProperty Of(WordEnum word) =>
        Find(word) ?? throw new ArgumentOutOfRangeException(nameof(word), word, "not a property word");

    /// <summary>The row of <paramref name="word"/>, or null for a word that names no property list.</summary>
    public static RuleProperty? Find(WordEnum word) => (uint)word < (uint)ByWord.Length ? ByWord[(int)word] : null;

    private static RuleProperty?[] ByWordTable()
    {
        var table = new RuleProperty?[All.Max(p => (int)p.Word) + 1];
        foreach (var p in All) table[(int)p.Word] = p;
        return table;
    }

    private static RuleProperty[] Numbered(params (WordEnum Word, string Name, bool FilledAsComplement)[] rows) =>
        rows.Select((r, slot) => new RuleProperty(r.Word, r.Name, r.FilledAsComplement, slot)).ToArray();
}
