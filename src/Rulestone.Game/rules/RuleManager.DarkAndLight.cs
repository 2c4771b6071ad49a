namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    /// <summary>Reads the dark sentences, then the light ones, then works out which cells are dark.</summary>
    public void FindDarkRules() =>
        FindDarkRules(GameGrid.Instance.FindWordsByName<DarkWord>(), GameGrid.Instance.FindWordsByName<LightWord>());

    private void FindDarkRules(List<DarkWord> darkWords, List<LightWord> lightWords)
    {
        foreach (var dark in darkWords)
            FindDarkRule(dark);
        foreach (var light in lightWords)
            FindDarkRule(light);
        FindDarkPlaces();
    }

    /// <summary>Reads the horizontal and the vertical sentence ending in one Dark or Light tile.</summary>
    public void FindDarkRule(Word ruleWord)
    {
        var left = Near(ruleWord, Direction.Left);
        if (left != null && left.WordType == WordEnum.Is)
            FindDarkRule(Near(left, Direction.Left), Direction.Left, ruleWord, left);
        var above = Near(ruleWord, Direction.Up);
        if (above != null && above.WordType == WordEnum.Is)
            FindDarkRule(Near(above, Direction.Up), Direction.Up, ruleWord, above);
    }

    /// <summary>Reads one "noun Is Dark" (or Light) sentence with the nouns chained before its subject.</summary>
    public void FindDarkRule(Word? wordA, Direction direction, Word wordRule, Word wordIs)
    {
        if (!wordA.Exists() || !IsNoun(wordA.WordType)) return;
        var list = wordRule.WordType == WordEnum.Light ? LightType : DarkType;
        AddWordList(list, wordA, NounChain(wordA, direction), wordRule, wordIs);
    }

    /// <summary>A cell is dark when it holds a dark object and no light object stands within one cell of it.</summary>
    public void FindDarkPlaces()
    {
        if (DarkType.Count == 0) return;
        foreach (var light in GameGrid.Instance.FindRealObjectsByName(LightType))
            if (!ContainsCell(lightPlaces, light.Parent)) lightPlaces.Add(light.Parent);
        foreach (var dark in GameGrid.Instance.FindRealObjectsByName(DarkType))
            if (!ContainsCell(darkPlaces, dark.Parent) && CheckDarkPlace(dark.Parent)) darkPlaces.Add(dark.Parent);
    }

    /// <summary>True when no light cell lies in the 3 × 3 square centred on <paramref name="dark"/>.</summary>
    public bool CheckDarkPlace(GameGridItem dark)
    {
        foreach (var light in lightPlaces)
            if (Math.Abs(light.X - dark.X) <= 1 && Math.Abs(light.Y - dark.Y) <= 1) return false;
        return true;
    }

    /// <summary>True when the tile is absent or its cell is not dark: the tile counts in sentences.</summary>
    public bool DarkCheck(Word? word) => darkPlaces.Count == 0 || !word.Exists() || !ContainsCell(darkPlaces, word.Parent);

    private static bool ContainsCell(List<GameGridItem> cells, GameGridItem cell)
    {
        foreach (var c in cells)
            if (c.X == cell.X && c.Y == cell.Y) return true;
        return false;
    }
}
