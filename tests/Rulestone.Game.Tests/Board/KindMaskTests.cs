/*
 * Checks that a mask built by KindMask.Of answers Contains just as a search of its list would, for
 * object kinds, for an empty list and for lists that mix in a word such as Win.
 */
namespace Rulestone.Game.Tests.Board;

public class KindMaskTests
{
    [Theory]
    [InlineData(new[] { WordEnum.Knight, WordEnum.Lamp }, WordEnum.Lamp, true)]
    [InlineData(new[] { WordEnum.Knight, WordEnum.Lamp }, WordEnum.Rock, false)]
    [InlineData(new WordEnum[0], WordEnum.Knight, false)]
    // A list naming a word rather than an object kind is searched as a list.
    [InlineData(new[] { WordEnum.Rock, WordEnum.Win }, WordEnum.Win, true)]
    [InlineData(new[] { WordEnum.Rock, WordEnum.Win }, WordEnum.Rock, true)]
    [InlineData(new[] { WordEnum.Rock, WordEnum.Win }, WordEnum.Gem, false)]
    [InlineData(new[] { WordEnum.Rock }, WordEnum.Win, false)]
    public void A_mask_holds_exactly_the_kinds_of_its_list(WordEnum[] kinds, WordEnum kind, bool expected)
    {
        Assert.Equal(expected, KindMask.Of(kinds.ToList()).Contains(kind));
    }
}
