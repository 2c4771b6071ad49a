namespace Rulestone.Engine;

/// <summary>
/// A tappable control. A tap (down and up over it without dragging) runs <see cref="OnClick"/> while the
/// button is interactable: its own flag, enabled, active, and every enclosing canvas group interactable.
/// Its image shows the pressed and disabled states through tints and optional sprites, leaving the
/// image's own sprite and colour alone.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _held;

    /// <summary>The tap actions.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Raised after any button's tap actions ran, for scene-wide answers to a tap such as a click sound.</summary>
    [field: ThreadStatic]
    public static event Action<Button>? Tapped;

    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the state; the node's own image unless set.</summary>
    public Image? TargetGraphic { get; set; }

    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }
    public Colour PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Colour DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool IsInteractable() =>
        Interactable && Enabled && this.Exists() && Node.ActiveInHierarchy && CanvasGroup.InteractableAt(Node);

    /// <summary>Runs the tap actions as a tap would, if the button is interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
        Tapped?.Invoke(this);
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Image>();

    protected internal override void Update() => ShowState();

    public void OnPointerDown(PointerEventData data)
    {
        _held = IsInteractable();
        ShowState();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _held = false;
        ShowState();
    }

    public void OnPointerClick(PointerEventData data) => Press();

    private void ShowState()
    {
        var image = TargetGraphic;
        if (!image.Exists()) return;
        var (tint, sprite) = !IsInteractable() ? (DisabledTint, DisabledSprite)
            : _held ? (PressedTint, PressedSprite)
            : (Colour.White, null);
        if (image.StateTint == tint && image.OverrideSprite == sprite) return;
        image.StateTint = tint;
        image.OverrideSprite = sprite;
        Application.RequestRedraw();
    }
}
