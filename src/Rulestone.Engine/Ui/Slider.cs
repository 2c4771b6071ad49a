namespace Rulestone.Engine;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> to <see cref="MaxValue"/>. Pressing or dragging sets
/// the value from the pointer's place along the slider's rectangle; every change of the value raises
/// <see cref="OnValueChanged"/>. The optional fill stretches to the value and the optional handle sits at it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new value whenever it changes, by the player or by code.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>A child stretched from the left edge to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>A child whose anchors sit at the value.</summary>
    public Node? Handle { get; set; }

    /// <summary>An optional text that shows the value, written by <see cref="Format"/>.</summary>
    public Text? ValueText { get; set; }

    public Func<float, string> Format { get; set; } = v => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0, 1) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public bool IsInteractable() =>
        Interactable && Enabled && this.Exists() && Node.ActiveInHierarchy && CanvasGroup.InteractableAt(Node);

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        FollowPointer(data);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (!IsInteractable()) return;
        FollowPointer(data);
    }

    private void FollowPointer(PointerEventData data)
    {
        var r = Rect.WorldRect;
        if (r.Width <= 0) return;
        NormalizedValue = (data.Position.X - r.X) / r.Width;
    }

    private void Set(float value, bool notify)
    {
        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (value == _value) return;
        _value = value;
        ShowValue();
        Application.RequestRedraw();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Places the fill and the handle at the current value.</summary>
    public void ShowValue()
    {
        var t = NormalizedValue;
        if (Fill.Exists())
        {
            Fill.Rect.AnchorMin = new(0, 0);
            Fill.Rect.AnchorMax = new(t, 1);
            Fill.Rect.SizeDelta = System.Numerics.Vector2.Zero;
            Fill.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        if (Handle.Exists())
        {
            Handle.Rect.AnchorMin = new(t, 0);
            Handle.Rect.AnchorMax = new(t, 1);
            Handle.Rect.AnchoredPosition = new(0, Handle.Rect.AnchoredPosition.Y);
        }
        if (ValueText != null) ValueText.Value = Format(Value);
    }
}
