namespace Rulestone.Cli.Campaign;

/// <summary>
/// A level's shortest solution, whether it needs a rule change, and <paramref name="Search"/>: the positions the
/// search of one input less explores to prove that no shorter solution exists.
/// </summary>
public sealed record StoredSolution(int LevelId, string Moves, bool NeedsRuleChange, long Search);
