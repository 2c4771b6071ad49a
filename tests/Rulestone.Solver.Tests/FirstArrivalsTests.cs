namespace Rulestone.Solver.Tests;

public class FirstArrivalsTests
{
    private sealed class KeysByPlace(int[] keys) : FirstArrivals.ISameKey
    {
        public bool Same(int place, int other) => keys[place] == keys[other];
    }

    private static ulong HashOf(int key) => PositionStore.Hash(BitConverter.GetBytes(key));

    // The places are offered in a shuffled order, split over threads that start together, so later places often come
    // first and two offers of one key often meet. One hash for every key puts them all on one run of slots, where only
    // the keys tell them apart. The table is used twice, as a search uses it layer after layer.
    [Theory]
    [InlineData(1, 20_000, false)]
    [InlineData(8, 20_000, false)]
    [InlineData(8, 1_500, true)]
    public void Of_each_key_only_its_first_place_is_kept_whatever_order_the_threads_offer_them_in(int threads, int places, bool oneHash)
    {
        var random = new Random(11);
        var firsts = new FirstArrivals();
        for (var round = 0; round < 2; round++)
        {
            var keys = Enumerable.Range(0, places).Select(_ => random.Next(places / 5)).ToArray();
            var order = Enumerable.Range(0, places).OrderBy(_ => random.Next()).ToArray();
            var sameKey = new KeysByPlace(keys);
            var lost = new bool[places];
            firsts.Reset(places);

            using var start = new Barrier(threads);
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                start.SignalAndWait();
                for (var i = t; i < places; i += threads)
                {
                    var place = order[i];
                    var loser = firsts.Offer(place, oneHash ? 42 : HashOf(keys[place]), sameKey);
                    if (loser >= 0) lost[loser] = true;
                }
            })).ToList();
            workers.ForEach(w => w.Start());
            workers.ForEach(w => w.Join());

            var first = new Dictionary<int, int>();
            for (var place = places - 1; place >= 0; place--) first[keys[place]] = place;
            var kept = Enumerable.Range(0, places).Where(p => !lost[p]).ToList();
            Assert.Equal(first.Values.Order(), kept);
        }
    }

    [Fact]
    public void A_lone_offer_loses_nothing_and_a_later_one_of_its_key_loses_to_it()
    {
        var firsts = new FirstArrivals();
        firsts.Reset(4);
        var sameKey = new KeysByPlace([5, 6, 5, 5]);

        Assert.Equal(-1, firsts.Offer(2, HashOf(5), sameKey));
        Assert.Equal(-1, firsts.Offer(1, HashOf(6), sameKey));
        Assert.Equal(3, firsts.Offer(3, HashOf(5), sameKey));
        Assert.Equal(2, firsts.Offer(0, HashOf(5), sameKey));
    }
}
