using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The play scene "Play": the level select and the board in one scene, with the play screen, the
/// on-screen controls, the win, settings, hint and rule panels, sound, adverts and the quit prompt.
/// </summary>
public static class PlayScene
{
    /// <summary>The control buttons' names, as the layout file knows them.</summary>
    public static readonly string[] ControlNames = { "Left", "Right", "Up", "Down", "LastStep", "MoveA", "MoveB", "Tips", "Setting" };

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        // The layout is applied before the board measures itself, so its node comes first.
        var layout = scene.CreateNode("Layout").AddComponent<LoadUISetting>();
        var grid = BoardScene.Build(scene);
        var boardImage = grid.Node.AddComponent<Image>();
        boardImage.Colour = Colour.FromRgb(30, 34, 52);
        boardImage.RaycastTarget = false;
        layout.Game = grid.Rect;
        // Above the board's pieces and below every screen, so what leaves the board is drawn where it stood.
        var motionNode = scene.CreateNode("BoardMotion");
        motionNode.Rect.Fill();
        var motion = motionNode.AddComponent<BoardMotion>();

        var ui = scene.CreateNode("Ui");
        ui.CreateChild(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
        ui.CreateChild(nameof(BestMovesManager)).AddComponent<BestMovesManager>();
        var manager = ui.AddComponent<UImanager>();
        var control = root.GetComponentInChildren<Control>()!;
        var loader = ui.CreateChild("SceneLoader").AddComponent<LoadScene>();
        var audio = GameAudio.Build(ui, music: true);
        motion.SentenceFormed = audio.SentencePlay;

        manager.InPlay = BuildPlayScreen(root, manager, audio);
        manager.Control = BuildControls(root, control, manager, layout, out var tipsButton);
        manager.InLevel = BuildLevelSelect(root, manager, loader);
        manager.WinPanel = BuildWinPanel(root, manager);
        manager.SettingPanel = BuildSettingPanel(root, manager, loader, audio);
        var tips = BuildTips(root, manager, out var tipsGroup);
        manager.Tips = tipsGroup;
        tipsButton.OnClick.AddListener(tips.ShowTipsPanle);
        manager.RuleDesPanel = BuildRulePanel(root, manager);
        var ads = ui.CreateChild("Ads").AddComponent<AdsControl>();
        ads.tips = tips;

        var exit = QuitPrompt.Build(scene);
        var keys = ui.CreateChild("Keys").AddComponent<KeyboardShortcuts>();
        keys.control = control;
        keys.nextLevelBtn = manager.nextLevelBtn;
        keys.WinPanelShown = () => UImanager.IsShown(manager.WinPanel) && !exit.isShowObj;
        control.AcceptsKeys = keys.AcceptsKeys = () => BoardTakesKeys(manager, exit);

        var (animator, _) = Transition.Build(scene);
        loader.transition = animator;
        foreach (var g in new[] { manager.InLevel, manager.InPlay, manager.Control, manager.SettingPanel, manager.WinPanel, manager.Tips, manager.RuleDesPanel })
            manager.HideCanvasGroup(g);
    }

    // Keys move the board only while it is on screen with nothing over it.
    private static bool BoardTakesKeys(UImanager m, ExitGame exit) =>
        UImanager.IsShown(m.Control) && !UImanager.IsShown(m.WinPanel) && !UImanager.IsShown(m.SettingPanel)
        && !UImanager.IsShown(m.Tips) && !UImanager.IsShown(m.RuleDesPanel) && !exit.isShowObj
        && AdsControl.Instance?.rewardedAd?.Card == null;

    private static CanvasGroup BuildPlayScreen(Node root, UImanager manager, AudioManager audio)
    {
        var group = UiKit.Group(root, "InPlay");
        var n = group.Node;
        // Between the hint and menu buttons and the undo button of the default layout, right of the game area.
        var size = new Vector2(230, 75);
        UiKit.Button(n, "Menu", "Levels", new Vector2(-420, 340), size, manager.ShowLevelFromPlay, fontSize: 32).Node.AnchorAt(1, 0.5f);
        UiKit.Button(n, "Restart", "Restart", new Vector2(-170, 340), size, () => GameGrid.Instance.Restart(), fontSize: 32).Node.AnchorAt(1, 0.5f);
        UiKit.Button(n, "Rules", "Rules", new Vector2(-420, 255), size, manager.ShowRuleDes, fontSize: 32).Node.AnchorAt(1, 0.5f);
        var sound = UiKit.Button(n, "Sound", "Sound: on", new Vector2(-170, 255), size, audio.BtnClick, fontSize: 28);
        sound.Node.AnchorAt(1, 0.5f);
        var label = sound.Node.FindChild("Label")!;
        label.InsetLeft(58);
        audio.BtnImage = UiKit.Picture(sound.Node, "SoundIcon", null, new Vector2(-85, 0), new Vector2(48, 48), catchesPointer: false).GetComponent<Image>();
        audio.EnableUI = UiKit.Sprite(UiKit.UiFolder, "SoundOn");
        audio.DisableUI = UiKit.Sprite(UiKit.UiFolder, "SoundOff");
        audio.BtnText = label.GetComponent<Text>();
        var title = UiKit.Label(n, "LevelTitle", "", 26, new Vector2(-300, 22), new Vector2(560, 40));
        title.Node.AnchorAt(1, 0);
        title.Node.AddComponent<LevelTitle>();
        return group;
    }

