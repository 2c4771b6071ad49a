namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    public bool IsYouType(RealObject realObject) => Has(realObject, YouBit);
    public bool IsWinType(RealObject realObject) => Has(realObject, WinBit);
    public bool IsStopType(RealObject realObject) => Has(realObject, StopBit);
    public bool IsPushType(RealObject realObject) => Has(realObject, PushBit);
    public bool IsDangerType(RealObject realObject) => Has(realObject, DangerBit);
    public bool IsExplosionType(RealObject realObject) => Has(realObject, ExplosionBit);
    public bool IsLockType(RealObject realObject) => Has(realObject, LockBit);
    public bool IsUnLockType(RealObject realObject) => Has(realObject, UnLockBit);
    public bool IsInvincibleType(RealObject realObject) => Has(realObject, InvincibleBit);
    public bool IsDarkType(RealObject realObject) => Has(realObject, DarkBit);
    public bool IsLightType(RealObject realObject) => Has(realObject, LightBit);
    public bool IsPoisonFiveType(RealObject realObject) => Has(realObject, PoisonFiveBit);
    public bool IsCureType(RealObject realObject) => Has(realObject, CureBit);
    public bool IsUpgradeType(RealObject realObject) => Has(realObject, UpgradeBit);
    public bool IsDowngradeType(RealObject realObject) => Has(realObject, DowngradeBit);
    public bool IsMoveType_A(RealObject realObject) => Has(realObject, MoveABit);
    public bool IsMoveType_B(RealObject realObject) => Has(realObject, MoveBBit);
    public bool IsIceType(RealObject realObject) => Has(realObject, IceBit);
    public bool IsFireType(RealObject realObject) => Has(realObject, FireBit);
    public bool IsWeakType(RealObject realObject) => Has(realObject, WeakBit);
    public bool IsEliminateType(RealObject realObject) => Has(realObject, EliminateBit);
    public bool IsTeleportType(RealObject realObject) => Has(realObject, TeleportBit);
    public bool IsPullType(RealObject realObject) => Has(realObject, PullBit);

    // Each object kind's properties as one bit a property (its slot in RuleProperties), taken from the lists once
    // they have changed, so a predicate is a bit test instead of a search of a list. Kinds are numbered from 1000.
    private const int FirstKind = 1000;
    private const int KindSlots = 64;
    private readonly ulong[] _propertiesOfKind = new ulong[KindSlots];
    private bool _propertiesStale = true;

    private static readonly ulong YouBit = BitOf(WordEnum.You);
    private static readonly ulong WinBit = BitOf(WordEnum.Win);
    private static readonly ulong StopBit = BitOf(WordEnum.Stop);
    private static readonly ulong PushBit = BitOf(WordEnum.Push);
    private static readonly ulong DangerBit = BitOf(WordEnum.Danger);
    private static readonly ulong ExplosionBit = BitOf(WordEnum.Explosion);
    private static readonly ulong LockBit = BitOf(WordEnum.Lock);
    private static readonly ulong UnLockBit = BitOf(WordEnum.UnLock);
    private static readonly ulong InvincibleBit = BitOf(WordEnum.Invincible);
    private static readonly ulong DarkBit = BitOf(WordEnum.Dark);
    private static readonly ulong LightBit = BitOf(WordEnum.Light);
    private static readonly ulong PoisonFiveBit = BitOf(WordEnum.Poison_Five);
    private static readonly ulong CureBit = BitOf(WordEnum.Cure);
    private static readonly ulong UpgradeBit = BitOf(WordEnum.Upgrade);
    private static readonly ulong DowngradeBit = BitOf(WordEnum.Downgrade);
    private static readonly ulong MoveABit = BitOf(WordEnum.Move_A);
    private static readonly ulong MoveBBit = BitOf(WordEnum.Move_B);
    private static readonly ulong IceBit = BitOf(WordEnum.Ice);
    private static readonly ulong FireBit = BitOf(WordEnum.Fire);
    private static readonly ulong WeakBit = BitOf(WordEnum.Weak);
    private static readonly ulong EliminateBit = BitOf(WordEnum.Eliminate);
    private static readonly ulong TeleportBit = BitOf(WordEnum.Teleport);
    private static readonly ulong PullBit = BitOf(WordEnum.Pull);

    private static ulong BitOf(WordEnum property) =>
        RuleProperties.Of(property).Slot is var slot and < 64 ? 1UL << slot : throw new InvalidOperationException("a kind's properties fit in 64 bits");

    private bool Has(RealObject realObject, ulong bit)
    {
        if (_propertiesStale) TakePropertiesFromLists();
        var kind = (int)realObject.WordType - FirstKind;
        if ((uint)kind < KindSlots) return (_propertiesOfKind[kind] & bit) != 0;
        return _lists[System.Numerics.BitOperations.TrailingZeroCount(bit)].Contains(realObject.WordType);
    }

    // Only the Win and You bits of the object's kind, read together for the win check.
    private ulong WinAndYouOf(RealObject realObject)
    {
        if (_propertiesStale) TakePropertiesFromLists();
        var kind = (int)realObject.WordType - FirstKind;
        if ((uint)kind < KindSlots) return _propertiesOfKind[kind] & (WinBit | YouBit);
        return (Has(realObject, WinBit) ? WinBit : 0) | (Has(realObject, YouBit) ? YouBit : 0);
    }

    /// <summary>
    /// The property lists were written from outside a rule reading (a position put back): the predicates read them
    /// afresh. A reading and the list setters say so themselves.
    /// </summary>
    public void PropertyListsChanged() => _propertiesStale = true;

    private void TakePropertiesFromLists()
    {
        Array.Clear(_propertiesOfKind);
        for (var slot = 0; slot < _lists.Length; slot++)
        {
            foreach (var kind in _lists[slot])
            {
                var at = (int)kind - FirstKind;
                if ((uint)at < KindSlots) _propertiesOfKind[at] |= 1UL << slot;
            }
        }
        _propertiesStale = false;
    }

    /// <summary>
    /// The list a property word fills when it stands as a complement, or null for a word without one.
    /// You is left out on purpose: only the form "You Is noun" fills its list.
    /// </summary>
    public List<WordEnum>? PropertyList(WordEnum property) =>
        (uint)property < (uint)ComplementSlots.Length && ComplementSlots[(int)property] is var slot and >= 0 ? _lists[slot] : null;

    // By property word, the slot a complement fills or −1: every sentence asks, so the answer is one array read.
    private static readonly sbyte[] ComplementSlots = MakeComplementSlots();

    private static sbyte[] MakeComplementSlots()
    {
        var slots = new sbyte[RuleProperties.All.Max(p => (int)p.Word) + 1];
        Array.Fill(slots, (sbyte)-1);
        foreach (var p in RuleProperties.All)
            if (p.FilledAsComplement) slots[(int)p.Word] = (sbyte)p.Slot;
        return slots;
    }

    /// <summary>Every property list under its own name, in the order of <see cref="RuleProperties.All"/>.</summary>
    public IReadOnlyList<(string Name, List<WordEnum> Kinds)> AllPropertyLists() =>
        RuleProperties.All.Select(p => (p.Name, _lists[p.Slot])).ToArray();
}
