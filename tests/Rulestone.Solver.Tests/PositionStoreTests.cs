/*
 * Tests the store that numbers positions in the order they arrive and keeps for each a byte key, a
 * list of object ids and a next id. Keys go in either through Add, in one call, or through
 * Reserve, StartWriting, Write and EndWriting, which let several threads fill room already
 * numbered. The tests then look each key up by its hash with Find and read it back by number with
 * KeyOf, IdsOf and NextIdOf. Later ones cover releasing old ids, reusing their pages, the limit on
 * key pages and room made ahead, using BytesHeld to compare two stores fed the same positions.
 */
namespace Rulestone.Solver.Tests;

public class PositionStoreTests
{
    // A key is the piece count (two bytes) and then anything; ids follow the count.
    private static byte[] Key(int pieces, params byte[] rest) => [(byte)pieces, (byte)(pieces >> 8), .. rest];

    [Fact]
    public void Keys_that_differ_anywhere_are_told_apart_and_each_gives_back_its_own_ids()
    {
        // Each key is close to another one: a different last byte, a zero more at the end, a
        // change only in the tenth byte after the count, or two bytes swapped. A comparison that
        // stopped early or ignored length would merge a pair.
        var keys = new List<byte[]>
        {
            Key(0),
            Key(1, 7),
            Key(1, 8),
            Key(1, 7, 0),
            Key(2, 1, 2, 3, 4, 5, 6, 7, 8, 9),
            Key(2, 1, 2, 3, 4, 5, 6, 7, 8, 10),
            Key(2, 2, 1, 3, 4, 5, 6, 7, 8, 9),
        };
        var store = new PositionStore();
        for (var i = 0; i < keys.Count; i++)
        {
            // The first key byte is the low byte of the piece count, enough for counts this small.
            // Starting at 10 * i keeps the ids of different positions apart: position 5 gets 50
            // and 51.
            var ids = Enumerable.Range(10 * i, keys[i][0]).ToArray();
            // The key must be unknown before it is added, even with its near twins already stored.
            Assert.Equal(-1, store.Find(keys[i], PositionStore.Hash(keys[i])));
            Assert.Equal(i, store.Add(keys[i], ids, 100 + i, PositionStore.Hash(keys[i])));
        }

        for (var i = 0; i < keys.Count; i++)
        {
            Assert.Equal(i, store.Find(keys[i], PositionStore.Hash(keys[i])));
            Assert.Equal(keys[i], store.KeyOf(i).ToArray());
            Assert.Equal(Enumerable.Range(10 * i, keys[i][0]), store.IdsOf(i).ToArray());
            Assert.Equal(100 + i, store.NextIdOf(i));
        }
        Assert.Equal(keys.Count, store.Count);
    }

    // Only the whole key decides: a key looked up under another key's hash is not taken for that key.
    [Fact]
    public void A_shared_hash_does_not_make_two_keys_one()
    {
        var store = new PositionStore();
        // The hash 42 is given by hand, so both keys are certain to collide whatever Hash
        // computes.
        store.Add(Key(1, 1), [5], 6, 42);

        Assert.Equal(-1, store.Find(Key(1, 2), 42));
        Assert.Equal(1, store.Add(Key(1, 2), [7], 8, 42));
        Assert.Equal(0, store.Find(Key(1, 1), 42));
        Assert.Equal(1, store.Find(Key(1, 2), 42));
    }

    [Fact]
    public void An_arrival_stored_again_keeps_its_own_ids_and_is_not_found_or_counted()
    {
        var store = new PositionStore();
        var key = Key(2, 9, 9);
        store.Add(key, [1, 2], 3, PositionStore.Hash(key));

        // AddAgain takes no hash, and the number it returns is the way to these second ids; Find
        // must go on giving the first position, 0.
        var again = store.AddAgain(key, [4, 5], 6);

        Assert.Equal(0, store.Find(key, PositionStore.Hash(key)));
        Assert.Equal([4, 5], store.IdsOf(again).ToArray());
        Assert.Equal(6, store.NextIdOf(again));
        Assert.Equal(1, store.Count);
    }

    // Enough positions to grow the table many times and fill several pages, with keys of many lengths.
    [Fact]
    public void Many_positions_all_stay_findable_with_their_ids()
    {
        var store = new PositionStore();
        var keys = new List<byte[]>();
        for (var i = 0; i < 40_000; i++)
        {
            var pieces = i % 5;
            // The four bytes of i make each key unique, and up to 36 zeros after them vary the
            // length from 6 to 42 bytes.
            var key = Key(pieces, [.. BitConverter.GetBytes(i), .. new byte[i % 37]]);
            keys.Add(key);
            store.Add(key, Enumerable.Repeat(i, pieces).ToArray(), i, PositionStore.Hash(key));
        }

        for (var i = 0; i < keys.Count; i++)
        {
            Assert.Equal(i, store.Find(keys[i], PositionStore.Hash(keys[i])));
            Assert.All(store.IdsOf(i).ToArray(), id => Assert.Equal(i, id));
        }
    }

