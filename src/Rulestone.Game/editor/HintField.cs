namespace Rulestone.Game.Editor;

/// <summary>
/// A one-line text field for the level's hint: a click takes the keyboard, typing and Backspace edit the end of
/// the text, Enter or Esc let the keyboard go. While it has the keyboard the editor's own keys are off.
/// </summary>
public class HintField : Component, IPointerClickHandler
{
    public const int Longest = 200;

    public Text? Label;
    public Image? Frame;
    public Func<string> Read = () => "";
    public Action<string> Write = _ => { };

    public bool HasFocus { get; private set; }

    /// <summary>Set when a key that lets the keyboard go was used this frame, so the screen does not act on it too.</summary>
    public int ReleasedOnFrame { get; private set; } = -1;

    private int _frame;

    public void OnPointerClick(PointerEventData data) => SetFocus(true);

    public void SetFocus(bool focus)
    {
        HasFocus = focus;
        Show();
    }

    protected override void Update()
    {
        _frame++;
        if (!HasFocus)
        {
            Show();
            return;
        }
        var input = Input.Current;
        var pressedElsewhere = input.PointerEvents.Any(e => e.Kind == PointerEventKind.Down && !Node.Rect.Contains(e.Position));
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape) || pressedElsewhere)
        {
            ReleasedOnFrame = _frame;
            SetFocus(false);
            return;
        }
        var text = Read();
        var typed = input.TypedText;
        if (input.GetKeyRepeat(Key.Backspace) && text.Length > 0) text = text[..^1];
        foreach (var c in typed)
            if (!char.IsControl(c) && text.Length < Longest) text += c;
        if (text != Read()) Write(text);
        Show();
    }

    /// <summary>True when the field took or let go the keyboard's keys this frame.</summary>
    public bool TookKeys => HasFocus || ReleasedOnFrame == _frame;

    private void Show()
    {
        if (Label == null) return;
        var value = Read();
        var shown = HasFocus ? value + "_" : value.Length == 0 ? "(no hint) - click to write one" : value;
        if (Label.Value != shown)
        {
            Label.Value = shown;
            Application.RequestRedraw();
        }
        if (Frame != null) Frame.Colour = HasFocus ? UiKit.AccentColour : UiKit.ButtonColour;
    }
}
