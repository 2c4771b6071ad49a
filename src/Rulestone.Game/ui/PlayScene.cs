/*
 * Builds the play scene in code. Build first makes the layout component, the board, the UImanager,
 * the scene loader and the audio, then calls one helper per screen. Those helpers hang their nodes
 * under the scene root, wire each button to a handler, and hand back a CanvasGroup that Build
 * stores on the UImanager. The order matters because later steps read what earlier ones filled in:
 * the keyboard shortcuts take the next-level button made with the win panel, and the hint button
 * is connected only once Tips exists. At the end all the screens are hidden.
 */
using System.Numerics;

namespace Rulestone.Game.Ui;

/// <summary>
/// The play scene "Play": the level select and the board in one scene, with the play screen, the
/// on-screen controls, the win, settings, hint and rule panels, sound, adverts and the quit prompt.
/// </summary>
public static class PlayScene
{
    /// <summary>The control buttons' names, as the layout file knows them.</summary>
    public static readonly string[] ControlNames = { "Left", "Right", "Up", "Down", "LastStep", "MoveA", "MoveB", "Tips", "Setting" };

    public const string SoundFolder = "Sounds";

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        // The layout is applied before the board measures itself, so its node comes first.
        var layout = scene.CreateNode("Layout").AddComponent<LoadUISetting>();
        var grid = BoardScene.Build(scene);
        var boardImage = grid.Node.AddComponent<Image>();
        boardImage.Colour = Colour.FromRgb(30, 34, 52);
        // The board's background must not take pointer presses, as it is only a coloured surface.
        boardImage.RaycastTarget = false;
        // The layout component was created before the board, so it receives the board's rectangle
        // here and the control buttons' rectangles later, in BuildControls.
        layout.Game = grid.Rect;

        var ui = scene.CreateNode("Ui");
        ui.CreateChild(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
        var manager = ui.AddComponent<UImanager>();
        // Control is looked up, not created, so it must already be in the tree once the board is
        // built; BuildControls binds its buttons to this instance.
        var control = root.GetComponentInChildren<Control>()!;
        var loader = ui.CreateChild("SceneLoader").AddComponent<LoadScene>();
        var audio = BuildAudio(ui);

        // A later child of the root lies over its earlier siblings, so the order of these calls is
        // also the stacking order: the level select covers the play screen and controls, and the
        // panels come above it.
        manager.InPlay = BuildPlayScreen(root, manager, audio);
        manager.Control = BuildControls(root, control, manager, layout, out var tipsButton);
        manager.InLevel = BuildLevelSelect(root, manager, loader);
        manager.WinPanel = BuildWinPanel(root, manager);
        manager.SettingPanel = BuildSettingPanel(root, manager, loader, audio);
        var tips = BuildTips(root, manager, out var tipsGroup);
        manager.Tips = tipsGroup;
        // The hint button was made with an empty handler because Tips did not exist yet; its real
        // action is added here as a second listener.
        tipsButton.OnClick.AddListener(tips.ShowTipsPanle);
        manager.RuleDesPanel = BuildRulePanel(root, manager);
        var ads = ui.CreateChild("Ads").AddComponent<AdsControl>();
        ads.tips = tips;

        var exit = QuitPrompt.Build(scene);
        var keys = ui.CreateChild("Keys").AddComponent<KeyboardShortcuts>();
        keys.control = control;
        // Copies the reference that BuildWinPanel stored on the manager, so the win panel has to
        // be built before this line.
        keys.nextLevelBtn = manager.nextLevelBtn;
        // Evaluated on each call, not now: a win panel with the quit prompt open over it counts as
        // not shown.
        keys.WinPanelShown = () => UImanager.IsShown(manager.WinPanel) && !exit.isShowObj;
        // Both key handlers get the same delegate, so they agree on when the board listens.
        control.AcceptsKeys = keys.AcceptsKeys = () => BoardTakesKeys(manager, exit);

        // The loader was needed earlier as a target for buttons, so its transition is filled in
        // only now.
        var (animator, _) = Transition.Build(scene);
        loader.transition = animator;
        // Every screen starts hidden, and nothing here picks the first one to show. A new
        // CanvasGroup screen has to be added to this list as well, or it starts visible.
        foreach (var g in new[] { manager.InLevel, manager.InPlay, manager.Control, manager.SettingPanel, manager.WinPanel, manager.Tips, manager.RuleDesPanel })
            manager.HideCanvasGroup(g);
    }

