using System.Runtime.InteropServices;

namespace Rulestone.Solver;

/// <summary>
/// The positions a search has seen, each stored once: its key and its pieces' ids packed into large shared pages, and
/// a table of 64-bit hashes to find a key again. A hash only picks the candidates; the whole key is compared before
/// two positions count as one, so different positions are never merged. Lookups may run on several threads at once
/// while nothing is added.
/// </summary>
public sealed class PositionStore
{
    private const int PageBytes = 1 << 20;
    private const int NoPosition = 0;

    // Where a position's bytes start (page and offset), the length of its key, the id the board gives next, and the
    // key's hash, kept so a larger table is filled without hashing every key again.
    private readonly record struct Entry(int Page, int Offset, int KeyLength, int NextId, ulong Hash);

    private readonly List<byte[]> _pages = [new byte[PageBytes]];
    private int _used;
    private Entry[] _entries = new Entry[1024];
    // Each slot: the hash's upper half, and the position's number plus one (0 marks an empty slot).
    private ulong[] _slots = new ulong[2048];

    private int _stored;

    /// <summary>The distinct positions stored: those a lookup can find.</summary>
    public int Count { get; private set; }

    /// <summary>A hash of a key, to look it up or add it with.</summary>
    public static ulong Hash(ReadOnlySpan<byte> key)
    {
        const ulong multiplier = 0x9E3779B97F4A7C15;
        var hash = (ulong)key.Length * multiplier;
        var words = MemoryMarshal.Cast<byte, ulong>(key);
        foreach (var word in words) hash = (hash ^ word) * multiplier ^ (hash >> 29);
        ulong tail = 0;
        for (var i = words.Length * sizeof(ulong); i < key.Length; i++) tail = tail << 8 | key[i];
        hash = (hash ^ tail) * multiplier;
        hash ^= hash >> 32;
        hash *= multiplier;
        return hash ^ (hash >> 29);
    }

    /// <summary>The number of the stored position with this key, or -1.</summary>
    public int Find(ReadOnlySpan<byte> key, ulong hash)
    {
        var mask = _slots.Length - 1;
        var high = hash & 0xFFFF_FFFF_0000_0000;
        for (var at = (int)hash & mask; ; at = (at + 1) & mask)
        {
            var slot = _slots[at];
            if (slot == NoPosition) return -1;
            if ((slot & 0xFFFF_FFFF_0000_0000) != high) continue;
            var position = (int)(uint)slot - 1;
            if (KeyOf(position).SequenceEqual(key)) return position;
        }
    }

    /// <summary>Stores a position not seen before and gives its number; the caller has looked it up first.</summary>
    public int Add(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId, ulong hash)
    {
        var position = Store(key, ids, nextId, hash);
        Count++;
        if (Count * 2 > _slots.Length) Grow();
        Place(_slots, hash, position);
        return position;
    }

    /// <summary>
    /// Stores the board standing again at a position already stored, with the ids and next id it has now, under a
    /// number of its own that no lookup finds: it is put back exactly as it was reached.
    /// </summary>
    public int AddAgain(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId) => Store(key, ids, nextId, 0);

    private int Store(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId, ulong hash)
    {
        var idBytes = MemoryMarshal.AsBytes(ids);
        // Ids start on a four-byte boundary of the page.
        var keyRoom = (key.Length + 3) & ~3;
        var size = keyRoom + idBytes.Length;
        if (_used + size > _pages[^1].Length)
        {
            _pages.Add(new byte[Math.Max(PageBytes, size)]);
            _used = 0;
        }
        var page = _pages[^1];
        key.CopyTo(page.AsSpan(_used));
        idBytes.CopyTo(page.AsSpan(_used + keyRoom));
        var position = _stored++;
        if (position == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[position] = new Entry(_pages.Count - 1, _used, key.Length, nextId, hash);
        _used += size;
        return position;
    }

    public ReadOnlySpan<byte> KeyOf(int position)
    {
        var entry = _entries[position];
        return _pages[entry.Page].AsSpan(entry.Offset, entry.KeyLength);
    }

    /// <summary>The object ids of the position's pieces in board order.</summary>
    public ReadOnlySpan<int> IdsOf(int position)
    {
        var entry = _entries[position];
        var key = _pages[entry.Page].AsSpan(entry.Offset);
        var pieces = key[0] | (key[1] << 8);
        return MemoryMarshal.Cast<byte, int>(key.Slice((entry.KeyLength + 3) & ~3, pieces * sizeof(int)));
    }

    public int NextIdOf(int position) => _entries[position].NextId;

    private static void Place(ulong[] slots, ulong hash, int position)
    {
        var mask = slots.Length - 1;
        var at = (int)hash & mask;
        while (slots[at] != NoPosition) at = (at + 1) & mask;
        slots[at] = (hash & 0xFFFF_FFFF_0000_0000) | (uint)(position + 1);
    }

    private void Grow()
    {
        var slots = new ulong[_slots.Length * 2];
        foreach (var slot in _slots)
        {
            if (slot == NoPosition) continue;
            var position = (int)(uint)slot - 1;
            Place(slots, _entries[position].Hash, position);
        }
        _slots = slots;
    }
}