    private static CanvasGroup BuildControls(Node root, Control control, UImanager manager, LoadUISetting layout, out Button tipsButton)
    {
        var group = UiKit.Group(root, "Control");
        var n = group.Node;
        var defaults = SettingConfig.DefaultSetting().ButtonPositions.ToDictionary(p => p.name, p => p.pos);
        Button Make(string name, Action onClick) =>
            UiKit.PictureButton(n, name, ControlSprite(name), defaults[name], ControlSize(name), onClick);
        var buttons = new[]
        {
            Make("Left", control.LeftButtonDown),
            Make("Right", control.RightButtonDown),
            Make("Up", control.UPButtonDown),
            Make("Down", control.DownButonDown),
            Make("LastStep", control.LastStepButtonDown),
            Make("MoveA", control.MoveAButtonDown),
            Make("MoveB", control.MoveBButtonDown),
            Make("Tips", () => { }),
            Make("Setting", manager.ShowSettingPanel),
        };
        foreach (var b in buttons) b.Node.AnchorAt(1, 0.5f);
        manager.Button_A = buttons[5];
        manager.Button_B = buttons[6];
        tipsButton = buttons[7];
        layout.Buttons = buttons.Select(b => b.Node.Rect).ToArray();
        return group;
    }

    /// <summary>The picture of an on-screen control, shared with the layout editor.</summary>
    public static Sprite? ControlSprite(string name) => UiKit.Sprite(UiKit.ControlsFolder, name);

    /// <summary>The size of an on-screen control: the pad and undo are larger than the rest.</summary>
    public static Vector2 ControlSize(string name) =>
        name is "MoveA" or "MoveB" or "Tips" or "Setting" ? new Vector2(120, 120) : new Vector2(150, 150);

    private static CanvasGroup BuildLevelSelect(Node root, UImanager manager, LoadScene loader)
    {
        var group = UiKit.Group(root, "InLevel");
        var n = group.Node;
        n.AddComponent<Image>().Colour = UiKit.Backdrop;
        UiKit.Label(n, "LevelSelectTitle", "Choose a level", 80, new Vector2(0, 440), new Vector2(1200, 110));

        var view = UiKit.Box(n, "LevelSelect", new Vector2(0, -20), new Vector2(1500, 780), Colour.Clear);
        var pages = view.AddComponent<PagedScrollView>();
        var indicators = view.CreateChild("Indicators");
        indicators.Rect.SizeDelta = new Vector2(600, 40);
        indicators.Rect.AnchoredPosition = new Vector2(0, -360);
        pages.IndicatorContainer = indicators;

        var grid = view.AddComponent<LevelGrid>();
        grid.offset = 40;
        grid.toggleOffset = 8;
        pages.IndicatorSprite = UiKit.Sprite(UiKit.UiFolder, "PageDotOff");
        pages.SelectedIndicatorSprite = UiKit.Sprite(UiKit.UiFolder, "PageDotOn");
        pages.IndicatorColour = pages.SelectedIndicatorColour = Colour.White;
        grid.Panel = new Prefab("panel", p =>
        {
            // Seven button steps across, so the rows sit (nearly) in the middle of the view.
            p.Rect.SizeDelta = new Vector2(1330, 680);
            p.Rect.AnchoredPosition = new Vector2(0, 40);
        });
        grid.Toggle = new Prefab("toogle", t =>
        {
            t.Rect.SizeDelta = new Vector2(48, 48);
            t.Rect.Pivot = new Vector2(0, 0.5f);
            t.AddComponent<Image>();
        });
        var buttonSprite = UiKit.Sprite(UiKit.UiFolder, "LevelButton");
        var lockSprite = UiKit.Sprite(UiKit.UiFolder, "LevelLock");
        var unlockSprite = UiKit.Sprite(UiKit.UiFolder, "LevelUnLock");
        var passSprite = UiKit.Sprite(UiKit.UiFolder, "LevelPass");
        grid.Level = new Prefab("Level", b =>
        {
            b.Rect.SizeDelta = new Vector2(150, 150);
            b.Rect.Pivot = Vector2.Zero;
            var image = b.AddComponent<Image>();
            image.Sprite = buttonSprite;
            UiKit.Slice(image, scale: 3);
            b.AddComponent<Button>();
            UiKit.Label(b, "Number", "", 60, Vector2.Zero, new Vector2(150, 150));
            var badge = UiKit.Picture(b, "Badge", null, new Vector2(52, 52), new Vector2(72, 72), catchesPointer: false);
            var config = b.AddComponent<LevelCofig>();
            config.movesText = UiKit.Label(b, "Moves", "", 22, new Vector2(0, -52), new Vector2(146, 30));
            config.imgStatus = badge.GetComponent<Image>();
            config.LockSprite = lockSprite;
            config.UnLockSprite = unlockSprite;
            config.PassSprite = passSprite;
        });

        UiKit.Button(n, "back", "Back to the level", new Vector2(690, -490), new Vector2(480, 90), manager.BackGame, UiKit.AccentColour, 36);
        UiKit.Button(n, "Title", "Title", new Vector2(-780, -490), new Vector2(300, 90), loader.LoadMainScene, fontSize: 36);
        return group;
    }

