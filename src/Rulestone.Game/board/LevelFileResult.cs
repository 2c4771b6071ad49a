namespace Rulestone.Game.Board;

/// <summary>What reading one level file gave: the description (none when the file cannot be used) and every problem found.</summary>
public sealed record LevelFileResult(LevelCreator? Level, IReadOnlyList<string> Problems);
