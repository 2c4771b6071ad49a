using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// The input of one frame: which keys went down, are held or repeat, and the pointer events in canvas
/// coordinates. The backend (or a test, or the script runner) fills it before the frame runs;
/// components read <see cref="Current"/> in their updates.
/// </summary>
public sealed class Input
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _repeat = new();
    private readonly List<PointerEvent> _pointer = new();
    private readonly List<string> _dropped = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly HashSet<PadButton> _padHeld = new();
    private readonly HashSet<PadButton> _padDown = new();
    private readonly HashSet<PadButton> _padRepeat = new();
    private readonly HashSet<Key> _taken = new();

    /// <summary>The input every component reads.</summary>
    public static Input Current
    {
        get => _current ??= new Input();
        set => _current = value;
    }

    [ThreadStatic]
    private static Input? _current;

    /// <summary>The last known pointer position on the canvas.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame; positive is away from the player.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Pointer events of this frame, in the order they happened.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointer;

    /// <summary>Paths of the files dropped onto the window this frame.</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    /// <summary>The characters typed this frame, in order.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>True when the secondary (right) mouse button went down this frame.</summary>
    public bool SecondaryDown { get; private set; }

    /// <summary>True while the secondary (right) mouse button is held.</summary>
    public bool SecondaryHeld { get; private set; }

    /// <summary>True when the key went down this frame (and no one took it, see <see cref="TakeKeyDown"/>).</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key) && !_taken.Contains(key);

    /// <summary>
    /// True when the key went down this frame and no one took it yet; takes it, so later readers of this frame
    /// see it as not pressed. For a key that means different things on the same screen, such as Escape.
    /// </summary>
    public bool TakeKeyDown(Key key) => GetKeyDown(key) && _taken.Add(key);

    /// <summary>Keys that went down this frame, for a control that waits for any key.</summary>
    public IEnumerable<Key> KeysDown => _down.Where(k => !_taken.Contains(k));

    /// <summary>Whether a gamepad is plugged in; the backend keeps it current.</summary>
    public bool PadConnected { get; set; }

    /// <summary>True when the gamepad button went down this frame.</summary>
    public bool GetButtonDown(PadButton button) => _padDown.Contains(button);

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetButton(PadButton button) => _padHeld.Contains(button);

    /// <summary>True when the gamepad button went down this frame or repeated while held.</summary>
    public bool GetButtonRepeat(PadButton button) => _padDown.Contains(button) || _padRepeat.Contains(button);

    /// <summary>Gamepad buttons that went down this frame.</summary>
    public IReadOnlyCollection<PadButton> ButtonsDown => _padDown;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True when the key went down this frame (and no one took it) or the system repeated it while held.</summary>
    public bool GetKeyRepeat(Key key) => GetKeyDown(key) || _repeat.Contains(key);

    /// <summary>True when the player pressed a key or a pointer button this frame, as a wish to go on.</summary>
    public bool AnyPress => _down.Count > 0 || _pointer.Any(p => p.Kind == PointerEventKind.Down);

    /// <summary>True when anything happened this frame that may change what is on screen.</summary>
    public bool HasEvents => _down.Count > 0 || _repeat.Count > 0 || _pointer.Count > 0 || ScrollDelta != 0
                             || _dropped.Count > 0 || _typed.Length > 0 || SecondaryDown || SecondaryHeld
                             || _padDown.Count > 0 || _padRepeat.Count > 0;

    /// <summary>Forgets the events of the last frame; held keys stay held.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _repeat.Clear();
        _pointer.Clear();
        _dropped.Clear();
        _typed.Clear();
        SecondaryDown = false;
        _padDown.Clear();
        _padRepeat.Clear();
        _taken.Clear();
        ScrollDelta = 0;
    }

    /// <summary>The key went down this frame.</summary>
    public void PressKey(Key key)
    {
        _down.Add(key);
        _held.Add(key);
    }

    /// <summary>The key was let go.</summary>
    public void ReleaseKey(Key key) => _held.Remove(key);

    /// <summary>The system repeated a held key this frame.</summary>
    public void RepeatKey(Key key) => _repeat.Add(key);

    /// <summary>The gamepad button went down this frame.</summary>
    public void PressButton(PadButton button)
    {
        _padDown.Add(button);
        _padHeld.Add(button);
    }

    /// <summary>The gamepad button was let go.</summary>
    public void ReleaseButton(PadButton button) => _padHeld.Remove(button);

    /// <summary>A held gamepad button repeated this frame.</summary>
    public void RepeatButton(PadButton button) => _padRepeat.Add(button);

    /// <summary>Adds a pointer event; the pointer position follows it.</summary>
    public void AddPointer(PointerEventKind kind, Vector2 canvasPosition)
    {
        _pointer.Add(new PointerEvent(kind, canvasPosition));
        PointerPosition = canvasPosition;
    }

    /// <summary>Moves the pointer without an event, for a pointer that hovers with no button held.</summary>
    public void SetPointerPosition(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    public void Scroll(float amount) => ScrollDelta += amount;

    /// <summary>A file was dropped onto the window.</summary>
    public void DropFile(string path) => _dropped.Add(path);

    /// <summary>Characters were typed.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>The secondary button went down at <paramref name="canvasPosition"/>; the pointer position follows it.</summary>
    public void PressSecondary(Vector2 canvasPosition)
    {
        SecondaryDown = true;
        SecondaryHeld = true;
        PointerPosition = canvasPosition;
    }

    /// <summary>The secondary button was let go.</summary>
    public void ReleaseSecondary() => SecondaryHeld = false;
}