    // A breadth-first search puts positions back in the order it stored them, and lets go of the ids behind it.
    [Fact]
    public void Released_ids_are_gone_while_later_ids_and_every_key_stay()
    {
        var store = new PositionStore();
        for (var i = 0; i < 100_000; i++)
        {
            var key = Key(3, [.. BitConverter.GetBytes(i)]);
            store.Add(key, [i, i + 1, i + 2], i, PositionStore.Hash(key));
        }

        // The argument is a position number. Only position 0 is asserted to be gone; nothing is
        // asked of positions 1 to 69,999.
        store.ReleaseIdsBefore(70_000);

        Assert.Throws<InvalidOperationException>(() => store.IdsOf(0).ToArray());
        for (var i = 70_000; i < 100_000; i++) Assert.Equal([i, i + 1, i + 2], store.IdsOf(i).ToArray());
        // Keys are sampled on both sides of 70,000, because releasing ids must not make an old
        // position unfindable.
        for (var i = 0; i < 100_000; i += 997)
        {
            var key = Key(3, [.. BitConverter.GetBytes(i)]);
            Assert.Equal(i, store.Find(key, PositionStore.Hash(key)));
        }
    }

    // The pages let go of take the ids stored next: those must never be pages still read, the one being filled among them.
    [Fact]
    public void Ids_stored_after_a_release_reuse_its_pages_and_leave_every_held_id_as_it_was()
    {
        var reusing = new PositionStore();
        var keeping = new PositionStore();
        foreach (var store in new[] { reusing, keeping })
            for (var i = 0; i < 200_000; i++)
            {
                var key = Key(3, [.. BitConverter.GetBytes(i)]);
                store.Add(key, [i, i + 1, i + 2], i, PositionStore.Hash(key));
                // Only the reusing store goes on, after each 50,000 positions. At i = 99,999 it
                // releases what lies before 79,999 and checks the 20,001 positions still held,
                // which were all stored since the release at 49,999 and so could have landed on
                // reused pages.
                if (store != reusing || i % 50_000 != 49_999) continue;
                store.ReleaseIdsBefore(i - 20_000);
                for (var held = i - 20_000; held <= i; held++) Assert.Equal([held, held + 1, held + 2], store.IdsOf(held).ToArray());
            }

        // Both stores took the same 200,000 positions, so the releases alone can account for the
        // smaller figure.
        Assert.True(reusing.BytesHeld < keeping.BytesHeld, $"{reusing.BytesHeld} against {keeping.BytesHeld}");
    }

    // A place in the pages is 32 bits: past the last page it could address, a key would overwrite another. A key
    // reserved to be written later takes its room at once, so the store is full as soon.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_store_says_it_is_full_once_its_last_page_opens_and_refuses_a_key_past_it(bool reserved)
    {
        var store = new PositionStore(maxKeyPages: 2);
        // The two leading zeros are a piece count of 0, so no ids are needed. At 600,002 bytes a
        // key, the second is expected to open the second and last page.
        byte[] Big(byte fill) => [0, 0, .. Enumerable.Repeat(fill, 600_000)];
        void Store(byte fill)
        {
            if (!reserved)
            {
                store.Add(Big(fill), [], 0, fill);
                return;
            }
            // Room is taken here, before any byte is written, so a store without room can refuse
            // the key at this call.
            var position = store.Reserve(Big(fill).Length, 0, 0, fill);
            store.StartWriting();
            store.Write(position, Big(fill), [], fill);
            store.EndWriting();
        }

        Store(1);
        Assert.False(store.Full);
        // The key that opens the last page is still accepted; Full only tells the caller to stop
        // before the next one.
        Store(2);
        Assert.True(store.Full);

        Assert.Throws<InvalidOperationException>(() => Store(3));
        Assert.Equal(Big(1), store.KeyOf(0).ToArray());
        Assert.Equal(Big(2), store.KeyOf(1).ToArray());
    }

