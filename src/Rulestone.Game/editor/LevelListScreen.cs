/*
 * Holds a snapshot of the levels folder and draws one page of it onto a fixed set of row buttons.
 * Refresh rereads the folder, settles the selection and the page, and ends in Show, which writes
 * the rows, the button states and the page label. Actions that change files run through Attempt,
 * then set EditorSession.Selected and call Refresh. The selection is a file name kept in
 * EditorSession, so it is looked up again in each new snapshot. Refresh can write a message of its
 * own, so an action that reports something calls Say after it.
 */
using System.Globalization;

namespace Rulestone.Game.Editor;

/// <summary>
/// The list of the player's levels with New, Edit, Play, Duplicate, Delete (asked first) and Open folder. A file
/// that cannot be read is listed with its problem and can only be duplicated or deleted.
/// </summary>
public class LevelListScreen : Component
{
    public const int RowsPerPage = 8;

    /// <summary>
    /// Paging counts in RowsPerPage while Show walks this array, so it needs that many entries,
    /// with RowLabels in the same order.
    /// </summary>
    public Button[] Rows = Array.Empty<Button>();
    public Text[] RowLabels = Array.Empty<Text>();
    public Text? Message;
    public Text? PageLabel;
    public Button? EditBtn;
    public Button? PlayBtn;
    public Button? DuplicateBtn;
    public Button? DeleteBtn;
    public Button? PrevBtn;
    public Button? NextBtn;
    public CanvasGroup? Confirm;
    public Text? ConfirmText;

    /// <summary>Opens the editor on a level; set by the scene.</summary>
    public Action<string, LevelCreator> Edit = (_, _) => { };

    /// <summary>Test plays a level; set by the scene.</summary>
    public Action<string, LevelCreator> Play = (_, _) => { };

    /// <summary>Opens a folder in the system's file manager; false where there is none.</summary>
    public static Func<string, bool> OpenFolderInShell = _ => false;

    private List<PlayerLevel> _levels = new();
    private int _page;

    public IReadOnlyList<PlayerLevel> Levels => _levels;

    /// <summary>
    /// Null when nothing is selected or the selected file is not in the last snapshot.
    /// </summary>
    public PlayerLevel? SelectedLevel => _levels.Find(l => l.FileName == EditorSession.Selected);

    protected override void Start() => Refresh();

    /// <summary>Reads the folder again and shows it; the selection stays on its file when it is still there.</summary>
    public void Refresh()
    {
        try
        {
            _levels = EditorSession.Folder.List();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _levels = new List<PlayerLevel>();
            Say($"The levels folder cannot be read: {e.Message}");
        }
        // A selection whose file is gone falls to the first level, or to null in an empty folder.
        if (SelectedLevel == null) EditorSession.Selected = _levels.FirstOrDefault()?.FileName;
        var index = _levels.FindIndex(l => l.FileName == EditorSession.Selected);
        // Turns to the page holding the selection: index 17 is on page 17 / 8 = 2, counted from
        // zero.
        if (index >= 0) _page = index / RowsPerPage;
        // With no levels PageCount is 0, and the inner Max keeps the upper bound from dropping to
        // -1, which Math.Clamp would reject by throwing.
        _page = Math.Clamp(_page, 0, Math.Max(0, PageCount - 1));
        // A notice is shown once: it is cleared here so the next refresh does not repeat it.
        if (EditorSession.Notice != null)
        {
            Say(EditorSession.Notice);
            EditorSession.Notice = null;
        }
        else if (_levels.Count == 0)
        {
            Say("No levels yet. New makes one; a level file dropped onto the window is imported.");
        }
        Show();
    }

    public void Select(int row)
    {
        // The row counts within the page: row 3 of page 2 is level 19.
        var i = _page * RowsPerPage + row;
        if (i >= _levels.Count) return;
        EditorSession.Selected = _levels[i].FileName;
        var level = _levels[i];
        if (level.Problems.Count > 0) Say(string.Join("\n", level.Problems.Take(4)));
        Show();
    }

    public void NewLevel()
    {
        // The file is written before the editor opens, under a free name ("My level", then "My
        // level 2"). Ten columns on eight rows is exactly LevelDraft.WidestShape (1.25), so the
        // draft does not count as too wide.
        var name = Attempt(() => EditorSession.Folder.Add("My level", LevelDraft.Empty(8, 10)), "make a new level");
        if (name == null) return;
        EditorSession.Selected = name;
        Refresh();
        // Edits the level as read back from the file by Refresh, not the object that was saved.
        if (SelectedLevel?.Level is { } level) Edit(name, level);
    }

    public void EditSelected()
    {
        if (SelectedLevel is { Level: { } level } s) Edit(s.FileName, level);
    }

    public void PlaySelected()
    {
        if (SelectedLevel is { Level: { } level } s) Play(s.FileName, level);
    }

    public void DuplicateSelected()
    {
        if (SelectedLevel is not { } s) return;
        // Copies the file itself, so this works for a level that cannot be read.
        var name = Attempt(() => EditorSession.Folder.Duplicate(s.FileName), "duplicate " + s.Title);
        if (name == null) return;
        EditorSession.Selected = name;
        Refresh();
        Say($"\"{s.Title}\" copied as \"{Path.GetFileNameWithoutExtension(name)}\".");
    }

