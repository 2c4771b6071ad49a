/*
 * Applies the saved control layout when the play scene starts. Start reads the config, sizes and
 * places the game area within its parent's rectangle, then matches buttons to saved entries by
 * node name. The order matters: SetPosX needs config and canvasWidth, and the Y offset needs the
 * new height. Without a Game rectangle only the config is loaded.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Controls;

/// <summary>Places the board and the on-screen controls of the play scene from the control layout. Absent when the board runs headless.</summary>
public class LoadUISetting : Component
{
    [field: ThreadStatic]
    public static LoadUISetting? Instance { get; private set; }

    public RectTransform[] Buttons = Array.Empty<RectTransform>();
    public RectTransform? Game;
    public SettingConfig? config;
    public float canvasWidth;

    /// <summary>The layout file; the data folder's "SettingConfig" unless set.</summary>
    public string? path;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        config = LoadSettingConfig(path ?? SettingConfigFile.DefaultPath);
        if (Game == null) return;
        var canvas = Game.Node.Parent?.Rect;
        canvasWidth = canvas?.Width ?? RectTransform.RootRect.Width;
        var canvasHeight = canvas?.Height ?? RectTransform.RootRect.Height;
        // SpaceHeight 0 gives half the canvas height and 1 all of it; 0.9 on a height of 1080
        // gives 1026.
        var h = canvasHeight * 0.5f * (config.SpaceHeight + 1);
        Game.SetSize(new Vector2(Game.Width, h));
        SetPosX();
        // SpaceY divides the height left over: with 54 spare, 0 gives Y 27, 0.5 gives 0 and 1
        // gives -27.
        Game.AnchoredPosition = Game.AnchoredPosition with { Y = canvasHeight * 0.5f - h * 0.5f - (canvasHeight - h) * config.SpaceY };
        foreach (var button in Buttons)
        {
            foreach (var entry in config.ButtonPositions)
            {
                // A button without an entry keeps its place, scale and opacity; of several entries
                // with its name, the last wins.
                if (entry.name != button.Node.Name) continue;
                button.LocalScale = new Vector2(config.Buttonscale, config.Buttonscale);
                button.AnchoredPosition = entry.pos;
                if (button.Node.GetComponent<Image>() is { } image) image.Colour = image.Colour.WithAlpha(config.ButtonAlpha);
            }
        }
    }

    public SettingConfig LoadSettingConfig(string file) => SettingConfigFile.Read(file);

    public virtual void SetPosX()
    {
        if (Game == null || config == null) return;
        var w = Game.Width;
        Game.AnchoredPosition = Game.AnchoredPosition with { X = (canvasWidth - w) * config.SpaceX + w * 0.5f - canvasWidth * 0.5f };
    }
}