    /// <summary>
    /// Gives each position 0 to 6 ids and a key of 6 to 46 bytes. For i = 50 there is one piece and
    /// 9 zeros of padding: a key of 15 bytes and the ids [50].
    /// </summary>
    private static List<(byte[] Key, int[] Ids)> VariedPositions(int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var pieces = i % 7;
            return (Key(pieces, [.. BitConverter.GetBytes(i), .. new byte[i % 41]]), Enumerable.Range(i, pieces).ToArray());
        }).ToList();

    // Numbered in order on one thread, then written on several in a shuffled order, across a growth of the table that
    // moves the earlier positions too: the same numbers, keys, ids and memory as adding them one by one.
    [Fact]
    public void Positions_reserved_in_order_and_written_on_several_threads_are_those_added_one_by_one()
    {
        var positions = VariedPositions(60_000);
        var added = new PositionStore();
        for (var i = 0; i < positions.Count; i++) added.Add(positions[i].Key, positions[i].Ids, i, PositionStore.Hash(positions[i].Key));

        var written = new PositionStore();
        var random = new Random(3);
        // Each batch is a full round of reserving, writing and ending, so later batches start from
        // a table that already holds positions.
        foreach (var (from, to) in new[] { (0, 700), (700, 900), (900, positions.Count) })
        {
            for (var i = from; i < to; i++)
                Assert.Equal(i, written.Reserve(positions[i].Key.Length, positions[i].Ids.Length, i, PositionStore.Hash(positions[i].Key)));
            // StartWriting comes after the batch's last Reserve and returns how many parts of old
            // entries must be moved; each part number goes to MoveOld once.
            var moves = written.StartWriting();
            // Writes and moves are shuffled together, so neither may rely on the other having
            // finished. The fixed seed repeats the order of the pieces, though not the timing of
            // the threads.
            var pieces = Enumerable.Range(from, to - from).Select(i => (Write: true, At: i))
                .Concat(Enumerable.Range(0, moves).Select(part => (Write: false, At: part)))
                .OrderBy(_ => random.Next()).ToArray();
            // Increment returns the new value, so starting at -1 hands out piece 0 first, and no
            // two threads get the same piece.
            var next = -1;
            var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
            {
                int piece;
                while ((piece = Interlocked.Increment(ref next)) < pieces.Length)
                {
                    var (write, at) = pieces[piece];
                    if (write) written.Write(at, positions[at].Key, positions[at].Ids, PositionStore.Hash(positions[at].Key));
                    else written.MoveOld(at);
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            // All writes and moves must be done before EndWriting closes the round.
            threads.ForEach(t => t.Join());
            written.EndWriting();
        }

        Assert.Equal(added.Count, written.Count);
        Assert.Equal(added.BytesHeld, written.BytesHeld);
        for (var i = 0; i < positions.Count; i++)
        {
            Assert.Equal(i, written.Find(positions[i].Key, PositionStore.Hash(positions[i].Key)));
            Assert.Equal(positions[i].Ids, written.IdsOf(i).ToArray());
            Assert.Equal(i, written.NextIdOf(i));
        }
    }

    [Fact]
    public void A_write_of_another_key_than_the_one_reserved_is_refused()
    {
        var store = new PositionStore();
        var position = store.Reserve(3, 1, 0, PositionStore.Hash(Key(1, 7)));
        store.StartWriting();

        // Four bytes where three were reserved: the length alone gives this key away.
        Assert.Throws<ArgumentException>(() => store.Write(position, Key(1, 8, 8), [1], PositionStore.Hash(Key(1, 8, 8))));
        // This key has the reserved length and id count, so only its hash can show that it is
        // another key.
        Assert.Throws<ArgumentException>(() => store.Write(position, Key(1, 8), [1], PositionStore.Hash(Key(1, 8))));
    }

    // Room made ahead is held until used, and then is what the store would have allocated itself.
    [Fact]
    public void Room_made_ahead_counts_as_held_and_is_what_the_next_positions_fill()
    {
        var positions = VariedPositions(100_000);
        var plain = new PositionStore();
        var ahead = new PositionStore();
        var keyBytes = positions.Sum(p => (long)p.Key.Length);
        var ids = positions.Sum(p => (long)p.Ids.Length);

        // The exact totals are passed, so the adds below should need nothing beyond this room.
        ahead.MakeRoom(keyBytes, ids, positions.Count);
        Assert.True(ahead.BytesHeld > plain.BytesHeld + (1 << 20), $"{ahead.BytesHeld} against {plain.BytesHeld}");
        foreach (var store in new[] { plain, ahead })
            for (var i = 0; i < positions.Count; i++) store.Add(positions[i].Key, positions[i].Ids, i, PositionStore.Hash(positions[i].Key));

        // Equal figures show that the room was used up rather than allocated a second time, and
        // that none was left over.
        Assert.Equal(plain.BytesHeld, ahead.BytesHeld);
        for (var i = 0; i < positions.Count; i += 101)
        {
            Assert.Equal(i, ahead.Find(positions[i].Key, PositionStore.Hash(positions[i].Key)));
            Assert.Equal(positions[i].Ids, ahead.IdsOf(i).ToArray());
        }
    }
}
