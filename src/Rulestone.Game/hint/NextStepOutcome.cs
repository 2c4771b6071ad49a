namespace Rulestone.Game.Hint;

public enum NextStepOutcome
{
    /// <summary>A shortest win from here begins with <see cref="NextStep.Input"/>.</summary>
    Found,

    /// <summary>Every position reachable from here was explored: no win is left.</summary>
    NoWin,

    /// <summary>The search ran into its bound of positions or time before it decided.</summary>
    TooFar,

    Cancelled,

    /// <summary>The search itself went wrong; the log says how.</summary>
    Failed,
}
