using System.Runtime;
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Cli;

// The runtime's collection mode belongs to the whole process: these run alone, or another test's allocations could
// end a hold they look at.
[CollectionDefinition(nameof(CollectionsHeldOffTests), DisableParallelization = true)]
public sealed class CollectionsHeldOffAlone;

[Collection(nameof(CollectionsHeldOffTests))]
public class CollectionsHeldOffTests
{
    [Fact]
    public void A_hold_lasts_as_long_as_its_search_and_one_inside_it_leaves_it_to_the_outer_one()
    {
        var before = GCSettings.LatencyMode;

        using (CollectionsHeldOff.For(64))
        {
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            using (CollectionsHeldOff.For(64)) { }
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }

        Assert.Equal(before, GCSettings.LatencyMode);
    }

    // More than the runtime can promise, or a hold whose amount ran out before its end: the search goes on as usual.
    [Theory]
    [InlineData(1L << 40, 0)]
    [InlineData(16, 64)]
    public void A_hold_that_cannot_begin_or_runs_out_leaves_collections_as_they_were(long megabytes, int allocatedMegabytes)
    {
        var before = GCSettings.LatencyMode;

        using (CollectionsHeldOff.For(megabytes))
            for (var i = 0; i < allocatedMegabytes; i++) GC.KeepAlive(new byte[1 << 20]);

        Assert.Equal(before, GCSettings.LatencyMode);
    }
}
