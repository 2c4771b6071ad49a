namespace Rulestone.Game.Editor;

/// <summary>What an import did: the name the level got in the folder (null when nothing was imported) and the problems found.</summary>
public sealed record ImportResult(string? FileName, IReadOnlyList<string> Problems)
{
    public bool Imported => FileName != null;
}
