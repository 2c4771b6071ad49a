namespace Rulestone.Cli.Campaign;

/// <summary>
/// What was in force at some point while a line of play ran, read from the rule manager at the start and after every
/// turn: the properties each kind held, noun changes and splits, generations and their negations, negated rules, the
/// grade limits passed (effects of a turn, not rules), and the buttons pressed.
/// </summary>
public sealed class PlayedRules
{
    private readonly HashSet<WordEnum> _properties = new();

    /// <summary>The property words some kind held.</summary>
    public IReadOnlySet<WordEnum> Properties => _properties;

    /// <summary>A kind turned into another (Rock Is Gem; Rock Is Rock is no change).</summary>
    public bool NounChange { get; private set; }

    /// <summary>A kind turned into two or more at once (Rock Is Key And Key).</summary>
    public bool Splitting { get; private set; }

    public bool Generation { get; private set; }

    public bool NegatedGeneration { get; private set; }

    /// <summary>A negated rule (Wall Impossible Is Stop).</summary>
    public bool NegatedRule { get; private set; }

    public bool RoseAboveNine { get; private set; }

    public bool FellBelowOne { get; private set; }

    public string Buttons { get; private set; } = "";

    /// <summary>Plays <paramref name="moves"/> on a fresh board of <paramref name="level"/>, noting what was in force.</summary>
    public static PlayedRules Of(LevelCreator level, string moves)
    {
        var played = new PlayedRules();
        using var board = new SolverBoard(level);
        played.Read();
        foreach (var input in moves)
        {
            board.Press(input);
            played.Read();
        }
        var (pastNine, belowOne) = GradeSystem.Instance.PassedLimits;
        played.RoseAboveNine = pastNine > 0;
        played.FellBelowOne = belowOne > 0;
        played.Buttons = string.Concat("AB".Where(b => moves.Contains(b, StringComparison.Ordinal)));
        return played;
    }

    private void Read()
    {
        var rules = RuleManager.Instance;
        foreach (var property in RuleProperties.All)
            if (rules.PropertyLists[property.Slot].Count > 0) _properties.Add(property.Word);
        foreach (var (kind, targets) in rules.thingIsthing?.ATOB ?? [])
        {
            // A kind that is itself as well keeps its objects as they are.
            if (targets.Contains(kind)) continue;
            NounChange |= targets.Count > 0;
            Splitting |= targets.Count >= 2;
        }
        var generate = GenerateSystem.Instance;
        Generation |= generate.generatelist.Values.Any(t => t.Count > 0);
        NegatedGeneration |= generate.impossibleList.Values.Any(t => t.Count > 0);
        NegatedRule |= rules.impossibleList.Count > 0;
    }
}
