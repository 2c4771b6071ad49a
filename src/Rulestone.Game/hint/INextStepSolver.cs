namespace Rulestone.Game.Hint;

/// <summary>The solver as the next-step hint uses it, given by the program that has one (the game itself does not depend on it).</summary>
public interface INextStepSolver
{
    /// <summary>
    /// Builds <paramref name="level"/> on a board of the calling thread's own, plays <paramref name="played"/> (move
    /// letters, Z undo) and searches from there for a shortest win, within <paramref name="mostPositions"/> positions
    /// and <paramref name="seconds"/>; stops soon after <paramref name="cancel"/> is cancelled.
    /// </summary>
    NextStep Find(LevelCreator level, string played, long mostPositions, double seconds, CancellationToken cancel);
}
