namespace Rulestone.Game.Editor;

/// <summary>
/// The editor's state across scene changes: which of the player's levels is open and its draft with the editing
/// history, so that test play returns to the editor exactly where it was. Lives for the whole run; nothing of it
/// is saved but the level files themselves.
/// </summary>
public static class EditorSession
{
    /// <summary>The file of the level open in the editor; null while the list is shown.</summary>
    public static string? FileName { get; private set; }

    public static LevelDraft? Draft { get; private set; }

    /// <summary>The file the list last had selected, so coming back keeps the selection.</summary>
    public static string? Selected { get; set; }

    /// <summary>A line for the list to show when it opens (what the last action did).</summary>
    public static string? Notice { get; set; }

    public static PlayerLevelFolder Folder => PlayerLevelFolder.InDataFolder();

    /// <summary>The check of the open level, running or ended; it carries on through test play.</summary>
    public static LevelCheck? Check { get; set; }

    public static bool IsEditing => Draft != null;

    public static void Open(string fileName, LevelCreator level)
    {
        FileName = fileName;
        Selected = fileName;
        Draft = new LevelDraft(level);
    }

    public static void Close()
    {
        Check?.Cancel();
        Check = null;
        FileName = null;
        Draft = null;
    }

    /// <summary>Forgets everything, for a fresh run.</summary>
    public static void Reset()
    {
        Close();
        Selected = null;
        Notice = null;
    }
}
