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

    /// <summary>True when the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True when the key went down this frame or the system repeated it while held.</summary>
    public bool GetKeyRepeat(Key key) => _down.Contains(key) || _repeat.Contains(key);

    /// <summary>True when the player pressed a key or a pointer button this frame, as a wish to go on.</summary>
    public bool AnyPress => _down.Count > 0 || _pointer.Any(p => p.Kind == PointerEventKind.Down);

    /// <summary>True when anything happened this frame that may change what is on screen.</summary>
    public bool HasEvents => _down.Count > 0 || _repeat.Count > 0 || _pointer.Count > 0 || ScrollDelta != 0
                             || _dropped.Count > 0 || _typed.Length > 0 || SecondaryDown || SecondaryHeld;

    /// <summary>Forgets the events of the last frame; held keys stay held.</summary>
    public void BeginFrame()
    {
        _down.Clear();
        _repeat.Clear();
        _pointer.Clear();
        _dropped.Clear();
        _typed.Clear();
        SecondaryDown = false;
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
