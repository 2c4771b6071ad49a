namespace Rulestone.Game.Editor;

/// <summary>
/// A player's level played in the real play scene: the level, the file it came from, and the scene to return to.
/// Set by the editor before the change to <see cref="GameScenes.TestPlay"/>.
/// </summary>
public static class TestPlay
{
    public static LevelCreator? Level { get; private set; }

    public static string FileName { get; private set; } = "";

    /// <summary>The level's name as the list shows it.</summary>
    public static string Title => Path.GetFileNameWithoutExtension(FileName);

    public static void Set(string fileName, LevelCreator level)
    {
        FileName = fileName;
        Level = LevelDraft.Copy(level);
    }

    public static void Clear()
    {
        Level = null;
        FileName = "";
    }
}
