namespace Rulestone.Solver;

/// <summary>
/// Names the set of rules in force after a reading by a small number, the same number for the same set, so a search can
/// count the turns that change the rules, and tells which rules two sets differ in, so it can refuse a rule undone.
/// </summary>
/// <remarks>
/// In the set: every property each kind holds, the noun changes, the generations and their negations, the negated rules,
/// and which kinds carry a grade. A grade's number is left out: it moves with upgrades and downgrades, which are effects
/// of the rules, not changes of them.
/// </remarks>
public sealed class RuleSet
{
    // A rule is one long: what kind of rule it is, then the two words it joins.
    private const int NounChange = 1000;
    private const int Generation = 1001;
    private const int NegatedGeneration = 1002;
    private const int NegatedRule = 1003;
    private const int Graded = 1004;

    private readonly KeyWriter _writer = new();
    private readonly List<long> _rules = new();
    private readonly Dictionary<byte[], int> _numbers = new(ByteKeyComparer.Instance);
    private readonly List<HashSet<long>> _rulesOf = new();
    private readonly Dictionary<(int Start, int Before, int After), bool> _changesNoRuleTwice = new();

    /// <summary>The number of the rules the rule manager holds now.</summary>
    public int Current()
    {
        _rules.Clear();
        var rules = RuleManager.Instance;
        var lists = rules.PropertyLists;
        for (var slot = 0; slot < lists.Count; slot++)
            foreach (var kind in lists[slot]) Add(slot, kind, 0);
        Table(NounChange, rules.thingIsthing?.ATOB);
        var generate = GenerateSystem.Instance;
        Table(Generation, generate.generatelist);
        Table(NegatedGeneration, generate.impossibleList);
        foreach (var rule in rules.impossibleList) Add(NegatedRule, rule.TypeObject, rule.TypeRule);
        foreach (var grade in GradeSystem.Instance.GradeInfos) Add(Graded, grade.ObjectType, 0);

        // Reading order differs with where the sentences stand; the set does not.
        _rules.Sort();
        var w = _writer;
        w.Reset();
        for (var i = 0; i < _rules.Count; i++)
        {
            if (i > 0 && _rules[i] == _rules[i - 1]) continue;
            var rule = _rules[i];
            for (var b = 0; b < 8; b++) w.Byte((int)(rule >> (8 * b)));
        }

        var lookup = _numbers.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (lookup.TryGetValue(w.Written, out var number)) return number;
        number = _numbers.Count;
        _numbers.Add(w.Written.ToArray(), number);
        _rulesOf.Add([.. _rules]);
        return number;
    }

    /// <summary>
    /// Whether a turn from the rules numbered <paramref name="before"/> to those numbered <paramref name="after"/>, on a
    /// line of play that started under <paramref name="start"/>, leaves alone every rule the line has already formed or
    /// broken: along a line where this holds at every turn, each rule is formed or broken at most once.
    /// </summary>
    public bool ChangesNoRuleTwice(int start, int before, int after)
    {
        if (before == after || before == start) return true;
        if (_changesNoRuleTwice.TryGetValue((start, before, after), out var known)) return known;
        var (first, from, to) = (_rulesOf[start], _rulesOf[before], _rulesOf[after]);
        // A rule changed already is one whose presence now differs from the start.
        var once = from.Where(r => !to.Contains(r)).Concat(to.Where(r => !from.Contains(r)))
            .All(r => from.Contains(r) == first.Contains(r));
        _changesNoRuleTwice[(start, before, after)] = once;
        return once;
    }

    private void Add(int what, WordEnum first, WordEnum second) => Add(what, (int)first, (int)second);

    private void Add(int what, int first, int second) => _rules.Add(((long)what << 40) | ((long)(uint)first << 20) | (uint)second);

    private void Table(int what, Dictionary<WordEnum, List<WordEnum>>? table)
    {
        if (table == null) return;
        foreach (var (kind, kinds) in table)
            foreach (var to in kinds) Add(what, kind, to);
    }
}
