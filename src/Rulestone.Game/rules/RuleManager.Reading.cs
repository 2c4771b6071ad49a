namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    /// <summary>Reads the horizontal and then the vertical line through one IS tile.</summary>
    public void FindRule(IsWord wordis)
    {
        if (!DarkCheck(wordis)) return;
        FindRule(Near(wordis, Direction.Left), Near(wordis, Direction.Right), Direction.Left, wordis);
        FindRule(Near(wordis, Direction.Up), Near(wordis, Direction.Down), Direction.Up, wordis);
    }

    /// <summary>Reads one line: <paramref name="direction"/> is Left for a horizontal line, Up for a vertical one.</summary>
    public void FindRule(Word? wordA, Word? wordB, Direction direction, Word wordIs)
    {
        if (!wordA.Exists() || !wordB.Exists()) return;
        if (wordA.WordType == WordEnum.You)
        {
            if (!DarkCheck(wordA) || !IsNoun(wordB.WordType)) return;
            var chain = NounChain(wordB, AwayFromIs(direction));
            // In "You Is noun" the You tile plays the rule word: it is the one tested for negation.
            AddWordList(YouWordType, wordB, chain, wordA, wordIs);
            return;
        }
        if (!IsNoun(wordA.WordType)) return;
        FindObjectRule(wordA, wordB, direction, wordIs);
        if (!StartsChain(wordB, direction.TurnOver())) return;
        foreach (var (complement, and) in FindAndRule(wordB, direction))
        {
            FindObjectRule(wordA, complement, direction, wordIs);
            and.HighLight(false);
        }
    }

    /// <summary>Applies one complement to a subject and to the nouns chained before it.</summary>
    public void FindObjectRule(Word wordObject, Word wordRule, Direction direction, Word wordIs)
    {
        if (!DarkCheck(wordRule) || wordRule.WordType < WordEnum.Win) return;
        var chain = NounChain(wordObject, direction);
        var rule = wordRule.WordType;
        if (IsNoun(rule))
        {
            ForQualifyingSubjects(wordObject, chain, wordRule, wordIs, rule, (Table: thingIsthing!, To: rule),
                static (change, kind) => change.Table.Add(kind, change.To));
            return;
        }
        var list = PropertyList(rule);
        if (list != null)
        {
            AddWordList(list, wordObject, chain, wordRule, wordIs);
            return;
        }
        // Any grade word is negated as Grade.
        if (IsGradeWord(rule) && wordRule is GradeWord gradeWord)
            ForQualifyingSubjects(wordObject, chain, wordRule, wordIs, WordEnum.Grade, gradeWord,
                static (grade, kind) => GradeSystem.Instance.Add(kind, grade));
    }

    /// <summary>
    /// The complements chained after <paramref name="wordRule"/> by And tiles: chained tile → the And tile before it,
    /// nearest first. The chain runs right of (or below) the first complement. The map is valid until the next rule reading.
    /// </summary>
    public Dictionary<Word, Word> FindAndRule(Word wordRule, Direction direction)
    {
        // A Dictionary that is only ever added to enumerates in insertion order, which is the chain order.
        var chain = LendChain();
        var toward = direction.TurnOver();
        var current = wordRule;
        while (true)
        {
            var and = Near(current, toward);
            if (and == null || and.WordType != WordEnum.And) break;
            var next = Near(and, toward);
            if (next == null || next.WordType < WordEnum.Win || next.WordType == WordEnum.You) break;
            if (!DarkCheck(next) || !DarkCheck(and)) break;
            if (!chain.TryAdd(next, and)) break;
            current = next;
        }
        return chain;
    }

    /// <summary>
    /// The nouns chained on from <paramref name="wordA"/> in <paramref name="direction"/> by lit And tiles:
    /// chained noun → the And tile before it, nearest first. The map is valid until the next rule reading.
    /// </summary>
    public Dictionary<Word, Word> ContainAndWord(Word wordA, Direction direction)
    {
        // Insertion order is the chain order; nothing is ever removed from this map.
        var chain = LendChain();
        var current = wordA;
        while (true)
        {
            var and = Near(current, direction);
            if (and == null || and.WordType != WordEnum.And || !DarkCheck(and)) break;
            var noun = Near(and, direction);
            if (noun == null || !IsNoun(noun.WordType) || !DarkCheck(noun)) break;
            if (!chain.TryAdd(noun, and)) break;
            current = noun;
        }
        return chain;
    }

    // Most sentences have no And tile: the chain's map is lent only when one stands next to the tile.
    private bool StartsChain(Word word, Direction direction) => Near(word, direction) is { WordType: WordEnum.And };

    private Dictionary<Word, Word>? NounChain(Word word, Direction direction) =>
        StartsChain(word, direction) ? ContainAndWord(word, direction) : null;

    // A reading asks for many chains and reads each at once, so the maps are lent from a pool that the next reading
    // takes back; emptied, a map enumerates in insertion order again. Past the cap a map is simply made.
    private const int PooledChains = 256;
    private readonly List<Dictionary<Word, Word>> _chainPool = new();
    private int _chainsLent;

    private Dictionary<Word, Word> LendChain()
    {
        if (_chainsLent >= PooledChains) return new Dictionary<Word, Word>();
        if (_chainsLent == _chainPool.Count) _chainPool.Add(new Dictionary<Word, Word>());
        var chain = _chainPool[_chainsLent++];
        chain.Clear();
        return chain;
    }

    /// <summary>Adds a subject and its chained nouns to one property list, highlighting the tiles that count.</summary>
    public void AddWordList(List<WordEnum> list, Word? wordA, Dictionary<Word, Word>? words, Word wordRule, Word? wordIs)
    {
        _propertiesStale = true;
        ForQualifyingSubjects(wordA, words, wordRule, wordIs, wordRule.WordType, list, AddOnce);
    }

    /// <summary>
    /// Applies a rule to the first subject when it is lit and not negated, then to every chained noun that is not
    /// negated, lighting the tiles of each pair that counts. A negated or dark first subject does not stop its chain,
    /// and the chain holds only lit tiles. The callback is static and gets its state passed in, so a call allocates nothing.
    /// </summary>
    private void ForQualifyingSubjects<TState>(Word? wordA, Dictionary<Word, Word>? chain, Word wordRule, Word? wordIs,
        WordEnum negatedAs, TState state, Action<TState, WordEnum> apply)
    {
        if (wordA.Exists() && ImpossibleCheck(wordA.WordType, negatedAs) && DarkCheck(wordA))
        {
            apply(state, wordA.WordType);
            HighLight(wordA, wordIs, wordRule);
        }
        if (chain == null) return;
        foreach (var (noun, and) in chain)
        {
            if (!ImpossibleCheck(noun.WordType, negatedAs)) continue;
            apply(state, noun.WordType);
            HighLight(noun, and);
        }
    }

    private static void AddOnce(List<WordEnum> list, WordEnum kind)
    {
        if (!list.Contains(kind)) list.Add(kind);
    }

    internal static void HighLight(params ReadOnlySpan<Word?> words)
    {
        foreach (var word in words) word?.HighLight(false);
    }

    // A You sentence chains its nouns after the complement, away from the IS tile.
    private static Direction AwayFromIs(Direction direction) => direction == Direction.Left ? Direction.Right : Direction.Down;

    internal static bool IsNoun(WordEnum kind) => (int)kind >= 1000;

    internal static bool IsGradeWord(WordEnum kind) => kind is >= WordEnum.Grade_1 and <= WordEnum.Grade_9;
}
