namespace Rulestone.Solver;

/// <summary>How far a running search has got: distinct states, turns played, the depth being expanded, time spent.</summary>
public readonly record struct SolveProgress(long States, long Turns, int Depth, TimeSpan Elapsed);
