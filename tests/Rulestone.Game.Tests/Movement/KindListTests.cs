/*
 * Pins the order, duplicate and null handling of MoveManager's three list helpers, whose results
 * depend on which list is passed first.
 */
namespace Rulestone.Game.Tests.Movement;

public class KindListTests
{
    private const WordEnum Rock = WordEnum.Rock, Gem = WordEnum.Gem, Key = WordEnum.Key, Box = WordEnum.Box;

    [Fact]
    public void Complete_union_keeps_a_order_then_appends_all_of_b()
    {
        // Gem is in both lists: it loses its place in the first and appears once, with the second
        // list's items.
        Assert.Equal(new[] { Rock, Key, Gem, Box }, MoveManager.CompleteUnionList(new() { Rock, Gem, Key }, new() { Gem, Box }));
    }

    [Fact]
    public void Complete_union_of_missing_lists_copies_the_one_that_exists()
    {
        var only = new List<WordEnum> { Key };
        var copy = MoveManager.CompleteUnionList(only, null);
        Assert.Equal(only, copy);
        Assert.NotSame(only, copy);
        Assert.Equal(only, MoveManager.CompleteUnionList(null, only));
        Assert.Empty(MoveManager.CompleteUnionList(null, null));
    }

    /// <summary>
    /// Despite its name, UnionList keeps only shared kinds. A missing list gives null here, where
    /// CompleteUnionList gives a list, so callers must allow for it.
    /// </summary>
    [Fact]
    public void Union_is_the_intersection_in_a_order_and_none_when_a_list_is_missing()
    {
        Assert.Equal(new[] { Key, Rock }, MoveManager.UnionList(new() { Key, Gem, Rock }, new() { Rock, Box, Key }));
        Assert.Null(MoveManager.UnionList(null, new() { Rock }));
        Assert.Null(MoveManager.UnionList(new() { Rock }, null));
    }

    [Fact]
    public void Complement_keeps_a_order_and_leaves_the_inputs_alone()
    {
        var a = new List<WordEnum> { Box, Rock, Gem };
        var b = new List<WordEnum> { Rock };
        Assert.Equal(new[] { Box, Gem }, MoveManager.ComplementList(a, b));
        Assert.Equal(new[] { Box, Rock, Gem }, a);
        Assert.Equal(new[] { Rock }, b);
    }
}
