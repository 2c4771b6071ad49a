/*
 * Gathers a rule manager's separate property lists into one array, to be walked by index.
 */
namespace Rulestone.Solver;

/// <summary>The 23 property lists of the rule manager, in declaration order.</summary>
public static class RuleLists
{
    /// <summary>
    /// Each call builds a new array; an entry's position alone tells its property, so inserting one
    /// shifts all later indexes.
    /// </summary>
    public static List<WordEnum>[] Of(RuleManager r) =>
    [
        r.YouWordType, r.WinWordType, r.StopWordType, r.PushWordType, r.DangerWordType, r.ExplosionWordType,
        r.LockType, r.UnLockType, r.InvincibleType, r.DarkType, r.LightType, r.PoisonFive, r.CureType,
        r.UpgradeType, r.DowngradeType, r.AMoveWordType, r.BMoveWordType, r.IceWordType, r.FireWordType,
        r.WeakWordType, r.EliminateType, r.TeleportType, r.PullType,
    ];
}
