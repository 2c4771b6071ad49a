using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The layout editor "Setting": a mock play screen whose control buttons can be dragged, sliders for the
/// game area and the buttons, and save (back to the title), revert and default buttons.
/// </summary>
public static class SettingScene
{
    // Where things sit on the 1920 × 1080 canvas: positions from the parent's centre (y up), sizes, font sizes.
    private static readonly Vector2 GameSize = new(1000, 900), GameCaptionSize = new(600, 80);
    private static readonly Colour GameColour = Colour.FromRgb(40, 60, 90);
    private const float GameCaptionFont = 48;
    // The mock play screen is drawn at half size in the right half of the canvas, so the panel of sliders at the left
    // never covers the game area or a control it moves.
    private const float PreviewScale = 0.5f;
    private static readonly Vector2 HudPreviewSize = new(230, 75);
    private const float HudPreviewFont = 32;
    private static readonly Colour PreviewColour = Colour.FromRgb(16, 15, 24);
    private static readonly Vector2 Panel = new(-485, -20), PanelSize = new(930, 640);
    private static readonly Vector2 Heading = new(0, 245), HeadingSize = new(700, 80);
    private const float HeadingFont = 54;
    private const float SliderX = 40, FirstSliderY = 150, SliderStep = 80;
    private const float FileButtonY = -245, FileButtonStep = 230, ButtonFont = 36;
    private static readonly Vector2 FileButtonSize = new(200, 80);
    private static readonly Vector2 Back = new(-485, -440), BackSize = new(520, 80);
    private const float BackFont = 34;

    private static Vector2 SliderRow(int row) => new(SliderX, FirstSliderY - SliderStep * row);

    // Save, revert and defaults in a row at the foot of the panel: -1 left, 0 middle, 1 right.
    private static Vector2 FileButton(int column) => new(FileButtonStep * column, FileButtonY);

    private static string Percent(float value) => FormattableString.Invariant($"{value * 100:0} %");

    // A picture of one of the play screen's buttons: it only shows where the button will be, so it takes no taps.
    private static Node HudPreview(Node canvas, string label)
    {
        var node = UiKit.Picture(canvas, "Preview" + label, UiKit.Sprite(UiKit.UiFolder, "Button"), Vector2.Zero, HudPreviewSize, catchesPointer: false);
        UiKit.Slice(node.GetComponent<Image>()!);
        UiKit.Label(node, "Label", label, HudPreviewFont, Vector2.Zero, HudPreviewSize);
        return node;
    }

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        // Escape always belongs to the quit prompt, so Backspace goes back.
        scene.CreateNode("Focus").AddComponent<FocusNavigator>().BackKey = Key.Backspace;
        var canvas = root.CreateChild("Canvas");
        canvas.Rect.Fill();
        canvas.Rect.Pivot = new Vector2(1, 0.5f);
        canvas.Rect.LocalScale = new Vector2(PreviewScale, PreviewScale);
        var screen = canvas.AddComponent<Image>();
        screen.Colour = PreviewColour;
        screen.RaycastTarget = false;
        var game = UiKit.Box(canvas, "Game", Vector2.Zero, GameSize, GameColour, catchesPointer: false);
        UiKit.Label(game, "GameCaption", "Game area", GameCaptionFont, Vector2.Zero, GameCaptionSize);

        var moves = new Dictionary<string, Node>();
        foreach (var p in SettingConfig.DefaultSetting().ButtonPositions)
        {
            var node = UiKit.Picture(canvas, p.name, PlayScene.ControlSprite(p.name), p.pos, PlayScene.ControlSize(p.name)).AnchorAt(1, 0.5f);
            node.AddComponent<ButtonMove>();
            moves[p.name] = node;
        }

        // The play screen's own buttons, shown where the play screen will put them for this layout.
        var hud = scene.CreateNode("HudLayout").AddComponent<HudLayout>();
        hud.Area = canvas.Rect;
        hud.Board = game.Rect;
        hud.Controls = moves.Values.Select(n => n.Rect).ToArray();
        hud.Buttons = new[] { "Levels", "Restart", "Rules", "Sound" }.Select(label => HudPreview(canvas, label).Rect).ToArray();

        var panel = UiKit.Panel(root, "Sliders", Panel, PanelSize);
        UiKit.Label(panel, "SlidersTitle", "Controls layout", HeadingFont, Heading, HeadingSize);
        var areaSliders = panel.CreateChild("Area").AddComponent<SettingSlider>();
        areaSliders.Game = game.Rect;
        areaSliders.Height = UiKit.Slider(panel, "Height", "Area height", SliderRow(0), 0, 1, Percent);
        areaSliders.PosX = UiKit.Slider(panel, "PosX", "Area across", SliderRow(1), 0, 1, Percent);
        areaSliders.PosY = UiKit.Slider(panel, "PosY", "Area down", SliderRow(2), 0, 1, Percent);
        var buttonSliders = panel.CreateChild("ButtonLook").AddComponent<ButtonSetting>();
        buttonSliders.ButtonAlpha = UiKit.Slider(panel, "ButtonAlpha", "Button opacity", SliderRow(3), 0.2f, 1, Percent);
        // The stored scale is the slider's value plus a half.
        buttonSliders.ButtonScale = UiKit.Slider(panel, "ButtonScale", "Button size", SliderRow(4), 0, 1, v => FormattableString.Invariant($"{v + 0.5f:0.00}x"));
        buttonSliders.Canvas = canvas;

        GameAudio.Build(scene.CreateNode("Ui"), music: false);
        var loader = scene.CreateNode(NodeNames.SceneLoader).AddComponent<LoadScene>();
        var save = scene.CreateNode("SettingConfigSave").AddComponent<SettingConfigSave>();
        save.settingslider = areaSliders;
        save.buttonSettng = buttonSliders;
        save.loadScene = loader;
        UiKit.Button(panel, NodeNames.Save, "Save", FileButton(-1), FileButtonSize, save.Save, UiKit.AccentColour, ButtonFont);
        UiKit.Button(panel, NodeNames.Revert, "Revert", FileButton(0), FileButtonSize, save.LoadSetting, fontSize: ButtonFont);
        UiKit.Button(panel, NodeNames.Defaults, "Defaults", FileButton(1), FileButtonSize, save.LoadDefaultConfig, fontSize: ButtonFont);
        UiKit.Button(root, NodeNames.Back, "Back without saving", Back, BackSize, loader.LoadMainScene, fontSize: BackFont).Node.AddComponent<BackButton>();

        var secret = scene.CreateNode("ADEnableChange").AddComponent<ADEnableChange>();
        secret.left = moves[NodeNames.Left];
        secret.right = moves[NodeNames.Right];
        secret.up = moves[NodeNames.Up];
        secret.down = moves[NodeNames.Down];
        secret.A = moves[NodeNames.MoveA];
        secret.B = moves[NodeNames.MoveB];

        QuitPrompt.Build(scene);
        loader.transition = Transition.Build(scene).Animator;
    }
}
