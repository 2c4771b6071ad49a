namespace Rulestone.Solver;

public enum SolveOutcome
{
    /// <summary>A shortest solution was found.</summary>
    Solved,

    /// <summary>Every reachable state (within the depth bound) was explored: there is no solution.</summary>
    NoSolution,

    /// <summary>The state bound was reached first.</summary>
    OutOfStates,

    /// <summary>The memory bound was reached first.</summary>
    OutOfMemory,

    /// <summary>The time bound was reached first.</summary>
    OutOfTime,

    /// <summary>The caller cancelled the search.</summary>
    Cancelled,
}
