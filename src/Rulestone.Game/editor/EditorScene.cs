/*
 * Assembles the list and the edit screen once, as two canvas groups that exist side by side, and
 * wires their buttons to callbacks. Build makes the board and the EditorScreens switcher first,
 * then hands both to BuildEditScreen, which adds the palette, the hint field and the pointer
 * layer. BuildList makes the other screen, and BuildCheck has to follow BuildEditScreen because it
 * looks that screen's group up by name and wraps a delegate on its board. Later presses run
 * through EditScreen, LevelListScreen and EditorScreens, while the level being edited is held in
 * EditorSession.
 */
using System.Numerics;

namespace Rulestone.Game.Editor;

/// <summary>
/// The scene "Create": the list of the player's levels and the editor, with a real board that shows the level
/// being edited as play will show it. Dropped level files are imported on either screen.
/// </summary>
public static class EditorScene
{
    /// <summary>
    /// Palette tiles stand 56 units apart from centre to centre, which leaves a gap of 4 between
    /// icons 52 wide.
    /// </summary>
    private const float Step = 56;
    private const float IconSize = 52;
    /// <summary>
    /// Ten icons in a row span 9 * 56 + 52 = 556 units, from -925 to -369, and so fit PaletteBox,
    /// whose right edge is at -350. An eleventh would stick out of it.
    /// </summary>
    private const int PaletteColumns = 10;
    private static readonly Vector2 BoardCentre = new(300, 70);
    /// <summary>
    /// Around BoardCentre this runs from -320 to 920 across and from -310 to 450 up, clear of the
    /// palette box, which ends at -350, and of the hint field, whose top is at -340. Check those
    /// edges again when either constant changes.
    /// </summary>
    private static readonly Vector2 BoardArea = new(1240, 760);
    private const string EditGroup = "EditScreen";

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        // First in the scene, so it reads Enter and Escape before the screens do.
        var focus = scene.CreateNode("Focus").AddComponent<FocusNavigator>();
        GameAudio.Build(scene.CreateNode("Ui"), music: false);

        var grid = BoardScene.Build(scene);
        grid.Node.Rect.SizeDelta = BoardArea;
        grid.Node.Rect.AnchoredPosition = BoardCentre;
        var boardImage = grid.Node.AddComponent<Image>();
        boardImage.Colour = Colour.FromRgb(30, 34, 52);
        // The backdrop must not catch the pointer, as presses over the board belong to the cell
        // targets.
        boardImage.RaycastTarget = false;
        var control = root.GetComponentInChildren<Control>()!;
        // Keeps the board's control from taking keys, since letters such as R and Z are editing
        // keys here.
        control.AcceptsKeys = () => false;

        var loader = scene.CreateNode(NodeNames.SceneLoader).AddComponent<LoadScene>();
        var screens = scene.CreateNode("Screens").AddComponent<EditorScreens>();
        screens.Grid = grid;
        var edit = BuildEditScreen(root, grid, screens, out var editGroup);
        var list = BuildList(root, out var listGroup);
        // EditorScreens.Start shows one group and hides the other, so both have to be set by the
        // time it runs.
        screens.Edit = editGroup;
        screens.List = listGroup;
        screens.EditScreen = edit;
        screens.ListScreen = list;
        screens.Loader = loader;
        BuildCheck(root, edit, screens);

        list.Edit = screens.OpenEditor;
        // Both screens start test play through the same method, so its guard against leaving twice
        // covers them together.
        list.Play = screens.TestPlayLevel;
        edit.Leave = screens.CloseEditor;
        edit.Play = screens.TestPlayLevel;

        // While the hint takes typing, Enter and Escape are its own; while the pointer paints, the navigator would
        // gather its candidates again at every painted cell (a raycast each), for a ring the pointer hides anyway.
        focus.Suspended = () => edit.Hint?.HasFocus == true || edit.Board?.IsStroking == true;

