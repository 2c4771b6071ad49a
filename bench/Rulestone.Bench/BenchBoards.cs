using Rulestone.Engine;
using Rulestone.Game.Board;

namespace Rulestone.Bench;

/// <summary>
/// The boards the performance table measures: every shipped level by its file's level id, and the 20 × 30 stress
/// board of <see cref="BenchLevel"/>. Each comes with the turns a measurement plays on it.
/// </summary>
public static class BenchBoards
{
    public const string Stress = "stress 20x30";

    /// <summary>Sixteen turns that wander; on the stress board they alternate left and right, which leaves it as it was.</summary>
    public const int TurnsPerRun = 16;

    private const string WanderingTurns = "RRUULLDDRRDDLLUU";
    private const string StressTurns = "LRLRLRLRLRLRLRLR";

    /// <summary>The names of every board: "level N" for the shipped levels in id order, then the stress board.</summary>
    public static IEnumerable<string> Names()
    {
        LoadShipped();
        return LoadLeverCreator.leverCreators!.Keys.Order().Select(id => $"level {id}").Append(Stress).ToList();
    }

    public static LevelCreator Level(string name)
    {
        if (name == Stress) return BenchLevel.Create();
        LoadShipped();
        return LoadLeverCreator.leverCreators![int.Parse(name["level ".Length..], System.Globalization.CultureInfo.InvariantCulture)];
    }

    public static string Turns(string name) => name == Stress ? StressTurns : WanderingTurns;

    private static void LoadShipped()
    {
        Log.WriteToConsole = false;
        if (LoadLeverCreator.leverCreators is not { Count: > 0 }) LoadLeverCreator.LoadAll();
    }
}
