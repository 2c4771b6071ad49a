namespace Rulestone.Game.Editor;

/// <summary>How a check of a level ended.</summary>
public enum CheckOutcome
{
    /// <summary>A shortest solution was found.</summary>
    Solved,

    /// <summary>Every position the level can reach was explored and none wins.</summary>
    NoSolution,

    /// <summary>The bound on positions was reached first.</summary>
    NotDecided,

    Cancelled,

    /// <summary>The search itself failed (its message says why).</summary>
    Failed,
}
