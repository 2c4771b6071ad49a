namespace Rulestone.Game.Editor;

/// <summary>
/// The solver as the editor uses it, given by the program that has one (the game itself does not depend on it).
/// </summary>
public interface ILevelSolver
{
    /// <summary>
    /// Searches <paramref name="level"/> for a shortest solution on a board of the calling thread's own, exploring at
    /// most <paramref name="mostPositions"/> positions, telling <paramref name="explored"/> now and then how many it
    /// has, and stopping soon after <paramref name="cancel"/> is cancelled.
    /// </summary>
    CheckResult Solve(LevelCreator level, long mostPositions, Action<long> explored, CancellationToken cancel);

    /// <summary>Presses the control a move letter of a solution stands for; false for a letter that is no move.</summary>
    bool Press(Control control, char letter);
}