    public void AskDelete()
    {
        if (SelectedLevel is not { } s || ConfirmText == null) return;
        ConfirmText.Value = $"Delete \"{s.Title}\"?\nThe file moves to {PlayerLevelFolder.FolderName}/{PlayerLevelFolder.DeletedFolderName}.";
        Confirm.SetShown(true);
        Application.RequestRedraw();
    }

    public void CancelDelete()
    {
        Confirm.SetShown(false);
        Application.RequestRedraw();
    }

    public void ConfirmDelete()
    {
        Confirm.SetShown(false);
        if (SelectedLevel is not { } s) return;
        // Taken before Refresh replaces the list, because the neighbours are needed below.
        var index = _levels.IndexOf(s);
        var moved = Attempt(() => EditorSession.Folder.Delete(s.FileName), "delete " + s.Title);
        if (moved == null) return;
        // The selection moves to the next level, or to the previous one when the last was deleted:
        // of three, deleting index 0 selects index 1, and so does deleting index 2.
        EditorSession.Selected = _levels.Count > index + 1 ? _levels[index + 1].FileName : index > 0 ? _levels[index - 1].FileName : null;
        Refresh();
        Say($"\"{s.Title}\" moved to {Path.GetRelativePath(DataFolders.Persistent, moved)}.");
    }

    public void OpenFolder()
    {
        var folder = EditorSession.Folder.Path;
        // The folder may not exist before the first level is saved; for an existing one this does
        // nothing.
        Directory.CreateDirectory(folder);
        Say(OpenFolderInShell(folder) ? $"Opened {folder}" : $"Your levels are in {folder}");
    }

    public void PreviousPage() => TurnPage(-1);

    public void NextPage() => TurnPage(1);

    /// <summary>Shows what became of a dropped file, and selects the level it became.</summary>
    public void ShowDrop(string? fileName, IReadOnlyList<string> lines)
    {
        // A refused file leaves the selection where it was.
        if (fileName != null) EditorSession.Selected = fileName;
        Refresh();
        // Nine lines show as the first six and "... and 3 more".
        Say(string.Join("\n", lines.Take(6)) + (lines.Count > 6 ? $"\n... and {lines.Count - 6} more" : ""));
    }

    public void Say(string text)
    {
        if (Message == null) return;
        Message.Value = text;
        Application.RequestRedraw();
    }

    /// <summary>
    /// Rounds up: 0 levels make 0 pages, 8 make 1, 9 make 2.
    /// </summary>
    private int PageCount => (_levels.Count + RowsPerPage - 1) / RowsPerPage;

    /// <summary>
    /// Leaves the selection alone, so the selected level can be off the visible page while the
    /// buttons still act on it; the next Refresh turns back to its page.
    /// </summary>
    private void TurnPage(int by)
    {
        _page = Math.Clamp(_page + by, 0, Math.Max(0, PageCount - 1));
        Show();
    }

    /// <summary>
    /// Null means the action failed and the player was told, so callers just stop. Only file errors
    /// are caught; other exceptions pass through.
    /// </summary>
    private string? Attempt(Func<string> action, string what)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot {what}: {e.Message}");
            Say($"Cannot {what}: {e.Message}");
            return null;
        }
    }

    private void Show()
    {
        // Loaded anew at each redraw, so marks saved since the last one appear.
        var records = PlayerLevelRecords.InDataFolder();
        for (var row = 0; row < Rows.Length; row++)
        {
            var i = _page * RowsPerPage + row;
            var shown = i < _levels.Count;
            Rows[row].Node.SetActive(shown);
            if (!shown) continue;
            var level = _levels[i];
            RowLabels[row].Value = Describe(level, records);
            var image = Rows[row].GetComponent<Image>();
            // The selection colour wins over the one for unreadable files.
            if (image != null)
                image.Colour = level.FileName == EditorSession.Selected ? UiKit.AccentColour : level.IsReadable ? UiKit.ButtonColour : UiKit.DangerColour;
        }
        var selected = SelectedLevel;
        // Edit and Play need a level that was read; Duplicate and Delete need only a file.
        foreach (var b in new[] { EditBtn, PlayBtn }) if (b != null) b.Interactable = selected?.IsReadable == true;
        foreach (var b in new[] { DuplicateBtn, DeleteBtn }) if (b != null) b.Interactable = selected != null;
        if (PrevBtn != null) PrevBtn.Node.SetActive(PageCount > 1);
        if (NextBtn != null) NextBtn.Node.SetActive(PageCount > 1);
        if (PageLabel != null) PageLabel.Value = PageCount > 1 ? $"{_page + 1} / {PageCount}" : "";
        Application.RequestRedraw();
    }

    private static string Describe(PlayerLevel level, PlayerLevelRecords records)
    {
        if (level.Level is not { } l) return $"{level.Title}  -  cannot be read";
        var parts = new List<string> { level.Title, string.Create(CultureInfo.InvariantCulture, $"{l.RowNum} x {l.ColNum}") };
        // Both marks are matched to the level's present content, so an edited level loses them
        // until they are earned again.
        if (records.BestMoves(level.FileName, l) is { } moves) parts.Add(string.Create(CultureInfo.InvariantCulture, $"passed in {moves}"));
        if (records.Solution(level.FileName, l) is { } solution) parts.Add(string.Create(CultureInfo.InvariantCulture, $"verified: {solution.Length} moves"));
        if (level.Problems.Count > 0) parts.Add(level.Problems.Count == 1 ? "1 problem" : $"{level.Problems.Count} problems");
        return string.Join("  -  ", parts);
    }
}
