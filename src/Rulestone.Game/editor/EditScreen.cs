using System.Globalization;

namespace Rulestone.Game.Editor;

/// <summary>
/// The editing screen's controls: the palette's choice, the size and move-button controls, undo and redo, turning,
/// the keys, and saving the level file after every finished step so nothing typed or painted is lost.
/// </summary>
public class EditScreen : Component
{
    public EditorBoard? Board;
    public HintField? Hint;
    public Text? Title;
    public Text? RowsValue;
    public Text? ColsValue;
    public Text? ButtonAState;
    public Text? ButtonBState;
    public Text? Status;
    public Button? UndoBtn;
    public Button? RedoBtn;
    public Node? Selection;
    public Dictionary<PaletteTile, Node> TileNodes = new();
    public Image[] FacingImages = Array.Empty<Image>();
    public Node? EraserNode;

    /// <summary>Goes back to the list; set by the scene.</summary>
    public Action Leave = () => { };

    /// <summary>Test plays the draft; set by the scene.</summary>
    public Action<string, LevelCreator> Play = (_, _) => { };

    /// <summary>Whether anything lies over the screen, so that its keys are off.</summary>
    public Func<bool> Covered = () => false;

    private int _savedVersion;
    private LevelDraft? _savedDraft;
    private WordEnum _objectKind = WordEnum.Knight;
    private Direction _facing = Direction.Right;
    private string? _saveProblem;

    /// <summary>What a press paints; null for the eraser.</summary>
    public PaletteTile? Tool { get; private set; } = PaletteTile.Word(WordEnum.Is);

    private static LevelDraft? Draft => EditorSession.Draft;

    public void Choose(PaletteTile tile)
    {
        if (tile.IsObject)
        {
            _objectKind = tile.Kind;
            tile = tile with { Facing = _facing };
        }
        Tool = tile;
        ShowPalette();
    }

    public void ChooseFacing(Direction facing)
    {
        _facing = facing;
        Tool = PaletteTile.Object(_objectKind, facing);
        ShowPalette();
    }

    public void ChooseEraser()
    {
        Tool = null;
        ShowPalette();
    }

    /// <summary>Turns the object under the pointer, or with none there, the facing the palette paints.</summary>
    public void Turn()
    {
        if (Draft is { } draft && Board?.CellAt(Input.Current.PointerPosition) is { } cell && draft.Turn(cell.Row, cell.Col)) return;
        ChooseFacing(LevelDraft.NextFacing(_facing));
    }

    public void Undo() => Draft?.Undo();

    public void Redo() => Draft?.Redo();

    public void Resize(int rows, int cols)
    {
        if (Draft is { } d) d.Resize(d.Level.RowNum + rows, d.Level.ColNum + cols);
    }

    public void ToggleButtonA()
    {
        if (Draft is { } d) d.SetButtons(!d.Level.Button_A, d.Level.Button_B);
    }

    public void ToggleButtonB()
    {
        if (Draft is { } d) d.SetButtons(d.Level.Button_A, !d.Level.Button_B);
    }

    public void Back()
    {
        Save();
        Leave();
    }

    public void PlayDraft()
    {
        if (Draft is not { } d || EditorSession.FileName is not { } name) return;
        Save();
        Play(name, d.Level);
    }

    protected override void Start() => ShowPalette();

    protected override void Update()
    {
        if (Draft is not { } draft) return;
        Keys(draft);
        if ((draft != _savedDraft || draft.Version != _savedVersion) && Board?.IsStroking != true) Save();
        ShowState(draft);
    }

    private void Keys(LevelDraft draft)
    {
        if (Hint?.TookKeys == true || Covered()) return;
        var input = Input.Current;
        if (input.GetKeyRepeat(Key.Z)) draft.Undo();
        if (input.GetKeyRepeat(Key.Y)) draft.Redo();
        if (input.GetKeyDown(Key.R)) Turn();
    }

    /// <summary>Writes the draft to its file when it changed; a failed write is shown and tried again at the next change.</summary>
    public void Save()
    {
        if (Draft is not { } draft || EditorSession.FileName is not { } name) return;
        if (draft == _savedDraft && draft.Version == _savedVersion) return;
        _savedDraft = draft;
        _savedVersion = draft.Version;
        try
        {
            EditorSession.Folder.Save(name, draft.Level);
            _saveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveProblem = $"Cannot save {name}: {e.Message}";
            Log.Error(_saveProblem);
        }
    }

    private void ShowState(LevelDraft draft)
    {
        var level = draft.Level;
        Set(Title, Path.GetFileNameWithoutExtension(EditorSession.FileName ?? ""));
        Set(RowsValue, level.RowNum.ToString(CultureInfo.InvariantCulture));
        Set(ColsValue, level.ColNum.ToString(CultureInfo.InvariantCulture));
        Set(ButtonAState, level.Button_A ? "Move-A: shown" : "Move-A: hidden");
        Set(ButtonBState, level.Button_B ? "Move-B: shown" : "Move-B: hidden");
        if (UndoBtn != null) UndoBtn.Interactable = draft.CanUndo;
        if (RedoBtn != null) RedoBtn.Interactable = draft.CanRedo;
        var lines = new List<string>();
        if (_saveProblem != null) lines.Add(_saveProblem);
        if (draft.IsTooWide)
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"Wider than the default controls leave room for: at most {LevelDraft.WidestShape} columns per row ({(int)(level.RowNum * LevelDraft.WidestShape)} for {level.RowNum} rows)."));
        if (ExtraStatus() is { } extra) lines.Add(extra);
        if (_notice != null && _noticeVersion == draft.Version) lines.Add(_notice);
        Set(Status, string.Join("\n", lines));
    }

    /// <summary>Shows a line until the next edit.</summary>
    public void Notify(string line)
    {
        _notice = line;
        _noticeVersion = Draft?.Version ?? 0;
    }

    private string? _notice;
    private int _noticeVersion;

    /// <summary>A further line for the status, such as the check's outcome.</summary>
    public Func<string?> ExtraStatus = () => null;

    private void ShowPalette()
    {
        var kind = _objectKind;
        for (var i = 0; i < FacingImages.Length; i++)
            FacingImages[i].Sprite = PaletteSprites.Of(PaletteTile.Object(kind, Facings[i]));
        Node? chosen = Tool switch
        {
            null => EraserNode,
            { IsObject: true } t => FacingImages.Length == 4 ? FacingImages[Array.IndexOf(Facings, t.Facing)].Node : null,
            { } t => TileNodes.GetValueOrDefault(t),
        };
        if (Selection != null && chosen != null)
        {
            Selection.Rect.AnchoredPosition = chosen.Rect.WorldRect.Center - (Selection.Parent?.Rect.WorldRect.Center ?? default);
            Selection.SetActive(true);
        }
        if (Tool is { IsObject: true } && TileNodes.TryGetValue(PaletteTile.Object(kind), out var objectNode) && KindMark != null)
        {
            KindMark.Rect.AnchoredPosition = objectNode.Rect.WorldRect.Center - (KindMark.Parent?.Rect.WorldRect.Center ?? default);
            KindMark.SetActive(true);
        }
        else KindMark?.SetActive(false);
        Application.RequestRedraw();
    }

    /// <summary>The mark behind the object kind whose facings the facing row shows.</summary>
    public Node? KindMark;

    /// <summary>The facings in the order the facing row shows them.</summary>
    public static readonly Direction[] Facings = { Direction.Down, Direction.Left, Direction.Up, Direction.Right };

    private static void Set(Text? text, string value)
    {
        if (text == null || text.Value == value) return;
        text.Value = value;
        Application.RequestRedraw();
    }
}
