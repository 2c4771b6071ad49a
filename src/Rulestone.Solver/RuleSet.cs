namespace Rulestone.Solver;

/// <summary>
/// Names the set of rules in force after a reading by a small number, the same number for the same set, so a search can
/// count the turns that change the rules.
/// </summary>
/// <remarks>
/// In the set: every property each kind holds, the noun changes, the generations and their negations, the negated rules,
/// and which kinds carry a grade. A grade's number is left out: it moves with upgrades and downgrades, which are effects
/// of the rules, not changes of them.
/// </remarks>
public sealed class RuleSet
{
    private readonly KeyWriter _writer = new();
    private readonly List<int> _sorted = new();
    private readonly Dictionary<byte[], int> _numbers = new(ByteKeyComparer.Instance);

    /// <summary>The number of the rules the rule manager holds now.</summary>
    public int Current()
    {
        var w = _writer;
        w.Reset();
        var rules = RuleManager.Instance;
        foreach (var list in rules.PropertyLists) Kinds(list);
        Table(rules.thingIsthing?.ATOB);
        var generate = GenerateSystem.Instance;
        Table(generate.generatelist);
        Table(generate.impossibleList);
        Sorted(rules.impossibleList.Select(r => ((int)r.TypeObject << 16) | (int)r.TypeRule));
        Sorted(GradeSystem.Instance.GradeInfos.Select(g => (int)g.ObjectType));

        var lookup = _numbers.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (lookup.TryGetValue(w.Written, out var number)) return number;
        number = _numbers.Count;
        _numbers.Add(w.Written.ToArray(), number);
        return number;
    }

    private void Kinds(List<WordEnum> kinds) => Sorted(kinds.Select(k => (int)k));

    private void Table(Dictionary<WordEnum, List<WordEnum>>? table)
    {
        var entries = table?.Where(e => e.Value.Count > 0).OrderBy(e => e.Key).ToList() ?? [];
        _writer.Byte(entries.Count);
        foreach (var (kind, kinds) in entries)
        {
            _writer.Short((int)kind);
            Kinds(kinds);
        }
    }

    // Reading order differs with where the sentences stand; the set does not.
    private void Sorted(IEnumerable<int> values)
    {
        _sorted.Clear();
        _sorted.AddRange(values.Distinct());
        _sorted.Sort();
        _writer.Short(_sorted.Count);
        foreach (var v in _sorted)
        {
            _writer.Short(v & 0xFFFF);
            _writer.Short(v >> 16);
        }
    }
}
