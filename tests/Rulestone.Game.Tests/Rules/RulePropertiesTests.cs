using System.Reflection;

namespace Rulestone.Game.Tests.Rules;

public class RulePropertiesTests
{
    [Fact]
    public void Every_property_list_of_the_rule_manager_is_a_row_of_the_table_and_its_slot()
    {
        var rules = Boards.Sentence("ROCK IS PUSH").Rules;
        var lists = typeof(RuleManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(List<WordEnum>))
            .ToDictionary(p => p.Name, p => (List<WordEnum>)p.GetValue(rules)!);

        Assert.Equal(lists.Keys.Order(), RuleProperties.All.Select(p => p.Name).Order());
        Assert.Equal(RuleProperties.All.Count, RuleProperties.All.Select(p => p.Word).Distinct().Count());
        foreach (var row in RuleProperties.All)
        {
            Assert.Same(lists[row.Name], rules.PropertyLists[row.Slot]);
            Assert.Same(row, RuleProperties.Of(row.Word));
            Assert.Same(row.FilledAsComplement ? lists[row.Name] : null, rules.PropertyList(row.Word));
        }
    }

    [Fact]
    public void Clearing_empties_every_list_and_keeps_the_lists_callers_hold()
    {
        var rules = Boards.Sentence("ROCK IS PUSH").Rules;
        var held = rules.PropertyLists.ToArray();
        foreach (var list in held) list.Add(WordEnum.Gem);

        rules.Clear();

        Assert.All(held, list => Assert.Empty(list));
        Assert.Equal(held, rules.PropertyLists);
    }

    [Theory]
    [InlineData(WordEnum.Rock)]
    [InlineData(WordEnum.Is)]
    [InlineData(WordEnum.Grade)]
    public void A_word_that_names_no_property_list_has_no_row(WordEnum word)
    {
        Assert.Null(RuleProperties.Find(word));
        Assert.Throws<ArgumentOutOfRangeException>(() => RuleProperties.Of(word));
    }
}
