namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// The designer's note of one level: its idea and the pieces the idea rests on, the spare words it holds, the buttons
/// it cannot be won without (hidden together) and the fewest rule changes any solution makes.
/// </summary>
public sealed record DesignNote(
    int LevelId,
    string Idea,
    List<NotedPiece> Pieces,
    List<NotedPiece> SpareWords,
    string Button,
    int RuleChanges);
