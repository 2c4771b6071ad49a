namespace Rulestone.Game.Rules;

/// <summary>The noun-to-noun changes read in one rule reading, carried out once per reading.</summary>
public class ThingIsThing
{
    public Dictionary<WordEnum, List<WordEnum>> ATOB = new();
    public GameGrid gameGrid;

    public ThingIsThing(GameGrid grid) => gameGrid = grid;

    public void Clear() => ATOB.Clear();
    public void Add(WordEnum typeA, WordEnum typeB) { }
    public bool Check(WordEnum from) => true;
    public void Execute() { }
    public void ChangeRealObjects(WordEnum from, List<WordEnum> tolist) { }
}