    // Keys move the board only while it is on screen with nothing over it.
    private static bool BoardTakesKeys(UImanager m, ExitGame exit) =>
        UImanager.IsShown(m.Control) && !UImanager.IsShown(m.WinPanel) && !UImanager.IsShown(m.SettingPanel)
        && !UImanager.IsShown(m.Tips) && !UImanager.IsShown(m.RuleDesPanel) && !exit.isShowObj
        && AdsControl.Instance?.rewardedAd?.Card == null;

    /// <summary>
    /// Each of the three sources is null when its sound file is missing, so the scene still builds
    /// without sounds. Music and laugh loop; the explosion plays through once.
    /// </summary>
    private static AudioManager BuildAudio(Node ui)
    {
        var node = ui.CreateChild("Audio");
        var audio = node.AddComponent<AudioManager>();
        audio.Bgm = Source(node, "Bgm", "Bgm.wav", loop: true);
        audio.ExplosionMusic = Source(node, "Explosion", "Explosion.wav", loop: false);
        audio.JockerLaughSource = Source(node, "Laugh", "Laugh.wav", loop: true);
        return audio;
    }

    private static SoundSource? Source(Node parent, string name, string file, bool loop)
    {
        var path = Path.Combine(Resources.FolderPath(SoundFolder), file);
        // Checked before the child is created, so a missing file leaves no empty node behind.
        if (!File.Exists(path)) return null;
        var source = parent.CreateChild(name).AddComponent<SoundSource>();
        source.ClipPath = path;
        source.Loop = loop;
        return source;
    }

    private static CanvasGroup BuildPlayScreen(Node root, UImanager manager, AudioManager audio)
    {
        var group = UiKit.Group(root, "InPlay");
        var n = group.Node;
        // Between the hint and menu buttons and the undo button of the default layout, right of the game area.
        var size = new Vector2(230, 75);
        // AnchorAt makes the offsets count from the middle of the right edge. With a width of 230,
        // Menu spans -535 to -305 and Restart -285 to -55, a gap of 20; the second row sits 85
        // lower, leaving 10 between rows.
        UiKit.Button(n, "Menu", "Levels", new Vector2(-420, 340), size, manager.ShowLevelFromPlay, fontSize: 32).Node.AnchorAt(1, 0.5f);
        // The lambda looks up GameGrid.Instance at the click, so the button acts on the grid
        // registered at that moment.
        UiKit.Button(n, "Restart", "Restart", new Vector2(-170, 340), size, () => GameGrid.Instance.Restart(), fontSize: 32).Node.AnchorAt(1, 0.5f);
        UiKit.Button(n, "Rules", "Rules", new Vector2(-420, 255), size, manager.ShowRuleDes, fontSize: 32).Node.AnchorAt(1, 0.5f);
        var sound = UiKit.Button(n, "Sound", "Sound: on", new Vector2(-170, 255), size, audio.BtnClick, fontSize: 32);
        sound.Node.AnchorAt(1, 0.5f);
        audio.BtnImage = sound.GetComponent<Image>();
        // The name must equal NodeNames.ButtonLabel, which UiKit.Button gives its label node;
        // otherwise the lookup finds nothing and the scene fails to build.
        audio.BtnText = sound.Node.FindChild("Label")!.GetComponent<Text>();
        var title = UiKit.Label(n, "LevelTitle", "", 30, new Vector2(-300, 22), new Vector2(500, 40));
        // Anchored to the bottom right corner: at y 22 and 40 high, the title runs from 2 to 42
        // units above the lower edge.
        title.Node.AnchorAt(1, 0);
        title.Node.AddComponent<LevelTitle>();
        return group;
    }

    private static CanvasGroup BuildControls(Node root, Control control, UImanager manager, LoadUISetting layout, out Button tipsButton)
    {
        var group = UiKit.Group(root, "Control");
        var n = group.Node;
        // Make indexes this by button name, so a button missing from the default setting throws
        // while the scene is built, and so does a name listed twice there.
        var defaults = SettingConfig.DefaultSetting().ButtonPositions.ToDictionary(p => p.name, p => p.pos);
        Button Make(string name, string label, Action onClick, float size = 150) =>
            UiKit.Button(n, name, label, defaults[name], new Vector2(size, size), onClick, fontSize: 44);
        // Keep this in the order of ControlNames: the lines below pick buttons by index (5 is
        // MoveA, 6 MoveB, 7 Tips), and the layout gets the rectangles in the same order.
        var buttons = new[]
        {
            Make("Left", "<", control.LeftButtonDown),
            Make("Right", ">", control.RightButtonDown),
            Make("Up", "^", control.UPButtonDown),
            Make("Down", "v", control.DownButonDown),
            Make("LastStep", "Undo", control.LastStepButtonDown),
            Make("MoveA", "A", control.MoveAButtonDown, 120),
            Make("MoveB", "B", control.MoveBButtonDown, 120),
            Make("Tips", "Hint", () => { }, 120),
            Make("Setting", "Menu", manager.ShowSettingPanel, 120),
        };
        foreach (var b in buttons) b.Node.AnchorAt(1, 0.5f);
        manager.Button_A = buttons[5];
        manager.Button_B = buttons[6];
        tipsButton = buttons[7];
        layout.Buttons = buttons.Select(b => b.Node.Rect).ToArray();
        return group;
    }

