/*
 * Turns a word kind into a new tile through Create. Grade kinds are caught by a range test, kinds
 * listed in the table get their own class, and whatever remains becomes an ObjectWord.
 */
namespace Rulestone.Game.Board;

/// <summary>The tile class a word kind gets when its tile is created; a tile keeps its class for life.</summary>
public static class WordTileClasses
{
    /// <summary>
    /// Holds factories rather than tiles, so each lookup builds a separate instance that can be
    /// attached to its own cell.
    /// </summary>
    private static readonly Dictionary<WordEnum, Func<Word>> ByKind = new()
    {
        [WordEnum.Is] = () => new IsWord(),
        [WordEnum.And] = () => new AndWord(),
        [WordEnum.Impossible] = () => new ImpossibleWord(),
        [WordEnum.Generate] = () => new GenerateWord(),
        [WordEnum.Win] = () => new WinWord(),
        [WordEnum.You] = () => new YouWord(),
        [WordEnum.Stop] = () => new StopWord(),
        [WordEnum.Push] = () => new PushWord(),
        [WordEnum.Danger] = () => new DangerWord(),
        [WordEnum.Explosion] = () => new ExplosionWord(),
        [WordEnum.Move_A] = () => new MoveAWord(),
        [WordEnum.Move_B] = () => new MoveBWord(),
        [WordEnum.Lock] = () => new LockWord(),
        [WordEnum.UnLock] = () => new UnLockWord(),
        [WordEnum.Invincible] = () => new InvincibleWord(),
        [WordEnum.Dark] = () => new DarkWord(),
        [WordEnum.Light] = () => new LightWord(),
        [WordEnum.Poison_Five] = () => new Posion_SevenWord(),
        [WordEnum.Cure] = () => new ReduceWord(),
        [WordEnum.Upgrade] = () => new UpgradeWord(),
        [WordEnum.Downgrade] = () => new DowngradeWord(),
        [WordEnum.Ice] = () => new IceWord(),
        [WordEnum.Fire] = () => new FireWord(),
        [WordEnum.Weak] = () => new WeakWord(),
        [WordEnum.Eliminate] = () => new EliminateWord(),
        [WordEnum.Teleport] = () => new TeleportWord(),
        [WordEnum.Pull] = () => new PullWord(),
    };

    /// <summary>A new, unattached tile of the class for <paramref name="type"/>.</summary>
    public static Word Create(WordEnum type)
    {
        // All nine grades share one class, so the returned tile does not carry which grade was
        // asked for.
        if (type is >= WordEnum.Grade_1 and <= WordEnum.Grade_9) return new GradeWord();
        // A missing entry is not an error: Knight (1000) and Grade (500) both give an ObjectWord,
        // so a kind with its own class must be listed in ByKind.
        return ByKind.TryGetValue(type, out var make) ? make() : new ObjectWord();
    }
}
