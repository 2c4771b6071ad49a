using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>The title scene "Main": the logo with the hidden-level switch, play, the player's own levels, layout settings and quit.</summary>
public static class MainScene
{
    public const string KeysHelp =
        "Arrows or WASD move  -  Z undo  -  R restart  -  Q / E the A and B steps  -  H hint  -  M menu  -  Enter next level\n" +
        "Menus: arrows and Enter  -  Esc back or quit  -  Page Up / Down turn level pages  -  F11 full screen  -  keys change in Settings";

    // Where things sit on the 1920 × 1080 canvas: positions from its centre (y up), sizes, font sizes.
    // The logo at three times its pixels.
    private static readonly Vector2 Logo = new(0, 220), LogoSize = new(810, 198);
    private static readonly Vector2 Play = new(0, -80), PlaySize = new(420, 120);
    private const float PlayFont = 56;
    // Two columns under Play: making and setting things up on the left, leaving on the right.
    private static readonly Vector2 CreateAt = new(-225, -200), Settings = new(225, -200), Layout = new(-225, -305), Quit = new(225, -305);
    private static readonly Vector2 ButtonSize = new(420, 90);
    private static readonly Vector2 KeysHelpAt = new(0, -470), KeysHelpSize = new(1860, 70);
    private const float KeysHelpFont = 24;
    // The version sits small in the top right corner, clear of the buttons and the keys' help.
    private static readonly Vector2 VersionAt = new(756, 504), VersionSize = new(360, 40);
    private const float VersionFont = 24;

    public static void Build(Scene scene)
    {
        scene.ClearColour = UiKit.Backdrop;
        // First in the scene, so it reads Enter and Backspace before anything else does.
        var focus = scene.CreateNode("Focus").AddComponent<FocusNavigator>();
        // Escape always belongs to the quit prompt, so Backspace goes back from a panel or screen.
        focus.BackKey = Key.Backspace;
        GameAudio.Build(scene.CreateNode("Ui"), music: false);

        var logoNode = UiKit.Picture(scene.Root, NodeNames.Logo, null, Logo, LogoSize);
        var logo = logoNode.AddComponent<LogoBtn>();
        logo.NornalSprite = UiKit.Sprite(UiKit.UiFolder, "Logo");
        logo.HideSprite = UiKit.Sprite(UiKit.UiFolder, "LogoHide");
        logoNode.GetComponent<Image>()!.PreserveAspect = true;
        logoNode.AddComponent<Button>().OnClick.AddListener(logo.Click);
        // The hidden-level switch stays hidden from the keyboard too.
        logoNode.AddComponent<SkipFocus>();

        var loader = scene.CreateNode(NodeNames.SceneLoader).AddComponent<LoadScene>();
        UiKit.Button(scene.Root, NodeNames.Play, "Play", Play, PlaySize, loader.LoadGameScene, UiKit.AccentColour, PlayFont)
            .Node.AddComponent<FirstFocus>();
        UiKit.Button(scene.Root, NodeNames.Create, "Create", CreateAt, ButtonSize, loader.LoadCreateScene);
        var settings = SettingsScreen.Build(scene.Root, closed: null);
        UiKit.Button(scene.Root, NodeNames.Settings, "Settings", Settings, ButtonSize, settings.Show);
        UiKit.Button(scene.Root, NodeNames.Layout, "Controls layout", Layout, ButtonSize, loader.LoadSettingScene);
        var exit = QuitPrompt.Build(scene);
        UiKit.Button(scene.Root, NodeNames.Quit, "Quit", Quit, ButtonSize, exit.show, UiKit.DangerColour);
        UiKit.Label(scene.Root, NodeNames.KeysHelp, KeysHelp, KeysHelpFont, KeysHelpAt, KeysHelpSize);
        focus.Suspended = () => settings.Capturing;
        UiKit.Label(scene.Root, "Version", "v" + GameVersion.Current, VersionFont, VersionAt, VersionSize, TextAlign.Right);

        settings.Group!.Node.SetAsLastSibling();
        exit.ExitGO!.SetAsLastSibling();
        var (animator, doors) = Transition.Build(scene);
        loader.transition = animator;
        logo.scenechangeUI = doors;
    }
}
