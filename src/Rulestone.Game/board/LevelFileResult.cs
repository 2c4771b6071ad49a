namespace Rulestone.Game.Board;

/// <summary>What reading one level file gave: the description (none when the file cannot be used) and every problem found.</summary>
/// <param name="BeyondLimits">The file was refused for a grid or a piece count the game cannot hold.</param>
public sealed record LevelFileResult(LevelCreator? Level, IReadOnlyList<string> Problems, bool BeyondLimits = false);
