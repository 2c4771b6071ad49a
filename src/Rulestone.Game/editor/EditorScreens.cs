/*
 * Decides which of the two screens is visible and guards the ways out of the scene. Start picks
 * the screen from EditorSession, which outlives the scene, so a return from test play lands in the
 * editor again. Opening and closing a level change the session first and the groups after it.
 */
namespace Rulestone.Game.Editor;

/// <summary>Switches the "Create" scene between the list and the editor, and leads to test play and to the title.</summary>
public class EditorScreens : Component
{
    public static EditorScreens? Instance { get; private set; }

    public CanvasGroup? List;
    public CanvasGroup? Edit;
    public LevelListScreen? ListScreen;
    public EditScreen? EditScreen;
    public GameGrid? Grid;
    public LoadScene? Loader;

    /// <summary>
    /// Never set back: once a scene change is asked for, further ones are ignored and Covered stays
    /// true.
    /// </summary>
    private bool _leaving;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if a newer instance has not already replaced it.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (EditorSession.IsEditing) ShowEdit();
        else ShowList();
    }

    /// <summary>Whether a panel lies over the screen.</summary>
    public bool Covered() => _leaving || ListScreen?.Confirm is { } c && c.Alpha > 0;

    public void OpenEditor(string fileName, LevelCreator level)
    {
        EditorSession.Open(fileName, level);
        ShowEdit();
    }

    public void CloseEditor()
    {
        EditorSession.Close();
        ShowList();
        ListScreen?.Refresh();
    }

    public void TestPlayLevel(string fileName, LevelCreator level)
    {
        if (_leaving) return;
        _leaving = true;
        TestPlay.Set(fileName, level);
        Loader?.LoadTestPlayScene();
    }

    public void ToTitle()
    {
        if (_leaving) return;
        _leaving = true;
        Loader?.LoadMainScene();
    }

    public void Dropped(string? fileName, IReadOnlyList<string> lines)
    {
        ListScreen?.ShowDrop(fileName, lines);
        // The status line gets at most two of the lines; the list gets them all.
        if (EditorSession.IsEditing) EditScreen?.Notify(string.Join("  ", lines.Take(2)));
    }

    private void ShowList()
    {
        List.SetShown(true);
        Edit.SetShown(false);
        // The grid is in neither group, so it needs hiding by itself.
        Grid?.Hide();
        Application.RequestRedraw();
    }

    private void ShowEdit()
    {
        List.SetShown(false);
        Edit.SetShown(true);
        Grid?.Show();
        // Costs nothing when this draft and version are already on the board.
        EditScreen?.Board?.Refresh();
        Application.RequestRedraw();
    }
}
