namespace Rulestone.Game.Rules;

/// <summary>The noun-to-noun changes read in one rule reading, carried out once per reading.</summary>
public class ThingIsThing
{
    // Keys enumerate in first-added order because the map is only ever emptied as a whole.
    public Dictionary<WordEnum, List<WordEnum>> ATOB = new();
    public GameGrid gameGrid;

    public ThingIsThing(GameGrid grid) => gameGrid = grid;

    public void Clear() => ATOB.Clear();

    /// <summary>Appends a target to a source kind's list; the same sentence read twice is kept twice.</summary>
    public void Add(WordEnum typeA, WordEnum typeB)
    {
        if (ATOB.TryGetValue(typeA, out var targets)) targets.Add(typeB);
        else ATOB.Add(typeA, new List<WordEnum> { typeB });
    }

    /// <summary>False for a kind that is also its own target: "Rock Is Rock" protects rocks from every change.</summary>
    public bool Check(WordEnum from) => !(ATOB.TryGetValue(from, out var targets) && targets.Contains(from));

    /// <summary>Changes the objects of every source kind, in the order the sources were first read.</summary>
    public void Execute()
    {
        foreach (var (from, targets) in ATOB)
            if (Check(from)) ChangeRealObjects(from, targets);
    }

    public void ChangeRealObjects(WordEnum from, List<WordEnum> tolist)
    {
        foreach (var realObject in gameGrid.FindRealObjectsByName(from))
            realObject.ChangeType(tolist);
    }
}
