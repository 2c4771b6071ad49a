namespace Rulestone.Fuzz.Tests;

/// <summary>
/// How a fuzz case ended. A failure's <see cref="Kind"/> names the property (kept while shrinking), its
/// <see cref="Detail"/> describes this occurrence and <see cref="InputIndex"/> is the press after which it showed
/// (the presses past the inputs are the undos back to the start). The other outcomes are passes; those with a
/// <see cref="Note"/> are cases where the game's own rules allow the board after undoing everything to differ from
/// the start in a way the comparison then leaves out.
/// </summary>
public sealed record FuzzOutcome(string? Kind, string Detail, int InputIndex, string? Note = null)
{
    public static readonly FuzzOutcome Passed = new(null, "", -1);

    public static readonly FuzzOutcome FirstStepUndone =
        new(null, "", -1, "the level's first step was undone; the reading after it made the same pieces again under new ids (compared without ids)");

    public static readonly FuzzOutcome UnsettledStart =
        new(null, "", -1, "reading the rules again at the start changes the board (e.g. a cycle of noun changes), so undo cannot come back to it (not compared)");

    public static readonly FuzzOutcome Multiplying =
        new(null, "", -1, $"the pieces grew past {FuzzCase.MostPieces}: every reading changes objects into several kinds that change back (stopped)");

    public bool IsFailure => Kind != null;

    public static FuzzOutcome Failed(string kind, string detail, int inputIndex) => new(kind, detail, inputIndex);
}
