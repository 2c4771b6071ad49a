namespace Rulestone.Game.Editor;

/// <summary>
/// One file of the player's levels folder: its name, the level read from it (null when it cannot be read) and
/// every problem the reader and the validator found.
/// </summary>
public sealed record PlayerLevel(string FileName, LevelCreator? Level, IReadOnlyList<string> Problems)
{
    /// <summary>The name shown in the list: the file name without its extension.</summary>
    public string Title => Path.GetFileNameWithoutExtension(FileName);

    public bool IsReadable => Level != null;
}