    private static CanvasGroup BuildLevelSelect(Node root, UImanager manager, LoadScene loader)
    {
        var group = UiKit.Group(root, "InLevel");
        var n = group.Node;
        n.AddComponent<Image>().Colour = UiKit.Backdrop;
        UiKit.Label(n, "LevelSelectTitle", "Choose a level", 80, new Vector2(0, 440), new Vector2(1200, 110));

        // Transparent, yet still a pointer target by Box's default, so a press between the level
        // buttons lands on the scroll view.
        var view = UiKit.Box(n, "LevelSelect", new Vector2(0, -20), new Vector2(1500, 780), Colour.Clear);
        var pages = view.AddComponent<PagedScrollView>();
        var indicators = view.CreateChild("Indicators");
        indicators.Rect.SizeDelta = new Vector2(600, 40);
        // Spans y -380 to -340, just inside the view's lower edge at -390 and 40 units below the
        // panel, which ends at -300.
        indicators.Rect.AnchoredPosition = new Vector2(0, -360);
        pages.IndicatorContainer = indicators;

        var grid = view.AddComponent<LevelGrid>();
        // Belongs with the button size and panel width below: 150 + 40 = 190 a step, and 7 × 190 =
        // 1330. Change one and the others must follow.
        grid.offset = 40;
        grid.toggleOffset = 20;
        grid.Panel = new Prefab("panel", p =>
        {
            // Seven button steps across, so the rows sit (nearly) in the middle of the view.
            p.Rect.SizeDelta = new Vector2(1330, 680);
            p.Rect.AnchoredPosition = new Vector2(0, 40);
        });
        grid.Toggle = new Prefab("toogle", t =>
        {
            t.Rect.SizeDelta = new Vector2(30, 30);
            t.Rect.Pivot = new Vector2(0, 0.5f);
            t.AddComponent<Image>();
        });
        // Loaded once, outside the Level builder that captures them, so the level buttons share
        // the sprites. Each is null when its picture is missing.
        var lockSprite = UiKit.Sprite("Sprites/Words/WordsGray", "Lock");
        var unlockSprite = UiKit.Sprite("Sprites/Words/WordsGray", "UnLock");
        var passSprite = UiKit.Sprite("Sprites/Words/WordsRed", "Win");
        grid.Level = new Prefab("Level", b =>
        {
            b.Rect.SizeDelta = new Vector2(150, 150);
            // With the pivot at zero, a position given to a level button means its lower left
            // corner, not its centre.
            b.Rect.Pivot = Vector2.Zero;
            b.AddComponent<Image>().Colour = UiKit.ButtonColour;
            b.AddComponent<Button>();
            UiKit.Label(b, "Number", "", 60, Vector2.Zero, new Vector2(150, 150));
            // Spans 22 to 78 from the button's centre, so it sticks out 3 units past the upper
            // right corner (75). It lets the pointer through, so a press on the badge still
            // reaches the button.
            var badge = UiKit.Box(b, "Badge", new Vector2(50, 50), new Vector2(56, 56), Colour.White, catchesPointer: false);
            var config = b.AddComponent<LevelCofig>();
            config.imgStatus = badge.GetComponent<Image>();
            config.LockSprite = lockSprite;
            config.UnLockSprite = unlockSprite;
            config.PassSprite = passSprite;
        });

        UiKit.Button(n, "back", "Back to the level", new Vector2(-300, -490), new Vector2(480, 90), manager.BackGame, UiKit.AccentColour, 36);
        UiKit.Button(n, "Title", "Title", new Vector2(300, -490), new Vector2(300, 90), loader.LoadMainScene, fontSize: 36);
        return group;
    }

