namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    public bool IsYouType(RealObject realObject) => YouWordType.Contains(realObject.WordType);
    public bool IsWinType(RealObject realObject) => WinWordType.Contains(realObject.WordType);
    public bool IsStopType(RealObject realObject) => StopWordType.Contains(realObject.WordType);
    public bool IsPushType(RealObject realObject) => PushWordType.Contains(realObject.WordType);
    public bool IsDangerType(RealObject realObject) => DangerWordType.Contains(realObject.WordType);
    public bool IsExplosionType(RealObject realObject) => ExplosionWordType.Contains(realObject.WordType);
    public bool IsLockType(RealObject realObject) => LockType.Contains(realObject.WordType);
    public bool IsUnLockType(RealObject realObject) => UnLockType.Contains(realObject.WordType);
    public bool IsInvincibleType(RealObject realObject) => InvincibleType.Contains(realObject.WordType);
    public bool IsDarkType(RealObject realObject) => DarkType.Contains(realObject.WordType);
    public bool IsLightType(RealObject realObject) => LightType.Contains(realObject.WordType);
    public bool IsPoisonFiveType(RealObject realObject) => PoisonFive.Contains(realObject.WordType);
    public bool IsCureType(RealObject realObject) => CureType.Contains(realObject.WordType);
    public bool IsUpgradeType(RealObject realObject) => UpgradeType.Contains(realObject.WordType);
    public bool IsDowngradeType(RealObject realObject) => DowngradeType.Contains(realObject.WordType);
    public bool IsMoveType_A(RealObject realObject) => AMoveWordType.Contains(realObject.WordType);
    public bool IsMoveType_B(RealObject realObject) => BMoveWordType.Contains(realObject.WordType);
    public bool IsIceType(RealObject realObject) => IceWordType.Contains(realObject.WordType);
    public bool IsFireType(RealObject realObject) => FireWordType.Contains(realObject.WordType);
    public bool IsWeakType(RealObject realObject) => WeakWordType.Contains(realObject.WordType);
    public bool IsEliminateType(RealObject realObject) => EliminateType.Contains(realObject.WordType);
    public bool IsTeleportType(RealObject realObject) => TeleportType.Contains(realObject.WordType);
    public bool IsPullType(RealObject realObject) => PullType.Contains(realObject.WordType);

    /// <summary>
    /// The list a property word fills when it stands as a complement, or null for a word without one.
    /// You is left out on purpose: only the form "You Is noun" fills its list.
    /// </summary>
    public List<WordEnum>? PropertyList(WordEnum property) =>
        RuleProperties.Find(property) is { FilledAsComplement: true } row ? _lists[row.Slot] : null;

    /// <summary>Every property list under its own name, in the order of <see cref="RuleProperties.All"/>.</summary>
    public IReadOnlyList<(string Name, List<WordEnum> Kinds)> AllPropertyLists() =>
        RuleProperties.All.Select(p => (p.Name, _lists[p.Slot])).ToArray();
}
