namespace Rulestone.Fuzz.Tests;

/// <summary>
/// Random walks of the kind a search makes, on a run of seeds until the fuzz budget's inputs are played: on the shipped
/// levels in turn, or on random boards of sentences.
/// </summary>
internal static class SearchWalks
{
    /// <summary>Plays <paramref name="walk"/> (level, seed, inputs → null, or what went wrong) on each shipped level in turn.</summary>
    public static void OnShippedLevels(Func<LevelCreator, int, int, string?> walk)
    {
        LoadLeverCreator.Reset();
        LoadLeverCreator.LoadAll();
        var levels = LoadLeverCreator.leverCreators!.Values.OrderBy(l => l.LevelId).ToList();
        Assert.NotEmpty(levels);
        Run(seed => (levels[seed % levels.Count], $"shipped level {levels[seed % levels.Count].LevelId}"), walk);
    }

    /// <summary>Plays <paramref name="walk"/> on a random board of each seed.</summary>
    public static void OnRandomBoards(Func<LevelCreator, int, int, string?> walk) =>
        Run(seed => (RandomLevels.Create(seed), $"random board {seed}"), walk);

    private static void Run(Func<int, (LevelCreator Level, string Name)> levelFor, Func<LevelCreator, int, int, string?> walk)
    {
        var played = 0;
        for (var seed = FuzzBudget.FirstSeed; played < FuzzBudget.Inputs / 2; seed++)
        {
            var (level, name) = levelFor(seed);
            var inputs = FuzzBudget.InputsFor(seed).Length;
            played += inputs;
            var failure = walk(level, seed, inputs);
            Assert.True(failure == null, $"{name}, seed {seed}: {failure}");
        }
    }
}
