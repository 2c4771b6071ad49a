using System.Collections.Concurrent;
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
/// <para>
/// A search on several threads stores a layer's new positions in two steps: <see cref="Reserve"/> numbers and counts
/// them on one thread, in order, which is quick; then, after <see cref="StartWriting"/>, the threads write their keys
/// and ids and make them findable at once (<see cref="Write"/>, <see cref="MoveOld"/>). Nothing is looked up meanwhile.
/// Fresh memory costs the system a fault the first time each page of it is written, and faults on several threads at
/// once wait for each other: <see cref="MakeRoom"/> writes the pages it will need next, ahead, on a thread of its own.
/// </para>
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
    // While positions are written on several threads after a growth, the smaller table whose positions move over.
    private ulong[]? _oldSlots;
    // Pages and a larger table made ready by MakeRoom, already written once.
    private readonly ConcurrentQueue<byte[]> _spareKeyPages = new();
    private readonly ConcurrentQueue<int[]> _spareIdPages = new();
    private ulong[]? _spareSlots;
    private Entry[]? _spareEntries;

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
        + (long)(_entries.Length + (Volatile.Read(ref _spareEntries)?.Length ?? 0)) * Unsafe.SizeOf<Entry>()
        + (long)(_slots.Length + (_oldSlots?.Length ?? 0) + (Volatile.Read(ref _spareSlots)?.Length ?? 0)) * sizeof(ulong)
        + (long)_spareKeyPages.Count * PageBytes
        + (long)_spareIdPages.Count * IdPageInts * sizeof(int);

    /// <summary>How many slots of the old table one call of <see cref="MoveOld"/> moves.</summary>
    public const int SlotsMovedAtOnce = 1 << 14;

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
    /// Numbers and counts a position not seen before as <see cref="Add"/> would, with room for its key and ids, which
    /// <see cref="Write"/> fills in later; until then no lookup may run. <see cref="Full"/> holds as after an add.
    /// </summary>
    public int Reserve(int keyLength, int idCount, int nextId, ulong hash)
    {
        var position = Claim(keyLength, idCount, nextId, hash);
        Count++;
        return position;
    }

    /// <summary>
    /// Makes the table big enough for every position reserved, as adding them one by one would have; gives how many
    /// calls of <see cref="MoveOld"/> then move the positions of the old table, 0 when it did not grow.
    /// </summary>
    public int StartWriting()
    {
        var length = _slots.Length;
        while (Count * 2 > length) length *= 2;
        if (length == _slots.Length) return 0;
        _oldSlots = _slots;
        _slots = NewSlots(length);
        return (_oldSlots.Length + SlotsMovedAtOnce - 1) / SlotsMovedAtOnce;
    }

    /// <summary>Moves one part of the old table into the grown one; the parts may be moved on several threads at once.</summary>
    public void MoveOld(int part)
    {
        var old = _oldSlots!;
        foreach (var slot in old.AsSpan(part * SlotsMovedAtOnce, Math.Min(SlotsMovedAtOnce, old.Length - part * SlotsMovedAtOnce)))
        {
            if (slot == NoPosition) continue;
            var position = (int)(uint)slot - 1;
            PlaceShared(_slots, (slot & HighHalf) | _entries[position].LowHash, position);
        }
    }

    /// <summary>
    /// Writes the key and ids of a reserved position and makes it findable; several threads may write different
    /// positions at once.
    /// </summary>
    public void Write(int position, ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, ulong hash)
    {
        var entry = _entries[position];
        if (key.Length != entry.KeyLength || (uint)hash != entry.LowHash) throw new ArgumentException($"not the key reserved for position {position}", nameof(key));
        key.CopyTo(_pages[(int)(entry.KeyAt >> PageShift)].AsSpan((int)(entry.KeyAt & (PageBytes - 1))));
        ids.CopyTo(_idPages[(int)(entry.IdsAt >> IdPageShift)].AsSpan((int)(entry.IdsAt & (IdPageInts - 1))));
        PlaceShared(_slots, hash, position);
    }

    /// <summary>Ends the writing of reserved positions once every one is written and the old table moved.</summary>
    public void EndWriting() => _oldSlots = null;

    /// <summary>
    /// Makes ready, by writing each page once, room for about <paramref name="keyBytes"/> more bytes of keys and
    /// <paramref name="ids"/> more ids, and the table of twice the size if <paramref name="positions"/> more positions
    /// would need it.
    /// It may run beside anything the store does but another call of it; what it made counts in <see cref="BytesHeld"/>.
    /// </summary>
    public void MakeRoom(long keyBytes, long ids, int positions)
    {
        // The store's own numbers are read while it may change them: they only say roughly how much to make.
        var keyPages = Math.Min((keyBytes - (PageBytes - Volatile.Read(ref _used)) + PageBytes - 1) / PageBytes, _maxKeyPages - _pages.Count);
        while (_spareKeyPages.Count < keyPages) _spareKeyPages.Enqueue(FreshPages.Touched(new byte[PageBytes]));
        var idPages = Math.Min((ids - (IdPageInts - Volatile.Read(ref _idsUsed)) + IdPageInts - 1) / IdPageInts, _maxIdPages - _idPages.Count);
        while (_spareIdPages.Count < idPages) _spareIdPages.Enqueue(FreshPages.Touched(new int[IdPageInts]));
        var length = Volatile.Read(ref _slots).Length;
        if ((Count + (long)positions) * 2 > length && length <= Array.MaxLength / 2 && (Volatile.Read(ref _spareSlots)?.Length ?? 0) < 2 * length)
            Volatile.Write(ref _spareSlots, FreshPages.Touched(new ulong[2 * length]));
        // The numbering runs on one thread while the others wait: a growth of the entries there should only copy.
        var entries = Volatile.Read(ref _entries).Length;
        if (Volatile.Read(ref _stored) + (long)positions > entries && entries <= Array.MaxLength / 2 && (Volatile.Read(ref _spareEntries)?.Length ?? 0) < 2 * entries)
            Volatile.Write(ref _spareEntries, FreshPages.Touched(new Entry[2 * entries]));
    }

    /// <summary>
    /// Stores the board standing again at a position already stored, with the ids and next id it has now, under a
    /// number of its own that no lookup finds: it is put back exactly as it was reached.
    /// </summary>
    public int AddAgain(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId) => Store(key, ids, nextId, 0);

    private int Store(ReadOnlySpan<byte> key, ReadOnlySpan<int> ids, int nextId, ulong hash)
    {
        var position = Claim(key.Length, ids.Length, nextId, hash);
        var entry = _entries[position];
        key.CopyTo(_pages[^1].AsSpan((int)(entry.KeyAt & (PageBytes - 1))));
        ids.CopyTo(_idPages[^1].AsSpan((int)(entry.IdsAt & (IdPageInts - 1))));
        return position;
    }

    // Numbers a position and makes room for its key and ids at the ends of the last pages.
    private int Claim(int keyLength, int idCount, int nextId, ulong hash)
    {
        if (_used + keyLength > PageBytes)
        {
            if (_pages.Count >= _maxKeyPages) throw new InvalidOperationException("the position store is full");
            _pages.Add(_spareKeyPages.TryDequeue(out var page) ? page : new byte[PageBytes]);
            _used = 0;
        }
        if (_idsUsed + idCount > IdPageInts)
        {
            if (_idPages.Count >= _maxIdPages) throw new InvalidOperationException("the position store is full");
            _idPages.Add(_spareIdPages.TryDequeue(out var page) ? page : new int[IdPageInts]);
            _idPageLast.Add(-1);
            _idsUsed = 0;
        }
        var position = _stored++;
        _idPageLast[^1] = position;
        if (position == _entries.Length) _entries = Grown(_entries);
        _entries[position] = new Entry(((uint)(_pages.Count - 1) << PageShift) + (uint)_used, keyLength, ((uint)(_idPages.Count - 1) << IdPageShift) + (uint)_idsUsed, nextId, (uint)hash);
        _used += keyLength;
        _idsUsed += idCount;
        return position;
    }

    // Twice as many entries, in the ones made ready ahead if they are as many.
    private Entry[] Grown(Entry[] entries)
    {
        var spare = Interlocked.Exchange(ref _spareEntries, null);
        var grown = spare?.Length == 2 * entries.Length ? spare : new Entry[2 * entries.Length];
        entries.CopyTo(grown, 0);
        return grown;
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

    /// <summary>
    /// Lets go of the ids of every position numbered below <paramref name="position"/>: none of them is put back again.
    /// Their pages hold the ids of positions stored next: a search whose ids outgrew the runtime's budget for large
    /// arrays made it collect every generation over and over, stopping every thread each time.
    /// </summary>
    public void ReleaseIdsBefore(int position)
    {
        // The page being filled stays.
        while (_firstHeldIdPage < _idPages.Count - 1 && _idPageLast[_firstHeldIdPage] < position)
        {
            _spareIdPages.Enqueue(_idPages[_firstHeldIdPage]!);
            _idPages[_firstHeldIdPage++] = null;
        }
    }

    public int NextIdOf(int position) => _entries[position].NextId;

    private static void Place(ulong[] slots, ulong hash, int position)
    {
        var mask = slots.Length - 1;
        var at = (int)hash & mask;
        while (slots[at] != NoPosition) at = (at + 1) & mask;
        slots[at] = (hash & HighHalf) | (uint)(position + 1);
    }

    // Place for several threads at once: an empty slot is taken only if no other thread took it first.
    private static void PlaceShared(ulong[] slots, ulong hash, int position)
    {
        var mask = slots.Length - 1;
        var value = (hash & HighHalf) | (uint)(position + 1);
        for (var at = (int)hash & mask; ; at = (at + 1) & mask)
            if (slots[at] == NoPosition && Interlocked.CompareExchange(ref slots[at], value, NoPosition) == NoPosition) return;
    }

    // The table made ready ahead if it has this length; one made for a larger table still serves later.
    private ulong[] NewSlots(int length)
    {
        var spare = Interlocked.Exchange(ref _spareSlots, null);
        if (spare?.Length == length) return spare;
        if (spare?.Length > length) Interlocked.CompareExchange(ref _spareSlots, spare, null);
        return new ulong[length];
    }

    private void Grow()
    {
        var slots = NewSlots(_slots.Length * 2);
        foreach (var slot in _slots)
        {
            if (slot == NoPosition) continue;
            var position = (int)(uint)slot - 1;
            Place(slots, (slot & HighHalf) | _entries[position].LowHash, position);
        }
        _slots = slots;
    }
}
