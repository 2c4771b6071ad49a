using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rulestone.Solver;

/// <summary>
/// The positions a search has seen, each stored once: its key packed into large shared pages, and a table of 64-bit
/// hashes to find a key again. A hash only picks the candidates; the whole key is compared before two positions count
/// as one, so different positions are never merged. Lookups may run on several threads at once while nothing is added.
/// </summary>
/// <remarks>
/// The pieces' ids only serve to put a position back, which a breadth-first search does once, in the order it stored
/// them: they live in pages of their own that <see cref="ReleaseIdsBefore"/> lets go once every position in them is
/// expanded, so a stored position costs its key and little more.
/// </remarks>
public sealed class PositionStore
{
    // A key or an id list never fills a page (a board holds at most a few thousand pieces), so a place in the pages is
    // one number: the page times the page size, plus the offset. As 32 bits it addresses 4 GB of keys and 16 G ids.
    private const int PageShift = 20;
    private const int PageBytes = 1 << PageShift;
    private const int IdPageShift = 16;
    private const int IdPageInts = 1 << IdPageShift;
    public const int MostKeyPages = (int)((1L << 32 >> PageShift) - 1);
    public const int MostIdPages = (int)((1L << 32 >> IdPageShift) - 1);
    private const ulong HighHalf = 0xFFFF_FFFF_0000_0000;
    private const int NoPosition = 0;

    // Where a position's key starts and its length, where its ids start, the id the board gives next, and the lower
    // half of the key's hash: with the upper half its slot holds, a larger table is filled without hashing again.
    private readonly record struct Entry(uint KeyAt, int KeyLength, uint IdsAt, int NextId, uint LowHash);

    private readonly List<byte[]> _pages = [new byte[PageBytes]];
    private int _used;
    // Id pages, each with the last position that stored ids in it; a released page is null.
    private readonly List<int[]?> _idPages = [new int[IdPageInts]];
    private readonly List<int> _idPageLast = [-1];
    private int _idsUsed;
    private int _firstHeldIdPage;
    private Entry[] _entries = new Entry[1024];
    // Each slot: the hash's upper half, and the position's number plus one (0 marks an empty slot).
    private ulong[] _slots = new ulong[2048];

    private int _stored;
    private readonly int _maxKeyPages;
    private readonly int _maxIdPages;

    /// <param name="maxKeyPages">The most pages of keys (a megabyte each) it may hold; a test gives fewer.</param>
    /// <param name="maxIdPages">The most pages of ids (64 K each) it may open.</param>
    public PositionStore(int maxKeyPages = MostKeyPages, int maxIdPages = MostIdPages)
    {
        _maxKeyPages = Math.Clamp(maxKeyPages, 1, MostKeyPages);
        _maxIdPages = Math.Clamp(maxIdPages, 1, MostIdPages);
    }

    /// <summary>
    /// Whether its last page of keys or ids is open: a search stops here, as at its memory bound, for a page past it
    /// could not be addressed. One more position always fits.
    /// </summary>
    public bool Full => _pages.Count >= _maxKeyPages || _idPages.Count >= _maxIdPages;

    /// <summary>The distinct positions stored: those a lookup can find.</summary>
    public int Count { get; private set; }

    /// <summary>The memory its pages and tables hold: what a search's memory bound counts.</summary>
    public long BytesHeld =>
        (long)_pages.Count * PageBytes
        + (long)(_idPages.Count - _firstHeldIdPage) * IdPageInts * sizeof(int)
        + (long)_entries.Length * Unsafe.SizeOf<Entry>()
        + (long)_slots.Length * sizeof(ulong);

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
        var high = hash & HighHalf;
        for (var at = (int)hash & mask; ; at = (at + 1) & mask)
        {
            var slot = _slots[at];
            if (slot == NoPosition) return -1;
            if ((slot & HighHalf) != high) continue;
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
        if (_used + key.Length > PageBytes)
        {
            if (_pages.Count >= _maxKeyPages) throw new InvalidOperationException("the position store is full");
            _pages.Add(new byte[PageBytes]);
            _used = 0;
        }
        key.CopyTo(_pages[^1].AsSpan(_used));
        if (_idsUsed + ids.Length > IdPageInts)
        {
            if (_idPages.Count >= _maxIdPages) throw new InvalidOperationException("the position store is full");
            _idPages.Add(new int[IdPageInts]);
            _idPageLast.Add(-1);
            _idsUsed = 0;
        }
        ids.CopyTo(_idPages[^1].AsSpan(_idsUsed));
        var position = _stored++;
        _idPageLast[^1] = position;
        if (position == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[position] = new Entry(((uint)(_pages.Count - 1) << PageShift) + (uint)_used, key.Length, ((uint)(_idPages.Count - 1) << IdPageShift) + (uint)_idsUsed, nextId, (uint)hash);
        _used += key.Length;
        _idsUsed += ids.Length;
        return position;
    }

    public ReadOnlySpan<byte> KeyOf(int position)
    {
        var entry = _entries[position];
        return _pages[(int)(entry.KeyAt >> PageShift)].AsSpan((int)(entry.KeyAt & (PageBytes - 1)), entry.KeyLength);
    }

    /// <summary>The object ids of the position's pieces in board order; gone once released.</summary>
    public ReadOnlySpan<int> IdsOf(int position)
    {
        var key = KeyOf(position);
        var at = _entries[position].IdsAt;
        var page = _idPages[(int)(at >> IdPageShift)] ?? throw new InvalidOperationException($"the ids of position {position} were released");
        return page.AsSpan((int)(at & (IdPageInts - 1)), key[0] | (key[1] << 8));
    }

    /// <summary>Lets go of the ids of every position numbered below <paramref name="position"/>: none of them is put back again.</summary>
    public void ReleaseIdsBefore(int position)
    {
        // The page being filled stays.
        while (_firstHeldIdPage < _idPages.Count - 1 && _idPageLast[_firstHeldIdPage] < position)
            _idPages[_firstHeldIdPage++] = null;
    }

    public int NextIdOf(int position) => _entries[position].NextId;

    private static void Place(ulong[] slots, ulong hash, int position)
    {
        var mask = slots.Length - 1;
        var at = (int)hash & mask;
        while (slots[at] != NoPosition) at = (at + 1) & mask;
        slots[at] = (hash & HighHalf) | (uint)(position + 1);
    }

    private void Grow()
    {
        var slots = new ulong[_slots.Length * 2];
        foreach (var slot in _slots)
        {
            if (slot == NoPosition) continue;
            var position = (int)(uint)slot - 1;
            Place(slots, (slot & HighHalf) | _entries[position].LowHash, position);
        }
        _slots = slots;
    }
}
