using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>The title scene "Main": the logo with the hidden-level switch, play, layout settings and quit.</summary>
public static class MainScene
{
    public const string KeysHelp =
        "Arrows or WASD move  -  Z or Backspace undo (hold to repeat)  -  R restart  -  Enter next level\n" +
        "Page Up / Page Down or the wheel turn level pages  -  F11 full screen  -  Esc quit";

    public static void Build(Scene scene)
    {
        scene.ClearColour = UiKit.Backdrop;
        GameAudio.Build(scene.CreateNode("Ui"), music: false);

        // The logo at three times its pixels.
        var logoNode = UiKit.Picture(scene.Root, "Logo", null, new Vector2(0, 220), new Vector2(810, 198));
        var logo = logoNode.AddComponent<LogoBtn>();
        logo.NornalSprite = UiKit.Sprite(UiKit.UiFolder, "Logo");
        logo.HideSprite = UiKit.Sprite(UiKit.UiFolder, "LogoHide");
        logoNode.GetComponent<Image>()!.PreserveAspect = true;
        logoNode.AddComponent<Button>().OnClick.AddListener(logo.Click);

        var loader = scene.CreateNode("SceneLoader").AddComponent<LoadScene>();
        UiKit.Button(scene.Root, "Play", "Play", new Vector2(0, -80), new Vector2(420, 120), loader.LoadGameScene, UiKit.AccentColour, 56);
        UiKit.Button(scene.Root, "Layout", "Controls layout", new Vector2(0, -230), new Vector2(420, 100), loader.LoadSettingScene);
        var exit = QuitPrompt.Build(scene);
        UiKit.Button(scene.Root, "Quit", "Quit", new Vector2(0, -360), new Vector2(420, 100), exit.show, UiKit.DangerColour);
        UiKit.Label(scene.Root, "KeysHelp", KeysHelp, 26, new Vector2(0, -480), new Vector2(1800, 90));

        exit.ExitGO!.SetAsLastSibling();
        var (animator, doors) = Transition.Build(scene);
        loader.transition = animator;
        logo.scenechangeUI = doors;
    }
}
