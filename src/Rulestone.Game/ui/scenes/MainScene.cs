using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>The title scene "Main": the logo with the hidden-level switch, play, the player's own levels, layout settings and quit.</summary>
public static class MainScene
{
    public const string KeysHelp =
        "Arrows or WASD move  -  Z or Backspace undo (hold to repeat)  -  R restart  -  Enter next level\n" +
        "Page Up / Page Down or the wheel turn level pages  -  F11 full screen  -  Esc quit";

    // Where things sit on the 1920 × 1080 canvas: positions from its centre (y up), sizes, font sizes.
    // The logo at three times its pixels.
    private static readonly Vector2 Logo = new(0, 220), LogoSize = new(810, 198);
    private static readonly Vector2 Play = new(0, -80), PlaySize = new(420, 120);
    private const float PlayFont = 56;
    private static readonly Vector2 CreateAt = new(-225, -230), Layout = new(225, -230), Quit = new(0, -360), ButtonSize = new(420, 100);
    private static readonly Vector2 KeysHelpAt = new(0, -480), KeysHelpSize = new(1800, 90);
    private const float KeysHelpFont = 26;

    public static void Build(Scene scene)
    {
        scene.ClearColour = UiKit.Backdrop;
        GameAudio.Build(scene.CreateNode("Ui"), music: false);

        var logoNode = UiKit.Picture(scene.Root, NodeNames.Logo, null, Logo, LogoSize);
        var logo = logoNode.AddComponent<LogoBtn>();
        logo.NornalSprite = UiKit.Sprite(UiKit.UiFolder, "Logo");
        logo.HideSprite = UiKit.Sprite(UiKit.UiFolder, "LogoHide");
        logoNode.GetComponent<Image>()!.PreserveAspect = true;
        logoNode.AddComponent<Button>().OnClick.AddListener(logo.Click);

        var loader = scene.CreateNode(NodeNames.SceneLoader).AddComponent<LoadScene>();
        UiKit.Button(scene.Root, NodeNames.Play, "Play", Play, PlaySize, loader.LoadGameScene, UiKit.AccentColour, PlayFont);
        UiKit.Button(scene.Root, NodeNames.Create, "Create", CreateAt, ButtonSize, loader.LoadCreateScene);
        UiKit.Button(scene.Root, NodeNames.Layout, "Controls layout", Layout, ButtonSize, loader.LoadSettingScene);
        var exit = QuitPrompt.Build(scene);
        UiKit.Button(scene.Root, NodeNames.Quit, "Quit", Quit, ButtonSize, exit.show, UiKit.DangerColour);
        UiKit.Label(scene.Root, "KeysHelp", KeysHelp, KeysHelpFont, KeysHelpAt, KeysHelpSize);

        exit.ExitGO!.SetAsLastSibling();
        var (animator, doors) = Transition.Build(scene);
        loader.transition = animator;
        logo.scenechangeUI = doors;
    }
}
