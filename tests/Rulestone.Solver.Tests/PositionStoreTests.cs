namespace Rulestone.Solver.Tests;

public class PositionStoreTests
{
    // A key is the piece count (two bytes) and then anything; ids follow the count.
    private static byte[] Key(int pieces, params byte[] rest) => [(byte)pieces, (byte)(pieces >> 8), .. rest];

    [Fact]
    public void Keys_that_differ_anywhere_are_told_apart_and_each_gives_back_its_own_ids()
    {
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
            var ids = Enumerable.Range(10 * i, keys[i][0]).ToArray();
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

        store.ReleaseIdsBefore(70_000);

        Assert.Throws<InvalidOperationException>(() => store.IdsOf(0).ToArray());
        for (var i = 70_000; i < 100_000; i++) Assert.Equal([i, i + 1, i + 2], store.IdsOf(i).ToArray());
        for (var i = 0; i < 100_000; i += 997)
        {
            var key = Key(3, [.. BitConverter.GetBytes(i)]);
            Assert.Equal(i, store.Find(key, PositionStore.Hash(key)));
        }
    }

    // A place in the pages is 32 bits: past the last page it could address, a key would overwrite another.
    [Fact]
    public void A_store_says_it_is_full_once_its_last_page_opens_and_refuses_a_key_past_it()
    {
        var store = new PositionStore(maxKeyPages: 2);
        byte[] Big(byte fill) => [0, 0, .. Enumerable.Repeat(fill, 600_000)];

        store.Add(Big(1), [], 0, 1);
        Assert.False(store.Full);
        store.Add(Big(2), [], 0, 2);
        Assert.True(store.Full);

        Assert.Throws<InvalidOperationException>(() => store.Add(Big(3), [], 0, 3));
        Assert.Equal(Big(1), store.KeyOf(0).ToArray());
        Assert.Equal(Big(2), store.KeyOf(1).ToArray());
    }
}