    private static CanvasGroup BuildWinPanel(Node root, UImanager manager)
    {
        var group = UiKit.Group(root, "WinPanel");
        var n = group.Node;
        // Fill catches the pointer by default, so the shade also keeps clicks from the screens
        // beneath; the other panels' shades do the same.
        UiKit.Fill(n, "WinShade", Colour.FromRgb(0, 0, 0, 140));
        UiKit.Box(n, "WinBox", Vector2.Zero, new Vector2(900, 520), UiKit.PanelColour);
        UiKit.Label(n, "WinText", "Level complete!", 72, new Vector2(0, 150), new Vector2(800, 110));
        manager.nextLevelBtn = UiKit.Button(n, "NextLevel", "Next level", new Vector2(0, 10), new Vector2(420, 110), () => GameGrid.Instance.NextLevel(), UiKit.AccentColour, 44);
        UiKit.Button(n, "Replay", "Play again", new Vector2(-200, -150), new Vector2(340, 90), () => GameGrid.Instance.Restart(), fontSize: 36);
        UiKit.Button(n, "WinLevels", "Levels", new Vector2(200, -150), new Vector2(340, 90), manager.ShowLevelFromPlay, fontSize: 36);
        return group;
    }

    private static CanvasGroup BuildSettingPanel(Node root, UImanager manager, LoadScene loader, AudioManager audio)
    {
        var group = UiKit.Group(root, "SettingPanel");
        var n = group.Node;
        UiKit.Fill(n, "SettingShade", Colour.FromRgb(0, 0, 0, 140));
        UiKit.Box(n, "SettingBox", Vector2.Zero, new Vector2(700, 720), UiKit.PanelColour);
        UiKit.Label(n, "SettingTitle", "Menu", 64, new Vector2(0, 280), new Vector2(600, 90));
        // The five buttons stand 110 apart and are 95 high. The last ends at -327.5 and the box at
        // -360, so a sixth needs a taller box.
        UiKit.Button(n, "Resume", "Resume", new Vector2(0, 160), new Vector2(460, 95), manager.ShowInPlay, UiKit.AccentColour, 38);
        UiKit.Button(n, "PanelLevels", "Levels", new Vector2(0, 50), new Vector2(460, 95), manager.ShowLevelFromPlay, fontSize: 38);
        UiKit.Button(n, "PanelSound", "Sound on / off", new Vector2(0, -60), new Vector2(460, 95), audio.BtnClick, fontSize: 38);
        UiKit.Button(n, "PanelLayout", "Controls layout", new Vector2(0, -170), new Vector2(460, 95), loader.LoadSettingScene, fontSize: 38);
        UiKit.Button(n, "PanelTitle", "Title", new Vector2(0, -280), new Vector2(460, 95), loader.LoadMainScene, fontSize: 38);
        return group;
    }

    private static Tips BuildTips(Node root, UImanager manager, out CanvasGroup group)
    {
        group = UiKit.Group(root, "TipsPanel");
        var n = group.Node;
        UiKit.Fill(n, "TipsShade", Colour.FromRgb(0, 0, 0, 140));
        UiKit.Box(n, "TipsBox", Vector2.Zero, new Vector2(1200, 640), UiKit.PanelColour);
        UiKit.Label(n, "TipsTitle", "Hint", 64, new Vector2(0, 240), new Vector2(800, 90));
        var tips = n.AddComponent<Tips>();
        tips.TipText = UiKit.Label(n, "TipText", "", 40, new Vector2(0, 40), new Vector2(1100, 300));
        // Shares its centre with TipText and lies over it, so only one of the two can be read at a
        // time. Without an AdsControl instance a click does nothing.
        tips.ADBtn = UiKit.Button(n, "WatchAd", "Watch an advert for the hint", new Vector2(0, 40), new Vector2(760, 110), () => AdsControl.Instance?.UserChoseToWatchAd(), UiKit.AccentColour, 38);
        UiKit.Button(n, "CloseTips", "Close", new Vector2(0, -230), new Vector2(300, 90), manager.ClosedTips, fontSize: 38);
        return tips;
    }

    private static CanvasGroup BuildRulePanel(Node root, UImanager manager)
    {
        var group = UiKit.Group(root, "RuleDesPanel");
        var n = group.Node;
        UiKit.Fill(n, "RulesShade", Colour.FromRgb(0, 0, 0, 160));
        UiKit.Box(n, "RulesBox", Vector2.Zero, new Vector2(1700, 1040), UiKit.PanelColour);
        // The text is read once, here. It has 900 units for 23 lines, about 39 each at font size
        // 30, and ends at -410, 10 above the Close button, so further lines soon need a smaller
        // font.
        UiKit.Label(n, "RulesText", RuleDescriptions.Text, 30, new Vector2(0, 40), new Vector2(1600, 900), TextAlign.Left);
        UiKit.Button(n, "CloseRules", "Close", new Vector2(0, -460), new Vector2(300, 80), manager.HideRuleDes, fontSize: 36);
        return group;
    }
}