        // Sits on a node of its own outside both groups, so hiding either screen does not hide it.
        var drop = scene.CreateNode("Drop").AddComponent<LevelDropTarget>();
        drop.Dropped = screens.Dropped;

        var (animator, _) = Transition.Build(scene);
        loader.transition = animator;
    }

    private static EditScreen BuildEditScreen(Node root, GameGrid grid, EditorScreens screens, out CanvasGroup group)
    {
        group = UiKit.Group(root, EditGroup);
        var n = group.Node;
        var edit = n.AddComponent<EditScreen>();
        UiKit.Panel(n, "PaletteBox", new Vector2(-655, 0), new Vector2(610, 1060));

        // The size of the grid, and whether the level shows the two move buttons.
        UiKit.Label(n, "RowsCaption", "Rows", 34, new Vector2(-885, 480), new Vector2(110, 60));
        // Resize takes changes, not sizes: the rows first, then the columns. This button passes
        // (-1, 0) to drop one row.
        UiKit.Button(n, NodeNames.RowsLess, "-", new Vector2(-810, 480), new Vector2(60, 60), () => edit.Resize(-1, 0), fontSize: 40);
        edit.RowsValue = UiKit.Label(n, NodeNames.RowsValue, "", 36, new Vector2(-750, 480), new Vector2(60, 60));
        UiKit.Button(n, NodeNames.RowsMore, "+", new Vector2(-690, 480), new Vector2(60, 60), () => edit.Resize(1, 0), fontSize: 40);
        UiKit.Label(n, "ColsCaption", "Columns", 34, new Vector2(-590, 480), new Vector2(150, 60));
        UiKit.Button(n, NodeNames.ColsLess, "-", new Vector2(-500, 480), new Vector2(60, 60), () => edit.Resize(0, -1), fontSize: 40);
        edit.ColsValue = UiKit.Label(n, NodeNames.ColsValue, "", 36, new Vector2(-440, 480), new Vector2(60, 60));
        UiKit.Button(n, NodeNames.ColsMore, "+", new Vector2(-380, 480), new Vector2(60, 60), () => edit.Resize(0, 1), fontSize: 40);
        var a = UiKit.Button(n, NodeNames.ButtonA, "", new Vector2(-800, 405), new Vector2(280, 64), edit.ToggleButtonA, fontSize: 30);
        // The button is made with an empty caption; its label is handed to the edit screen, which
        // needs it to show the state.
        edit.ButtonAState = a.Node.FindChild(NodeNames.ButtonLabel)!.GetComponent<Text>();
        var b = UiKit.Button(n, NodeNames.ButtonB, "", new Vector2(-505, 405), new Vector2(280, 64), edit.ToggleButtonB, fontSize: 30);
        edit.ButtonBState = b.Node.FindChild(NodeNames.ButtonLabel)!.GetComponent<Text>();

        BuildPalette(n, edit);

        edit.UndoBtn = UiKit.Button(n, NodeNames.Undo, "Undo", new Vector2(-860, -400), new Vector2(150, 70), edit.Undo, fontSize: 32);
        edit.RedoBtn = UiKit.Button(n, NodeNames.Redo, "Redo", new Vector2(-700, -400), new Vector2(150, 70), edit.Redo, fontSize: 32);
        UiKit.Button(n, NodeNames.Turn, "Turn", new Vector2(-540, -400), new Vector2(150, 70), edit.Turn, fontSize: 32);
        UiKit.Label(n, "KeysHelp", "Z undo  Y redo  R turn  right click erases", 24, new Vector2(-655, -455), new Vector2(580, 36));
        UiKit.Button(n, NodeNames.EditBack, "Back to the list", new Vector2(-655, -505), new Vector2(400, 70), edit.Back, fontSize: 32)
            .Node.AddComponent<BackButton>();

        edit.Title = UiKit.Label(n, "EditTitle", "", 44, new Vector2(30, 490), new Vector2(700, 70), TextAlign.Left);
        UiKit.Button(n, NodeNames.TestPlay, "Play", new Vector2(610, 490), new Vector2(200, 70), edit.PlayDraft, UiKit.AccentColour, 36)
            .Node.AddComponent<FirstFocus>();

        // The pointer's layer over the board: one target a cell, made by the board when the size changes.
        var cells = n.CreateChild("Cells");
        // The component sits on the edit group's node, but the grid it draws on does not, which is
        // why EditorScreens shows and hides the grid separately.
        var board = n.AddComponent<EditorBoard>();
        board.Grid = grid;
        // Refresh shrinks a larger board to this area by one factor for both axes and never
        // enlarges a smaller one: a board of 2480 by 760 is drawn at 0.5.
        board.Area = BoardArea;
        board.Cells = cells;
        // Read again for each painted cell, so a newly chosen tile counts at once. While it is
        // null the board erases instead of painting.
        board.Tool = () => edit.Tool;
        board.Accepts = () => !screens.Covered();
        edit.Board = board;
        edit.Covered = screens.Covered;

        UiKit.Label(n, "HintCaption", "Hint", 34, new Vector2(-300, -375), new Vector2(100, 60));
        var field = UiKit.Picture(n, NodeNames.HintField, UiKit.Sprite(UiKit.UiFolder, "Button"), new Vector2(340, -375), new Vector2(1160, 70));
        UiKit.Slice(field.GetComponent<Image>()!);
        var hint = field.AddComponent<HintField>();
        hint.Label = UiKit.Label(field, NodeNames.HintText, "", 30, Vector2.Zero, new Vector2(1120, 60), TextAlign.Left);
        hint.Frame = field.GetComponent<Image>();
        // The field keeps no text of its own: it reads the open draft whenever it needs the value,
        // so a change made elsewhere, or another level, shows up by itself.
        hint.Read = () => EditorSession.Draft?.Level.tips ?? "";
        // With no draft open the typed text is dropped.
        hint.Write = text => EditorSession.Draft?.SetTips(text);
        edit.Hint = hint;
        edit.Status = UiKit.Label(n, NodeNames.EditStatus, "", 28, new Vector2(300, -440), new Vector2(1240, 64));
        return edit;
    }

    private static void BuildPalette(Node n, EditScreen edit)
    {
        // Positions are centres, so half an icon is added to put the first tile's left edge at
        // -925.
        var origin = new Vector2(-925 + IconSize / 2, 330);
        // The mark is 60 wide and so shows 4 units on each side of an icon, just filling the gap
        // to its neighbour. It ignores the pointer so that it cannot take a press meant for a
        // tile.
        var selection = UiKit.Box(n, "Chosen", Vector2.Zero, new Vector2(IconSize + 8, IconSize + 8), UiKit.AccentColour, catchesPointer: false);
        selection.SetActive(false);
        edit.Selection = selection;
        var kindMark = UiKit.Box(n, "ChosenKind", Vector2.Zero, new Vector2(IconSize + 8, IconSize + 8), UiKit.FillColour, catchesPointer: false);
        kindMark.SetActive(false);
        edit.KindMark = kindMark;

        var words = PaletteTile.All.Where(t => !t.IsObject).ToList();
        var objects = PaletteTile.All.Where(t => t.IsObject).ToList();
        void Place(IReadOnlyList<PaletteTile> tiles, Vector2 start)
        {
            for (var i = 0; i < tiles.Count; i++)
            {
                // The click handler needs a local of its own: all handlers would share the loop's
                // i, which has run past the end by the time of a click.
                var tile = tiles[i];
                // The brackets keep the division whole, so rows step evenly. Tile 23 falls in
                // column 3 of row 2, at 168 to the right and 112 down.
                var pos = start + new Vector2(i % PaletteColumns * Step, -(i / PaletteColumns) * Step);
                var button = UiKit.PictureButton(n, NodeNames.PaletteTile(tile.Kind, tile.IsObject), PaletteSprites.Of(tile), pos, new Vector2(IconSize, IconSize), () => edit.Choose(tile));
                edit.TileNodes[tile] = button.Node;
            }
        }
        Place(words, origin);
        // Rounds up, so a part-filled row counts: 23 words take 3 rows, 20 take 2, and none take
        // 0.
        var wordRows = (words.Count + PaletteColumns - 1) / PaletteColumns;
        // With 3 rows of words the objects start 3 * 56 + 16 = 184 lower, at 146, which leaves 20
        // units between the two blocks.
        var objectStart = origin - new Vector2(0, wordRows * Step + 16);
        Place(objects, objectStart);
        var objectRows = (objects.Count + PaletteColumns - 1) / PaletteColumns;

        // Follows from the number of tiles, so a longer palette pushes this row down towards the
        // Undo row, whose place is fixed with its top at -365.
        var facingY = objectStart.Y - objectRows * Step - 24;
        var images = new List<Image>();
        for (var i = 0; i < EditScreen.Facings.Length; i++)
        {
            var facing = EditScreen.Facings[i];
            // The extra 6 is half the difference between 64 and 52, which lines the first button's
            // left edge up with the tiles above.
            var button = UiKit.PictureButton(n, NodeNames.Facing(facing), null, new Vector2(origin.X + i * 72 + 6, facingY), new Vector2(64, 64), () => edit.ChooseFacing(facing));
            images.Add(button.GetComponent<Image>()!);
        }
        // Kept in the order of EditScreen.Facings, so an index means the same facing in both
        // arrays.
        edit.FacingImages = images.ToArray();
        edit.EraserNode = UiKit.Button(n, NodeNames.Eraser, "Eraser", new Vector2(-480, facingY), new Vector2(170, 64), edit.ChooseEraser, fontSize: 30).Node;
    }

    private static LevelListScreen BuildList(Node root, out CanvasGroup group)
    {
        group = UiKit.Group(root, "List");
        var n = group.Node;
        n.AddComponent<Image>().Colour = UiKit.Backdrop;
        var list = n.AddComponent<LevelListScreen>();
        UiKit.Label(n, "ListTitle", "Your levels", 80, new Vector2(0, 460), new Vector2(1200, 110));
        var rows = new List<Button>();
        var labels = new List<Text>();
        for (var i = 0; i < LevelListScreen.RowsPerPage; i++)
        {
            var row = i;
            // Select gets the row's place on the page, counted from 0, while the node's name
            // counts from 1. The step of 92 matches that of the buttons on the right, so both
            // columns line up.
            var button = UiKit.Button(n, NodeNames.MyLevel(i + 1), "", new Vector2(-250, 340 - i * 92), new Vector2(1200, 80), () => list.Select(row), fontSize: 32);
            rows.Add(button);
            labels.Add(button.Node.FindChild(NodeNames.ButtonLabel)!.GetComponent<Text>()!);
        }
        list.Rows = rows.ToArray();
        list.RowLabels = labels.ToArray();

        var size = new Vector2(380, 80);
        UiKit.Button(n, NodeNames.NewLevel, "New", new Vector2(640, 340), size, list.NewLevel, UiKit.AccentColour, 36)
            .Node.AddComponent<FirstFocus>();
        list.EditBtn = UiKit.Button(n, NodeNames.EditLevel, "Edit", new Vector2(640, 248), size, list.EditSelected, fontSize: 36);
        list.PlayBtn = UiKit.Button(n, NodeNames.PlayLevel, "Play", new Vector2(640, 156), size, list.PlaySelected, fontSize: 36);
        list.DuplicateBtn = UiKit.Button(n, NodeNames.Duplicate, "Duplicate", new Vector2(640, 64), size, list.DuplicateSelected, fontSize: 36);
        list.DeleteBtn = UiKit.Button(n, NodeNames.Delete, "Delete", new Vector2(640, -28), size, list.AskDelete, UiKit.DangerColour, 36);
        UiKit.Button(n, NodeNames.OpenFolder, "Open folder", new Vector2(640, -120), size, list.OpenFolder, fontSize: 36);
        list.PrevBtn = UiKit.Button(n, "PrevPage", "<", new Vector2(545, -230), new Vector2(180, 70), list.PreviousPage, fontSize: 36);
        list.NextBtn = UiKit.Button(n, "NextPage", ">", new Vector2(735, -230), new Vector2(180, 70), list.NextPage, fontSize: 36);
        list.PageLabel = UiKit.Label(n, "PageLabel", "", 30, new Vector2(640, -300), new Vector2(380, 50));
        list.Message = UiKit.Label(n, NodeNames.ListMessage, "", 26, new Vector2(150, -440), new Vector2(1300, 190), TextAlign.Left);
        // The switcher is not passed in here, so it is looked up at the click; without one the
        // click does nothing.
        UiKit.Button(n, "ListTitleBack", "Title", new Vector2(-780, -490), new Vector2(300, 90), () => EditorScreens.Instance?.ToTitle(), fontSize: 36)
            .Node.AddComponent<BackButton>();

        var confirm = UiKit.Overlay(root, "DeleteConfirm", "DeleteShade", UiKit.Shade, "DeleteBox", new Vector2(1100, 420));
        list.ConfirmText = UiKit.Label(confirm.Node, "DeleteQuestion", "", 44, new Vector2(0, 70), new Vector2(1000, 160));
        UiKit.Button(confirm.Node, NodeNames.DeleteYes, "Delete", new Vector2(-200, -110), new Vector2(300, 100), list.ConfirmDelete, UiKit.DangerColour);
        var keep = UiKit.Button(confirm.Node, NodeNames.DeleteNo, "Keep", new Vector2(200, -110), new Vector2(300, 100), list.CancelDelete).Node;
        keep.AddComponent<BackButton>();
        keep.AddComponent<FirstFocus>();
        // Has to start hidden: EditorScreens.Covered takes any Alpha above 0 on this group as a
        // panel over the screen, which would keep the board from accepting strokes.
        confirm.SetShown(false);
        list.Confirm = confirm;
        return list;
    }

    // The check sits along the bottom under the board; its outcome goes to the status line above it.
    private static void BuildCheck(Node root, EditScreen edit, EditorScreens screens)
    {
        var n = root.FindChild(EditGroup)!;
        var panel = n.AddComponent<CheckPanel>();
        panel.Board = edit.Board;
        panel.Control = root.GetComponentInChildren<Control>();
        panel.CheckBtn = UiKit.Button(n, NodeNames.Check, "Check", new Vector2(830, 490), new Vector2(200, 70), panel.StartCheck, fontSize: 36);
        var bar = UiKit.Box(n, "CheckBar", new Vector2(150, -505), new Vector2(760, 44), UiKit.TrackColour, catchesPointer: false);
        panel.BarFill = UiKit.Box(bar, "CheckFill", Vector2.Zero, new Vector2(0, 44), UiKit.FillColour, catchesPointer: false);
        panel.BarText = UiKit.Label(bar, "CheckProgress", "", 26, Vector2.Zero, new Vector2(760, 44));
        panel.Bar = bar;
        panel.CancelBtn = UiKit.Button(n, NodeNames.CheckCancel, "Cancel", new Vector2(640, -505), new Vector2(180, 56), panel.CancelCheck, UiKit.DangerColour, 30);
        panel.ShowBtn = UiKit.Button(n, NodeNames.ShowSolution, "Show solution", new Vector2(840, -505), new Vector2(200, 56), panel.ShowSolution, fontSize: 26);
        edit.ExtraStatus = panel.StatusLine;
        // The earlier test is held in a local because the new one calls it; reading
        // edit.Board.Accepts inside the lambda would make it call itself without end.
        var accepts = edit.Board!.Accepts;
        // The board asks this only when a stroke begins, so a replay keeps new strokes out but
        // does not end one already under way.
        edit.Board.Accepts = () => accepts() && !panel.IsReplaying;
    }
}
