namespace Rulestone.Game.Rules;

/// <summary>One property list of the rule manager: the word naming the property, the list's name and its place in the table.</summary>
/// <param name="Word">The property word.</param>
/// <param name="Name">The name of the rule manager's list, as the play report and tests show it.</param>
/// <param name="FilledAsComplement">Whether "noun Is word" fills the list; You is filled only by "You Is noun".</param>
/// <param name="Slot">The row's position in <see cref="RuleProperties.All"/>.</param>
public sealed record RuleProperty(WordEnum Word, string Name, bool FilledAsComplement, int Slot);
