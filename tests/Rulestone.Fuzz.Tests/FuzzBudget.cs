namespace Rulestone.Fuzz.Tests;

/// <summary>
/// How much to fuzz: the number of inputs played in all (RULESTONE_FUZZ_INPUTS, 20,000 by default) and the first
/// seed (RULESTONE_FUZZ_SEED, 1 by default), so a long run or a reported case can be repeated exactly.
/// </summary>
public static class FuzzBudget
{
    public const string InputsVariable = "RULESTONE_FUZZ_INPUTS";
    public const string SeedVariable = "RULESTONE_FUZZ_SEED";
    public const int DefaultInputs = 20_000;
    public const int LongestCase = 60;

    public static int Inputs => Read(InputsVariable, DefaultInputs);
    public static int FirstSeed => Read(SeedVariable, 1);

    /// <summary>A random input string for <paramref name="seed"/>; about one input in five is an undo.</summary>
    public static string InputsFor(int seed)
    {
        var random = new Random(seed);
        var length = random.Next(1, LongestCase + 1);
        var letters = new char[length];
        for (var i = 0; i < length; i++)
            letters[i] = random.Next(5) == 0 ? 'Z' : "UDLRAB"[random.Next(6)];
        return new string(letters);
    }

    private static int Read(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) && value > 0 ? value : fallback;
}
