namespace Rulestone.Solver.Tests;

public class LayerChunksTests
{
    // The chunks must cover the layer once, in order, for numbering keeps layer order; and none may be more than a
    // fair share of what is left, or one thread still expanding it keeps the others waiting at the layer's end.
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 15)]
    [InlineData(47, 15)]
    [InlineData(414, 15)]
    [InlineData(26_804, 15)]
    [InlineData(26_804, 2)]
    [InlineData(100_000, 1)]
    public void A_layer_is_cut_into_ordered_chunks_that_shrink_to_single_parents_at_its_end(int parents, int threads)
    {
        int[] starts = [0];

        var count = LayeredSearch.ChunkStarts(parents, threads, ref starts);

        Assert.Equal(0, starts[0]);
        Assert.Equal(parents, starts[count]);
        for (var c = 0; c < count; c++)
        {
            var size = starts[c + 1] - starts[c];
            var left = parents - starts[c];
            Assert.InRange(size, 1, Math.Min(LayeredSearch.MaxChunk, Math.Max(1, left / threads)));
            if (c > 0) Assert.True(size <= starts[c] - starts[c - 1], $"chunk {c} is larger than the one before it");
        }
        if (count > 0) Assert.Equal(1, starts[count] - starts[count - 1]);
    }

    // The array is kept from layer to layer: a smaller layer after a larger one must not read the larger one's ends.
    [Fact]
    public void A_smaller_layer_after_a_larger_one_ends_where_it_ends()
    {
        int[] starts = [0];
        LayeredSearch.ChunkStarts(5_000, 15, ref starts);

        var count = LayeredSearch.ChunkStarts(30, 15, ref starts);

        Assert.Equal(30, starts[count]);
        Assert.Equal(30, count);
    }
}
