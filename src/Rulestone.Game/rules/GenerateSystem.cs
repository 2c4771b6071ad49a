namespace Rulestone.Game.Rules;

/// <summary>Generate sentences: a destroyed object of one kind leaves objects of other kinds behind.</summary>
public partial class GenerateSystem : Component
{
    [ThreadStatic]
    private static GenerateSystem? _instance;

    public Dictionary<WordEnum, List<WordEnum>> generatelist = new();
    public Dictionary<WordEnum, List<WordEnum>> impossibleList = new();
    public List<FindRuleCache> findlist = new();

    public static GenerateSystem Instance => _instance ?? throw new InvalidOperationException("There is no generate system in the scene.");

    private static RuleManager Rules => RuleManager.Instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Clear()
    {
        generatelist = Clear(generatelist);
        impossibleList = Clear(impossibleList);
    }

    public Dictionary<WordEnum, List<WordEnum>> Clear(Dictionary<WordEnum, List<WordEnum>>? map)
    {
        if (map == null) return new Dictionary<WordEnum, List<WordEnum>>();
        map.Clear();
        return map;
    }

    /// <summary>Reads every generate sentence. Negations are read at once, the pairs only after all of them are known.</summary>
    public void FindRules() => FindRules(GameGrid.Instance.FindWordsByName<GenerateWord>());

    /// <summary>Reads the generate sentences through the given Generate tiles, in board order.</summary>
    public void FindRules(List<GenerateWord> genWords)
    {
        Clear();
        if (genWords.Count == 0) return;
        findlist.Clear();
        foreach (var genWord in genWords) FindRule(genWord);
        StartFindGenerateRule();
    }

    public void FindRule(GenerateWord genWord)
    {
        if (!Rules.DarkCheck(genWord)) return;
        FindRule(Rules.Near(genWord, Direction.Left), Rules.Near(genWord, Direction.Right), Direction.Left, genWord);
        FindRule(Rules.Near(genWord, Direction.Up), Rules.Near(genWord, Direction.Down), Direction.Up, genWord);
    }

    /// <summary>One line through a Generate tile: <paramref name="dir"/> points from the Generate tile to the subject.</summary>
    public void FindRule(Word? wordA, Word? wordB, Direction dir, Word genWord)
    {
        if (!wordA.Exists() || !wordB.Exists()) return;
        if (!Rules.DarkCheck(wordA) || !Rules.DarkCheck(wordB) || !RuleManager.IsNoun(wordB.WordType)) return;
        if (wordA.WordType == WordEnum.Impossible) FindImpossible(wordA, wordB, dir, genWord);
        else if (RuleManager.IsNoun(wordA.WordType)) FindGenerate(wordA, wordB, dir, genWord);
    }

    /// <summary>Reads "subjects Impossible Generate objects": every subject is forbidden every object.</summary>
    public void FindImpossible(Word imWord, Word wordB, Direction dir, Word genWord)
    {
        var from = Rules.Near(imWord, dir);
        if (from == null || !RuleManager.IsNoun(from.WordType) || !Rules.DarkCheck(from)) return;
        RuleManager.HighLight(imWord, genWord, from, wordB);
        AddImpossibleList(from, wordB);
        var subjects = Rules.ContainAndWord(from, dir);
        var objects = Rules.ContainAndWord(wordB, dir.TurnOver());
        foreach (var (to, and) in objects)
        {
            AddImpossibleList(from, to);
            RuleManager.HighLight(to, and);
        }
        foreach (var (from2, and) in subjects)
        {
            RuleManager.HighLight(from2, and);
            AddImpossibleList(from2, wordB);
            foreach (var to in objects.Keys) AddImpossibleList(from2, to);
        }
    }

    public void FindGenerate(Word wordA, Word wordB, Direction dir, Word genWord) =>
        findlist.Add(new FindRuleCache(wordA, wordB, dir, genWord));

    /// <summary>Reads the queued "subjects Generate objects" sentences now that every negation is known.</summary>
    public void StartFindGenerateRule()
    {
        foreach (var cache in findlist)
        {
            var subjects = Rules.ContainAndWord(cache.wordBe, cache.dir);
            var objects = Rules.ContainAndWord(cache.wordAf, cache.dir.TurnOver());
            if (AddGenerateList(cache.wordBe, cache.wordAf)) RuleManager.HighLight(cache.wordBe, cache.wordAf, cache.genWord);
            foreach (var (from, fromAnd) in subjects)
            {
                if (AddGenerateList(from, cache.wordAf)) RuleManager.HighLight(from, fromAnd, cache.wordAf, cache.genWord);
                foreach (var (to, toAnd) in objects)
                    if (AddGenerateList(from, to)) RuleManager.HighLight(from, fromAnd, to, toAnd, cache.genWord);
            }
            foreach (var (to, toAnd) in objects)
                if (AddGenerateList(cache.wordBe, to)) RuleManager.HighLight(cache.wordBe, cache.genWord, to, toAnd);
        }
    }

    /// <summary>Adds the pair unless it is forbidden; true when added. A pair read twice is listed twice.</summary>
    public bool AddGenerateList(Word from, Word to)
    {
        if (!ImpossibleCheck(from.WordType, to.WordType)) return false;
        Append(generatelist, from.WordType, to.WordType);
        return true;
    }

    public bool ImpossibleCheck(WordEnum typeFrom, WordEnum typeTo) =>
        !(impossibleList.TryGetValue(typeFrom, out var forbidden) && forbidden.Contains(typeTo));

    public void AddImpossibleList(Word from, Word to) => Append(impossibleList, from.WordType, to.WordType);

    /// <summary>Leaves the generated objects of a destroyed object in <paramref name="place"/>, each with its own add record.</summary>
    public void Execure(RealObject realobject, GameGridItem place)
    {
        if (!generatelist.TryGetValue(realobject.WordType, out var kinds)) return;
        foreach (var kind in kinds)
        {
            if (!place.Grid.HasRoomForObject()) return;
            place.AddRealObject(kind, realobject.forward, true);
        }
    }

    private static void Append(Dictionary<WordEnum, List<WordEnum>> map, WordEnum key, WordEnum value)
    {
        if (map.TryGetValue(key, out var list)) list.Add(value);
        else map.Add(key, new List<WordEnum> { value });
    }
}
