using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The layout editor "Setting": a mock play screen whose control buttons can be dragged, sliders for the
/// game area and the buttons, and save (back to the title), revert and default buttons.
/// </summary>
public static class SettingScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        var canvas = root.CreateChild("Canvas");
        canvas.Rect.Fill();
        var game = UiKit.Box(canvas, "Game", Vector2.Zero, new Vector2(1000, 900), Colour.FromRgb(40, 60, 90), catchesPointer: false);
        UiKit.Label(game, "GameCaption", "Game area", 48, Vector2.Zero, new Vector2(600, 80));

        var moves = new Dictionary<string, Node>();
        foreach (var p in SettingConfig.DefaultSetting().ButtonPositions)
        {
            var node = UiKit.Picture(canvas, p.name, PlayScene.ControlSprite(p.name), p.pos, PlayScene.ControlSize(p.name)).AnchorAt(1, 0.5f);
            node.AddComponent<ButtonMove>();
            moves[p.name] = node;
        }

        var panel = UiKit.Panel(root, "Sliders", new Vector2(-500, -20), new Vector2(880, 640));
        UiKit.Label(panel, "SlidersTitle", "Controls layout", 54, new Vector2(0, 245), new Vector2(700, 80));
        var areaSliders = panel.CreateChild("Area").AddComponent<SettingSlider>();
        areaSliders.Game = game.Rect;
        areaSliders.Height = UiKit.Slider(panel, "Height", "Area height", new Vector2(40, 150), 0, 1);
        areaSliders.PosX = UiKit.Slider(panel, "PosX", "Area across", new Vector2(40, 70), 0, 1);
        areaSliders.PosY = UiKit.Slider(panel, "PosY", "Area down", new Vector2(40, -10), 0, 1);
        var buttonSliders = panel.CreateChild("ButtonLook").AddComponent<ButtonSetting>();
        buttonSliders.ButtonAlpha = UiKit.Slider(panel, "ButtonAlpha", "Button opacity", new Vector2(40, -90), 0.2f, 1);
        buttonSliders.ButtonScale = UiKit.Slider(panel, "ButtonScale", "Button size", new Vector2(40, -170), 0, 1);
        buttonSliders.Canvas = canvas;

        GameAudio.Build(scene.CreateNode("Ui"), music: false);
        var loader = scene.CreateNode("SceneLoader").AddComponent<LoadScene>();
        var save = scene.CreateNode("SettingConfigSave").AddComponent<SettingConfigSave>();
        save.settingslider = areaSliders;
        save.buttonSettng = buttonSliders;
        save.loadScene = loader;
        UiKit.Button(panel, "Save", "Save", new Vector2(-230, -245), new Vector2(200, 80), save.Save, UiKit.AccentColour, 36);
        UiKit.Button(panel, "Revert", "Revert", new Vector2(0, -245), new Vector2(200, 80), save.LoadSetting, fontSize: 36);
        UiKit.Button(panel, "Defaults", "Defaults", new Vector2(230, -245), new Vector2(200, 80), save.LoadDefaultConfig, fontSize: 36);
        UiKit.Button(root, "Back", "Back without saving", new Vector2(-500, -440), new Vector2(520, 80), loader.LoadMainScene, fontSize: 34);

        var secret = scene.CreateNode("ADEnableChange").AddComponent<ADEnableChange>();
        secret.left = moves["Left"];
        secret.right = moves["Right"];
        secret.up = moves["Up"];
        secret.down = moves["Down"];
        secret.A = moves["MoveA"];
        secret.B = moves["MoveB"];

        QuitPrompt.Build(scene);
        loader.transition = Transition.Build(scene).Animator;
    }
}
