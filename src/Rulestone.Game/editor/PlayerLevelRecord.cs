namespace Rulestone.Game.Editor;

/// <summary>
/// What the game keeps about one of the player's levels, apart from the campaign's progress: whether it was
/// passed and in how few moves, and the shortest solution the check found. Each part holds for the content it
/// was earned on (<see cref="LevelContent.Fingerprint"/>), so any edit leaves it behind.
/// </summary>
public sealed class PlayerLevelRecord
{
    public string PassedContent { get; set; } = "";
    public int BestMoves { get; set; }
    public string VerifiedContent { get; set; } = "";
    public string Solution { get; set; } = "";
}
