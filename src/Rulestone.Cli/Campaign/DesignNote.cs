namespace Rulestone.Cli.Campaign;

/// <summary>
/// The designer's note of one level: its idea and the pieces the idea rests on, the spare words it holds, the buttons
/// it cannot be won without (hidden together), the fewest rule changes any solution makes, and whether every solution
/// reverses a rule (forms it and later breaks it, or breaks it and later forms it again).
/// </summary>
public sealed record DesignNote(
    int LevelId,
    string Idea,
    List<NotedPiece> Pieces,
    List<NotedPiece> SpareWords,
    string Button,
    int RuleChanges,
    bool Reversal = false);
