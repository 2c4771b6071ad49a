/*
 * Keeps the RuleProperties table, the property lists of RuleManager and its Is...Type predicates
 * in step. Reflection finds the lists, so a list added without a table row fails, and a
 * handwritten table pairs each predicate with its word. The remaining tests cover clearing the
 * lists and looking up words that have no row.
 */
using System.Reflection;

namespace Rulestone.Game.Tests.Rules;

public class RulePropertiesTests
{
    [Fact]
    public void Every_property_list_of_the_rule_manager_is_a_row_of_the_table_and_its_slot()
    {
        var rules = Boards.Sentence("ROCK IS PUSH").Rules;
        // Picks properties by their exact type, List of WordEnum, so a public property of that
        // type counts as a property list and needs a row with the same name.
        var lists = typeof(RuleManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(List<WordEnum>))
            .ToDictionary(p => p.Name, p => (List<WordEnum>)p.GetValue(rules)!);

        // Comparing the sorted names catches both a list without a row and a row without a list.
        Assert.Equal(lists.Keys.Order(), RuleProperties.All.Select(p => p.Name).Order());
        Assert.Equal(RuleProperties.All.Count, RuleProperties.All.Select(p => p.Word).Distinct().Count());
        foreach (var row in RuleProperties.All)
        {
            // The slot must lead to the very same list object, since callers write through
            // PropertyLists and read through the named property.
            Assert.Same(lists[row.Name], rules.PropertyLists[row.Slot]);
            Assert.Same(row, RuleProperties.Of(row.Word));
            // PropertyList hands out a list only for words filled as a complement; for the other
            // rows it must answer null.
            Assert.Same(row.FilledAsComplement ? lists[row.Name] : null, rules.PropertyList(row.Word));
        }
    }

    [Fact]
    public void Clearing_empties_every_list_and_keeps_the_lists_callers_hold()
    {
        var rules = Boards.Sentence("ROCK IS PUSH").Rules;
        // Copies the references, not the lists, so the check after Clear looks at the objects a
        // caller would still be holding.
        var held = rules.PropertyLists.ToArray();
        // Puts an entry in every list first, so that finding them empty afterwards is the work of
        // Clear.
        foreach (var list in held) list.Add(WordEnum.Gem);

        rules.Clear();

        Assert.All(held, list => Assert.Empty(list));
        Assert.Equal(held, rules.PropertyLists);
    }

    // Each predicate beside the property it answers for, written out by hand so a predicate reading another
    // property's bit shows up.
    private static readonly (WordEnum Property, Func<RuleManager, RealObject, bool> Has)[] Predicates =
    {
        (WordEnum.You, (r, o) => r.IsYouType(o)), (WordEnum.Win, (r, o) => r.IsWinType(o)),
        (WordEnum.Stop, (r, o) => r.IsStopType(o)), (WordEnum.Push, (r, o) => r.IsPushType(o)),
        (WordEnum.Danger, (r, o) => r.IsDangerType(o)), (WordEnum.Explosion, (r, o) => r.IsExplosionType(o)),
        (WordEnum.Lock, (r, o) => r.IsLockType(o)), (WordEnum.UnLock, (r, o) => r.IsUnLockType(o)),
        (WordEnum.Invincible, (r, o) => r.IsInvincibleType(o)), (WordEnum.Dark, (r, o) => r.IsDarkType(o)),
        (WordEnum.Light, (r, o) => r.IsLightType(o)), (WordEnum.Poison_Five, (r, o) => r.IsPoisonFiveType(o)),
        (WordEnum.Cure, (r, o) => r.IsCureType(o)), (WordEnum.Upgrade, (r, o) => r.IsUpgradeType(o)),
        (WordEnum.Downgrade, (r, o) => r.IsDowngradeType(o)), (WordEnum.Move_A, (r, o) => r.IsMoveType_A(o)),
        (WordEnum.Move_B, (r, o) => r.IsMoveType_B(o)), (WordEnum.Ice, (r, o) => r.IsIceType(o)),
        (WordEnum.Fire, (r, o) => r.IsFireType(o)), (WordEnum.Weak, (r, o) => r.IsWeakType(o)),
        (WordEnum.Eliminate, (r, o) => r.IsEliminateType(o)), (WordEnum.Teleport, (r, o) => r.IsTeleportType(o)),
        (WordEnum.Pull, (r, o) => r.IsPullType(o)),
    };

    /// <summary>
    /// One case per table row, so a new row is tested without editing the theory.
    /// </summary>
    public static TheoryData<WordEnum> PropertyWords => new(RuleProperties.All.Select(p => p.Word));

    [Theory]
    [MemberData(nameof(PropertyWords))]
    public void Each_predicate_answers_from_its_own_list_as_a_reading_or_a_restore_leaves_it(WordEnum property)
    {
        var board = Boards.FromPicture("Rock> Gem>");
        var rules = board.Rules;
        var rock = board.Single(WordEnum.Rock);
        // Guards the handwritten table: a property without a predicate there would otherwise go
        // unchecked.
        Assert.Equal(RuleProperties.All.Select(p => p.Word).Order(), Predicates.Select(p => p.Property).Order());

        // Written straight into the list, as a position put back writes it.
        rules.PropertyLists[RuleProperties.Of(property).Slot].Add(WordEnum.Rock);
        // Needed after writing to a list directly, before any predicate is asked.
        rules.PropertyListsChanged();

        // With Push written, IsPushType alone may say yes for the rock and the other predicates
        // must say no, which exposes a predicate tied to the wrong property.
        Assert.All(Predicates, p => Assert.Equal(p.Property == property, p.Has(rules, rock)));
        Assert.All(Predicates, p => Assert.False(p.Has(rules, board.Single(WordEnum.Gem))));

        // The board has no sentences, so a reading must drop the entry written by hand and leave
        // every predicate at no.
        rules.FindAllRule();
        Assert.All(Predicates, p => Assert.False(p.Has(rules, rock)));
    }

    [Theory]
    [InlineData(WordEnum.Rock)]
    [InlineData(WordEnum.Is)]
    [InlineData(WordEnum.Grade)]
    public void A_word_that_names_no_property_list_has_no_row(WordEnum word)
    {
        // Find answers null for a word without a row, while Of throws, so Of suits only words
        // known to be properties.
        Assert.Null(RuleProperties.Find(word));
        Assert.Throws<ArgumentOutOfRangeException>(() => RuleProperties.Of(word));
    }
}
