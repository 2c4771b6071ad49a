namespace Rulestone.Game.Board;

/// <summary>
/// A set of object kinds as one bit a kind, so a walk over every object tests its kind without searching a list.
/// Object kinds are numbered from 1000, so 64 bits hold them all; a list naming anything else is kept as a list.
/// </summary>
public readonly struct KindMask
{
    private const int First = 1000;
    private const int Bits = 64;

    private readonly ulong _bits;
    private readonly List<WordEnum>? _others;

    private KindMask(ulong bits, List<WordEnum>? others)
    {
        _bits = bits;
        _others = others;
    }

    public static KindMask Of(List<WordEnum> kinds)
    {
        ulong bits = 0;
        foreach (var kind in kinds)
        {
            var bit = (int)kind - First;
            if ((uint)bit >= Bits) return new KindMask(0, kinds);
            bits |= 1UL << bit;
        }
        return new KindMask(bits, null);
    }

    public bool Contains(WordEnum kind)
    {
        if (_others != null) return _others.Contains(kind);
        var bit = (int)kind - First;
        return (uint)bit < Bits && (_bits & (1UL << bit)) != 0;
    }
}
