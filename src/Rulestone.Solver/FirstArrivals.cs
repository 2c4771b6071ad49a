namespace Rulestone.Solver;

/// <summary>
/// Picks, among the new positions a layer of the search found, the first of each key in layer order, while several
/// threads offer them at once and in any order. Each position is offered under its place in layer order; an offer
/// says which place lost to another of the same key, so once all are offered exactly the first of each key has not
/// lost. Which places share a key is asked of the caller, since the keys stay where the threads wrote them.
/// </summary>
public sealed class FirstArrivals
{
    private const ulong HighHalf = 0xFFFF_FFFF_0000_0000;
    private const ulong Empty = 0;

    // Each slot: the hash's upper half, and the place plus one (0 marks an empty slot). A slot once taken keeps its
    // key: it only ever changes to an earlier place of the same key.
    private ulong[] _slots = new ulong[64];

    /// <summary>The memory its table holds.</summary>
    public long BytesHeld => (long)_slots.Length * sizeof(ulong);

    /// <summary>Empties the table, with room for <paramref name="offers"/> offers; not while offers are made.</summary>
    public void Reset(int offers)
    {
        var length = _slots.Length;
        while (length < 2L * offers) length *= 2;
        // A larger table is made with room to spare, so it is made seldom.
        if (length > _slots.Length) _slots = FreshPages.Touched(new ulong[2 * length]);
        else Array.Clear(_slots);
    }

    /// <summary>
    /// Offers the position at <paramref name="place"/> (0 or more) whose key has <paramref name="hash"/>; gives the
    /// place that lost to another of the same key, this one or one offered before, or -1 when none did.
    /// <paramref name="sameKey"/> tells whether two places hold the same key; it is asked only of places whose hashes
    /// share their upper half.
    /// </summary>
    public int Offer<TKeys>(int place, ulong hash, TKeys sameKey)
        where TKeys : ISameKey
    {
        var slots = _slots;
        var mask = slots.Length - 1;
        var high = hash & HighHalf;
        var mine = high | (uint)(place + 1);
        for (var at = (int)hash & mask; ; at = (at + 1) & mask)
        {
            var slot = Volatile.Read(ref slots[at]);
            while (true)
            {
                if (slot == Empty)
                {
                    slot = Interlocked.CompareExchange(ref slots[at], mine, Empty);
                    if (slot == Empty) return -1;
                }
                if ((slot & HighHalf) != high) break;
                var other = (int)(uint)slot - 1;
                if (!sameKey.Same(place, other)) break;
                if (other < place) return place;
                var was = Interlocked.CompareExchange(ref slots[at], mine, slot);
                if (was == slot) return other;
                // Another offer of the same key took the slot meanwhile: compare with that one.
                slot = was;
            }
        }
    }

    /// <summary>Tells whether the positions at two places hold the same key.</summary>
    public interface ISameKey
    {
        bool Same(int place, int other);
    }
}
