namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    /// <summary>Rebuilds the negations from every Impossible tile, in board order.</summary>
    public void FindImpossibleRules() => FindImpossibleRules(GameGrid.Instance.FindWordsByName<ImpossibleWord>());

    private void FindImpossibleRules(List<ImpossibleWord> imwords)
    {
        impossibleList.Clear();
        foreach (var imword in imwords)
            FindImpossibleRule(imword);
    }

    /// <summary>Reads the horizontal and the vertical negation through one Impossible tile.</summary>
    public void FindImpossibleRule(ImpossibleWord imword)
    {
        var right = Near(imword, Direction.Right);
        if (right != null && right.WordType == WordEnum.Is)
            FindImpossibleRule(Near(imword, Direction.Left), Near(right, Direction.Right), Direction.Left, right, imword);
        var below = Near(imword, Direction.Down);
        if (below != null && below.WordType == WordEnum.Is)
            FindImpossibleRule(Near(imword, Direction.Up), Near(below, Direction.Down), Direction.Up, below, imword);
    }

    /// <summary>Reads one negation "subject Impossible Is complement"; it has no complement chain.</summary>
    public void FindImpossibleRule(Word? wordA, Word? wordB, Direction direction, Word wordIs, Word imword)
    {
        if (!wordA.Exists() || !wordB.Exists()) return;
        if (wordA.WordType == WordEnum.You)
        {
            if (!IsNoun(wordB.WordType)) return;
            AddImpossible(wordB.WordType, WordEnum.You);
            HighLight(wordB, wordA, wordIs, imword);
            foreach (var (noun, and) in ContainAndWord(wordB, AwayFromIs(direction)))
            {
                AddImpossible(noun.WordType, WordEnum.You);
                HighLight(noun, and);
            }
            return;
        }
        if (!IsNoun(wordA.WordType) || wordB.WordType < WordEnum.Win) return;
        AddImpossible(wordA.WordType, wordB.WordType);
        HighLight(wordB, wordA, wordIs, imword);
        foreach (var (noun, and) in ContainAndWord(wordA, direction))
        {
            AddImpossible(noun.WordType, wordB.WordType);
            HighLight(noun, and);
        }
    }

    /// <summary>False when the pairing is negated. The match is exact: a grade is tested with Grade by the caller.</summary>
    public bool ImpossibleCheck(WordEnum typeobject, WordEnum typeRule)
    {
        foreach (var rule in impossibleList)
            if (rule.TypeObject == typeobject && rule.TypeRule == typeRule) return false;
        return true;
    }

    private void AddImpossible(WordEnum typeObject, WordEnum typeRule) => impossibleList.Add(new ImpossibleRule(typeObject, typeRule));
}