    private static CanvasGroup BuildWinPanel(Node root, UImanager manager)
    {
        var group = UiKit.Overlay(root, "WinPanel", "WinShade", Colour.FromRgb(0, 0, 0, 140), "WinBox", new Vector2(900, 600));
        var n = group.Node;
        UiKit.Label(n, "WinText", "Level complete!", 72, new Vector2(0, 190), new Vector2(800, 110));
        manager.winMovesText = UiKit.Label(n, "WinMoves", "", 34, new Vector2(0, 105), new Vector2(860, 50));
        manager.nextLevelBtn = UiKit.Button(n, "NextLevel", "Next level", new Vector2(0, 10), new Vector2(420, 110), () => GameGrid.Instance.NextLevel(), UiKit.AccentColour, 44);
        UiKit.Button(n, "Replay", "Play again", new Vector2(-200, -150), new Vector2(340, 90), () => GameGrid.Instance.Restart(), fontSize: 36);
        UiKit.Button(n, "WinLevels", "Levels", new Vector2(200, -150), new Vector2(340, 90), manager.ShowLevelFromPlay, fontSize: 36);
        return group;
    }

    private static CanvasGroup BuildSettingPanel(Node root, UImanager manager, LoadScene loader, AudioManager audio)
    {
        var group = UiKit.Overlay(root, "SettingPanel", "SettingShade", Colour.FromRgb(0, 0, 0, 140), "SettingBox", new Vector2(700, 720));
        var n = group.Node;
        UiKit.Label(n, "SettingTitle", "Menu", 64, new Vector2(0, 280), new Vector2(600, 90));
        UiKit.Button(n, "Resume", "Resume", new Vector2(0, 160), new Vector2(460, 95), manager.ShowInPlay, UiKit.AccentColour, 38);
        UiKit.Button(n, "PanelLevels", "Levels", new Vector2(0, 50), new Vector2(460, 95), manager.ShowLevelFromPlay, fontSize: 38);
        UiKit.Button(n, "PanelSound", "Sound on / off", new Vector2(0, -60), new Vector2(460, 95), audio.BtnClick, fontSize: 38);
        UiKit.Button(n, "PanelLayout", "Controls layout", new Vector2(0, -170), new Vector2(460, 95), loader.LoadSettingScene, fontSize: 38);
        UiKit.Button(n, "PanelTitle", "Title", new Vector2(0, -280), new Vector2(460, 95), loader.LoadMainScene, fontSize: 38);
        return group;
    }

    private static Tips BuildTips(Node root, UImanager manager, out CanvasGroup group)
    {
        group = UiKit.Overlay(root, "TipsPanel", "TipsShade", Colour.FromRgb(0, 0, 0, 140), "TipsBox", new Vector2(1200, 640));
        var n = group.Node;
        UiKit.Label(n, "TipsTitle", "Hint", 64, new Vector2(0, 240), new Vector2(800, 90));
        var tips = n.AddComponent<Tips>();
        tips.TipText = UiKit.Label(n, "TipText", "", 40, new Vector2(0, 40), new Vector2(1100, 300));
        tips.ADBtn = UiKit.Button(n, "WatchAd", "Watch an advert for the hint", new Vector2(0, 40), new Vector2(760, 110), () => AdsControl.Instance?.UserChoseToWatchAd(), UiKit.AccentColour, 38);
        tips.ADBtn.Node.FindChild("Label")!.InsetLeft(96);
        tips.ADIcon = UiKit.Picture(tips.ADBtn.Node, "AdIcon", null, new Vector2(-320, 0), new Vector2(72, 72), catchesPointer: false).GetComponent<Image>();
        tips.ADReadySprite = UiKit.Sprite(UiKit.UiFolder, "AdReady");
        tips.ADNOReadySprite = UiKit.Sprite(UiKit.UiFolder, "AdNotReady");
        UiKit.Button(n, "CloseTips", "Close", new Vector2(0, -230), new Vector2(300, 90), manager.ClosedTips, fontSize: 38);
        return tips;
    }

    private static CanvasGroup BuildRulePanel(Node root, UImanager manager)
    {
        var group = UiKit.Overlay(root, "RuleDesPanel", "RulesShade", Colour.FromRgb(0, 0, 0, 160), "RulesBox", new Vector2(1700, 1040));
        var n = group.Node;
        UiKit.Label(n, "RulesText", RuleDescriptions.Text, 30, new Vector2(0, 40), new Vector2(1600, 900), TextAlign.Left);
        UiKit.Button(n, "CloseRules", "Close", new Vector2(0, -460), new Vector2(300, 80), manager.HideRuleDes, fontSize: 36);
        return group;
    }
}
