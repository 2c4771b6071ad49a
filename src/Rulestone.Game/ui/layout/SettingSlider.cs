/*
 * Previews the play scene's game area with the same size and place formulas that LoadUISetting
 * uses, so a change to one must be made in both. Slider events go through OnSliderEvent to the
 * matching handler, while LoadSetting sets the sliders silently and calls the handlers itself.
 * Every formula uses the canvas size taken by Measure, which must therefore run first.
 */
namespace Rulestone.Game.Ui.Layout;

/// <summary>The layout editor's game-area preview: the sliders size and place the mock game area.</summary>
public class SettingSlider : Component
{
    public Slider? Height;
    public Slider? PosX;
    public Slider? PosY;
    public RectTransform? Game;
    public float canvasWidth;
    public float canvasHeight;

    protected override void Start()
    {
        Measure();
        // Each pass captures its own s, so a listener reports the slider it was added to; missing
        // sliders are skipped.
        foreach (var s in new[] { Height, PosX, PosY })
            s?.OnValueChanged.AddListener(_ => OnSliderEvent(s));
    }

    /// <summary>Takes the size of the canvas that holds the game area.</summary>
    public void Measure()
    {
        var canvas = Game?.Node.Parent?.Rect;
        if (canvas == null) return;
        canvasWidth = canvas.Width;
        canvasHeight = canvas.Height;
    }

    /// <summary>Runs the handler of the slider the player is working, comparing it with the three sliders in order.</summary>
    public void OnSliderEvent(Slider selected)
    {
        if (selected == Height) SliderHeightChange();
        else if (selected == PosX) HandlePosX();
        else if (selected == PosY) HandlePosY();
    }

    public void SliderHeightChange()
    {
        if (Game == null || Height == null) return;
        Game.SetSize(new System.Numerics.Vector2(Game.Width, canvasHeight * 0.5f * (Height.Value + 1)));
        // Y depends on the height, so it is worked out again after each resize.
        HandlePosY();
    }

    public void HandlePosX()
    {
        if (Game == null || PosX == null) return;
        var w = Game.Width;
        // PosX divides the spare width: an area 1000 wide on a canvas of 1920 gets X -460 at 0, 0
        // at 0.5 and 460 at 1.
        Game.AnchoredPosition = Game.AnchoredPosition with { X = (canvasWidth - w) * PosX.Value + w * 0.5f - canvasWidth * 0.5f };
        Application.RequestRedraw();
    }

    public void HandlePosY()
    {
        if (Game == null || PosY == null) return;
        var h = Game.Height;
        Game.AnchoredPosition = Game.AnchoredPosition with { Y = -(canvasHeight - h) * PosY.Value - h * 0.5f + canvasHeight * 0.5f };
        Application.RequestRedraw();
    }

    public void SliderPosXChange() => HandlePosX();
    public void SliderPosYChange() => HandlePosY();

    public void LoadSetting(SettingConfig config)
    {
        Height?.SetValueWithoutNotify(config.SpaceHeight);
        PosX?.SetValueWithoutNotify(config.SpaceX);
        PosY?.SetValueWithoutNotify(config.SpaceY);
        // This also places Y through HandlePosY, so only X is left to apply.
        SliderHeightChange();
        HandlePosX();
    }

    public SettingConfig SaveConfig(SettingConfig config)
    {
        // A missing slider is stored as 0, which for the height means half the canvas.
        config.SpaceHeight = Height?.Value ?? 0;
        config.SpaceX = PosX?.Value ?? 0;
        config.SpaceY = PosY?.Value ?? 0;
        return config;
    }
}
