/*
 * Links the opacity and scale sliders to the draggable buttons, and moves their values to and from
 * a SettingConfig. Start collects the buttons into the shared Buttons list, which every later step
 * walks, so loading or saving before Start reaches no buttons. Slider changes repaint all the
 * buttons at once; LoadSetting sets the sliders first and then the positions.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Layout;

/// <summary>The layout editor's button sliders: the opacity and the scale of every draggable control button.</summary>
public class ButtonSetting : Component
{
    /// <summary>The scale slider shows the stored scale less this.</summary>
    public const float ScaleOffset = 0.5f;

    public Slider? ButtonAlpha;
    public Slider? ButtonScale;
    public List<RectTransform> Buttons = new();

    /// <summary>Where the draggable buttons are collected from; the node's own canvas (its scene root) unless set.</summary>
    public Node? Canvas;

    protected override void Start()
    {
        ButtonAlpha?.OnValueChanged.AddListener(ButtonAlphaValueChange);
        ButtonScale?.OnValueChanged.AddListener(ButtonScaleValueChange);
        var canvas = Canvas ?? Scene?.Root ?? Node;
        Buttons = canvas.GetComponentsInChildren<ButtonMove>().Select(b => b.Node.Rect).ToList();
        ValueChange();
    }

    public void ValueChange()
    {
        ButtonAlphaValueChange();
        ButtonScaleValueChange();
    }

    public void ButtonAlphaValueChange() => ButtonAlphaValueChange(ButtonAlpha?.Value ?? 1);

    public void ButtonAlphaValueChange(float newValue)
    {
        foreach (var b in Buttons)
            if (b.Node.GetComponent<Image>() is { } image) image.Colour = image.Colour.WithAlpha(newValue);
        Application.RequestRedraw();
    }

    /// <summary>
    /// With no slider the offset stands in for its value, so the scale becomes 0.5 + 0.5 = 1.
    /// </summary>
    public void ButtonScaleValueChange() => ButtonScaleValueChange(ButtonScale?.Value ?? ScaleOffset);

    /// <summary>
    /// Takes the slider's value, not the scale itself: 0.25 gives a scale of 0.75 on both axes.
    /// </summary>
    public void ButtonScaleValueChange(float newValue)
    {
        foreach (var b in Buttons) b.LocalScale = new Vector2(newValue + ScaleOffset, newValue + ScaleOffset);
        Application.RequestRedraw();
    }

    public void LoadSetting(SettingConfig config)
    {
        // The sliders are set silently and ValueChange then applies both values once, which also
        // works when a slider is missing or its value did not change.
        ButtonAlpha?.SetValueWithoutNotify(config.ButtonAlpha);
        ButtonScale?.SetValueWithoutNotify(config.Buttonscale - ScaleOffset);
        ValueChange();
        LoadButtonPos(config);
    }

    public void LoadButtonPos(SettingConfig config)
    {
        // Entries match by node name; a button without one stays where it is.
        foreach (var b in Buttons)
            foreach (var entry in config.ButtonPositions)
                if (entry.name == b.Node.Name) b.AnchoredPosition = entry.pos;
    }

    /// <summary>
    /// Fills in the object it is given and returns that same object. The position list is replaced,
    /// not merged, so entries for buttons outside Buttons are dropped.
    /// </summary>
    public SettingConfig SaveConfig(SettingConfig config)
    {
        config.ButtonAlpha = ButtonAlpha?.Value ?? 1;
        config.Buttonscale = (ButtonScale?.Value ?? ScaleOffset) + ScaleOffset;
        config.ButtonPositions = Buttons.Select(b => new ButtonPos(b.Node.Name, b.AnchoredPosition)).ToList();
        return config;
    }
}
