namespace Rulestone.Fuzz.Tests;

/// <summary>Makes a failing input string shorter by deleting inputs while the same kind of failure remains.</summary>
public static class Shrinker
{
    public static (string Inputs, FuzzOutcome Failure) Shrink(LevelCreator level, string inputs, FuzzOutcome failure)
    {
        // Nothing after the input that failed can matter, except while undoing everything.
        if (failure.InputIndex >= 0 && failure.InputIndex < inputs.Length) inputs = inputs[..(failure.InputIndex + 1)];
        for (var chunk = Math.Max(1, inputs.Length / 2); chunk >= 1; chunk /= 2)
        {
            var start = 0;
            while (start < inputs.Length)
            {
                var candidate = inputs.Remove(start, Math.Min(chunk, inputs.Length - start));
                var again = FuzzCase.Run(level, candidate);
                if (again.Kind == failure.Kind)
                {
                    inputs = candidate;
                    failure = again;
                }
                else
                {
                    start += chunk;
                }
            }
        }
        return (inputs, failure);
    }
}
