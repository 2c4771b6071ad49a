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
    // The panel of sliders sits left of the mock game area.
    private static readonly Vector2 Panel = new(-500, -20), PanelSize = new(880, 640);
    private static readonly Vector2 Heading = new(0, 245), HeadingSize = new(700, 80);
    private const float HeadingFont = 54;
    private const float SliderX = 40, FirstSliderY = 150, SliderStep = 80;
    private const float FileButtonY = -245, FileButtonStep = 230, ButtonFont = 36;
    private static readonly Vector2 FileButtonSize = new(200, 80);
    private static readonly Vector2 Back = new(-500, -440), BackSize = new(520, 80);
    private const float BackFont = 34;

    private static Vector2 SliderRow(int row) => new(SliderX, FirstSliderY - SliderStep * row);

    // Save, revert and defaults in a row at the foot of the panel: -1 left, 0 middle, 1 right.
    private static Vector2 FileButton(int column) => new(FileButtonStep * column, FileButtonY);

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        scene.CreateNode("Focus").AddComponent<FocusNavigator>();
        var canvas = root.CreateChild("Canvas");
        canvas.Rect.Fill();
        var game = UiKit.Box(canvas, "Game", Vector2.Zero, GameSize, GameColour, catchesPointer: false);
        UiKit.Label(game, "GameCaption", "Game area", GameCaptionFont, Vector2.Zero, GameCaptionSize);

        var moves = new Dictionary<string, Node>();
        foreach (var p in SettingConfig.DefaultSetting().ButtonPositions)
        {
            var node = UiKit.Picture(canvas, p.name, PlayScene.ControlSprite(p.name), p.pos, PlayScene.ControlSize(p.name)).AnchorAt(1, 0.5f);
            node.AddComponent<ButtonMove>();
            moves[p.name] = node;
        }

        var panel = UiKit.Panel(root, "Sliders", Panel, PanelSize);
        UiKit.Label(panel, "SlidersTitle", "Controls layout", HeadingFont, Heading, HeadingSize);
        var areaSliders = panel.CreateChild("Area").AddComponent<SettingSlider>();
        areaSliders.Game = game.Rect;
        areaSliders.Height = UiKit.Slider(panel, "Height", "Area height", SliderRow(0), 0, 1);
        areaSliders.PosX = UiKit.Slider(panel, "PosX", "Area across", SliderRow(1), 0, 1);
        areaSliders.PosY = UiKit.Slider(panel, "PosY", "Area down", SliderRow(2), 0, 1);
        var buttonSliders = panel.CreateChild("ButtonLook").AddComponent<ButtonSetting>();
        buttonSliders.ButtonAlpha = UiKit.Slider(panel, "ButtonAlpha", "Button opacity", SliderRow(3), 0.2f, 1);
        buttonSliders.ButtonScale = UiKit.Slider(panel, "ButtonScale", "Button size", SliderRow(4), 0, 1);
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
