/*
 * Builds the play scene's node tree and wires its parts together through fields, callbacks and
 * predicates. Build makes the board first, then the UI manager, audio and scene loader, and then
 * calls the private builders, which return a panel's group or component and may also fill fields
 * on the manager, audio or layout passed in. The order is binding: later steps read what earlier
 * builders stored, and a button whose target comes later gets its action afterwards. Near the end
 * the manager's groups are hidden, and a test play hands over to its run. The nested layout
 * classes hold positions and sizes.
 */
using System.Numerics;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The play scene "Play": the level select and the board in one scene, with the play screen, the
/// on-screen controls, the win, settings, hint and rule panels, sound, adverts and the quit prompt.
/// </summary>
public static class PlayScene
{
    /// <summary>The control buttons' names, as the layout file knows them.</summary>
    public static readonly string[] ControlNames =
    {
        NodeNames.Left, NodeNames.Right, NodeNames.Up, NodeNames.Down, NodeNames.LastStep, NodeNames.MoveA, NodeNames.MoveB,
        NodeNames.Tips, NodeNames.Setting,
    };

    /// <summary>
    /// The campaign entry point, with the one-argument shape the scene registration takes. Test
    /// play is registered with a lambda that calls the other overload, so its level is read when
    /// the scene is built and not when it is registered. A null level there builds the campaign
    /// just as this overload does.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>
    /// Builds the play scene; with <paramref name="trial"/> set it plays that one level of the player's own instead
    /// of the campaign: no campaign progress is touched, and the level buttons, Esc and the win go back to the editor.
    /// </summary>
    public static void Build(Scene scene, LevelCreator? trial)
    {
        var root = scene.Root;
        scene.ClearColour = UiKit.Backdrop;
        // First in the scene, so it reads Enter and Backspace before the shortcuts do.
        var focus = scene.CreateNode("Focus").AddComponent<FocusNavigator>();
        // Escape always belongs to the quit prompt, so Backspace goes back from a panel or screen.
        focus.BackKey = Key.Backspace;
        // The layout is applied before the board measures itself, so its node comes first.
        var layout = scene.CreateNode("Layout").AddComponent<LoadUISetting>();
        // The board has to exist before the lookups of History here and Control further down,
        // since both search the tree under the root and use the result without a null check.
        // Moving either lookup above this call would fail at run time.
        var grid = BoardScene.Build(scene);
        // The player's inputs are kept so the next-step help can replay them on a board of its own.
        root.GetComponentInChildren<History>()!.RecordsInputs = true;
        // The image only paints the board's background. It is no raycast target, so it does not
        // take pointer hits itself.
        var boardImage = grid.Node.AddComponent<Image>();
        boardImage.Colour = BoardColour;
        boardImage.RaycastTarget = false;
        // The layout component gets its two inputs at different times: the board's rectangle here,
        // the control buttons' rectangles in BuildControls.
        layout.Game = grid.Rect;

        var ui = scene.CreateNode("Ui");
        // Level data and best moves belong to the campaign, so a test play gets neither manager
        // from this method. Code that runs in both modes must not count on finding them in the
        // scene.
        if (trial == null)
        {
            ui.CreateChild(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
            ui.CreateChild(nameof(BestMovesManager)).AddComponent<BestMovesManager>();
        }
        var manager = ui.AddComponent<UImanager>();
        // The run is null exactly when the trial is, so the tests on either one below mean the
        // same thing.
        var run = trial == null ? null : ui.CreateChild("TestPlay").AddComponent<TestPlayRun>();
        // The way out is chosen once and passed to the play screen, the menu and the win panel, so
        // their level buttons agree: the level select in the campaign, the editor in a test play.
        Action toLevels = run == null ? manager.ShowLevelFromPlay : run.BackToEditor;
        var control = root.GetComponentInChildren<Control>()!;
        var loader = ui.CreateChild(NodeNames.SceneLoader).AddComponent<LoadScene>();
        var audio = GameAudio.Build(ui, music: true);

        manager.InPlay = BuildPlayScreen(root, manager, audio, toLevels, run != null);
        // Besides returning the group, this sets the manager's A and B buttons, which the keyboard
        // shortcuts read below. The hint button comes back separately because the component it
        // opens is only made by BuildTips.
        manager.Control = BuildControls(root, control, manager, layout, out var tipsButton);
        manager.InLevel = BuildLevelSelect(root, manager, loader);
        manager.WinPanel = BuildWinPanel(root, manager, toLevels, run);
        manager.SettingPanel = BuildSettingPanel(root, manager, loader, audio, toLevels, run != null);
        // Built before the hint panel, whose "Show the next step" button captures this component.
        var nextStep = BuildNextStep(root, ui);
        var tips = BuildTips(root, manager, nextStep, out var tipsGroup);
        manager.Tips = tipsGroup;
        tipsButton.OnClick.AddListener(tips.ShowTipsPanle);
        manager.RuleDesPanel = BuildRulePanel(root, manager);
        // The menu and the settings screen refer to each other, so they are joined once both
        // exist. The menu's button hides the menu and shows the screen; the screen is given
        // ShowSettingPanel as its closing callback, which brings the menu back. The button is
        // looked up by node name, so renaming it on one side only would break the build of the
        // scene.
        var settings = SettingsScreen.Build(root, manager.ShowSettingPanel);
        manager.SettingPanel.Node.FindChild(NodeNames.PanelSettings)!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            manager.HideCanvasGroup(manager.SettingPanel);
            settings.Show();
        });
        var ads = ui.CreateChild(NodeNames.Ads).AddComponent<AdsControl>();
        ads.tips = tips;

        var exit = QuitPrompt.Build(scene);
        // These fields copy references the builders have already stored on the manager, so this
        // block must stay below them. The menu button is the exception in strictness: it is
        // searched by name and stays null if the node or its button is not found.
        var keys = ui.CreateChild("Keys").AddComponent<KeyboardShortcuts>();
        keys.control = control;
        keys.nextLevelBtn = manager.nextLevelBtn;
        keys.buttonA = manager.Button_A;
        keys.buttonB = manager.Button_B;
        keys.hintButton = tipsButton;
        keys.menuButton = manager.Control.Node.FindChild(NodeNames.Setting)?.GetComponent<Button>();
        keys.closeMenu = manager.ShowInPlay;
        // The quit prompt can open on top of the win panel or the menu. Both predicates turn false
        // while it is up, so a key meant for the prompt is not also taken as one for the panel
        // beneath.
        keys.WinPanelShown = () => UImanager.IsShown(manager.WinPanel) && !exit.isShowObj;
        keys.MenuShown = () => UImanager.IsShown(manager.SettingPanel) && !exit.isShowObj;
        // One predicate serves both the board's control and the shortcuts, and it is evaluated on
        // each call, so it follows the panels as they open and close. The settings screen is
        // tested separately because PanelOver does not look at it.
        control.AcceptsKeys = keys.AcceptsKeys = () => BoardTakesKeys(manager, exit) && !settings.IsShown;
        // Focus navigation and board keys share the arrows, so one yields to the other. With the
        // board clear, AcceptsKeys is true and navigation is suspended. With the menu open it is
        // false and the arrows move the focus. While the settings screen captures a key both are
        // off: the screen is shown, so the board refuses keys, and Capturing suspends navigation.
        focus.Suspended = () => control.AcceptsKeys() || settings.Capturing;

        PlayViews.Build(scene, grid, manager, audio, loader, () => PanelOver(manager, exit) || settings.IsShown);
        if (trial == null) TroubleNotice.Build(root);

        // The loader was handed to buttons earlier, but it reads its transition only when a scene
        // change starts, so setting it this late is enough. The second value, which the title
        // scene gives to its logo, is not needed here.
        var (animator, _) = Transition.Build(scene);
        loader.transition = animator;
        // The groups are built visible to the code above and hidden together here, so the scene
        // starts with none of them showing and a later call decides which appears. A new group on
        // the manager needs adding to this list, or it will be left out of that clean start.
        foreach (var g in new[] { manager.InLevel, manager.InPlay, manager.Control, manager.SettingPanel, manager.WinPanel, manager.Tips, manager.RuleDesPanel })
            manager.HideCanvasGroup(g);
        if (run == null) return;
        // The designer's own hint needs no advert, and Esc leads back to the editor rather than to the quit prompt.
        tips.Free = true;
        // This turns the prompt off but leaves the object in place, because the key predicates
        // above go on reading its isShowObj.
        exit.Enabled = false;
        // Setup comes last because it receives the finished grid, manager and loader. Running it
        // before the hiding loop would let the loop undo whatever it shows.
        run.Setup(trial!, grid, manager, loader);
    }

    // Keys move the board only while it is on screen with nothing over it.
    private static bool BoardTakesKeys(UImanager m, ExitGame exit) => UImanager.IsShown(m.Control) && !PanelOver(m, exit);

    /// <summary>
    /// True while a manager panel, the quit prompt or an advert card lies over the play screen. The
    /// null-conditional chain makes the advert part false when there is no AdsControl, no rewarded
    /// ad or no card. The level select is not counted; BoardTakesKeys covers it by also requiring
    /// the controls to be shown.
    /// </summary>
    private static bool PanelOver(UImanager m, ExitGame exit) =>
        UImanager.IsShown(m.WinPanel) || UImanager.IsShown(m.SettingPanel) || UImanager.IsShown(m.Tips)
        || UImanager.IsShown(m.RuleDesPanel) || exit.isShowObj || AdsControl.Instance?.rewardedAd?.Card != null;

    /// <summary>
    /// Builds the buttons beside the board and the level's title line, and gives the audio manager
    /// the icon, sprites and label of its sound button. The audio manager must therefore exist
    /// first.
    /// </summary>
    private static CanvasGroup BuildPlayScreen(Node root, UImanager manager, AudioManager audio, Action toLevels, bool trial)
    {
        var group = UiKit.Group(root, NodeNames.InPlay);
        var n = group.Node;
        var size = PlayScreenLayout.ButtonSize;
        var font = PlayScreenLayout.ButtonFont;
        // The buttons are anchored to the middle of the right edge, so their offsets count from
        // there and not from the centre: Menu at (-420, 340) sits 420 left of the screen's right
        // edge and 340 above its middle.
        UiKit.Button(n, NodeNames.Menu, trial ? "Editor" : "Levels", PlayScreenLayout.Menu, size, toLevels, fontSize: font).Node.AnchorAt(1, 0.5f);
        // The grid instance is looked up at the click, not while the scene is being built.
        UiKit.Button(n, NodeNames.Restart, "Restart", PlayScreenLayout.Restart, size, () => GameGrid.Instance.Restart(), fontSize: font).Node.AnchorAt(1, 0.5f);
        UiKit.Button(n, NodeNames.Rules, "Rules", PlayScreenLayout.Rules, size, manager.ShowRuleDes, fontSize: font).Node.AnchorAt(1, 0.5f);
        var sound = UiKit.Button(n, NodeNames.Sound, "Sound: on", PlayScreenLayout.Sound, size, audio.BtnClick, fontSize: PlayScreenLayout.SoundFont);
        sound.Node.AnchorAt(1, 0.5f);
        var label = sound.Node.FindChild(NodeNames.ButtonLabel)!;
        label.InsetLeft(PlayScreenLayout.SoundLabelInset);
        audio.BtnImage = UiKit.Picture(sound.Node, "SoundIcon", null, PlayScreenLayout.SoundIcon, PlayScreenLayout.SoundIconSize, catchesPointer: false).GetComponent<Image>();
        audio.EnableUI = UiKit.Sprite(UiKit.UiFolder, "SoundOn");
        audio.DisableUI = UiKit.Sprite(UiKit.UiFolder, "SoundOff");
        audio.BtnText = label.GetComponent<Text>();
        var title = UiKit.Label(n, NodeNames.LevelTitle, "", PlayScreenLayout.TitleFont, PlayScreenLayout.Title, PlayScreenLayout.TitleSize);
        title.Node.AnchorAt(1, 0);
        // The level name is set only for a test play; in the campaign it stays null, leaving the
        // title to LevelTitle's own handling.
        title.Node.AddComponent<LevelTitle>().LevelName = trial ? TestPlay.Title : null;
        return group;
    }

    private static CanvasGroup BuildControls(Node root, Control control, UImanager manager, LoadUISetting layout, out Button tipsButton)
    {
        var group = UiKit.Group(root, NodeNames.Control);
        var n = group.Node;
        // The default setting supplies the starting positions by button name. It must name each
        // button made below, and no name twice: ToDictionary throws on a duplicate and the lookup
        // in Make throws on a missing name.
        var defaults = SettingConfig.DefaultSetting().ButtonPositions.ToDictionary(p => p.name, p => p.pos);
        Button Make(string name, Action onClick) =>
            UiKit.PictureButton(n, name, ControlSprite(name), defaults[name], ControlSize(name), onClick);
        // The order is a contract. Positions 5, 6 and 7 are picked out below as A, B and the hint
        // button, and the whole array matches the order of ControlNames. A button inserted before
        // them would silently shift those roles. The hint button starts with an empty action, and
        // Build adds the real one once the hint panel exists.
        var buttons = new[]
        {
            Make(NodeNames.Left, control.LeftButtonDown),
            Make(NodeNames.Right, control.RightButtonDown),
            Make(NodeNames.Up, control.UPButtonDown),
            Make(NodeNames.Down, control.DownButonDown),
            Make(NodeNames.LastStep, control.LastStepButtonDown),
            Make(NodeNames.MoveA, control.MoveAButtonDown),
            Make(NodeNames.MoveB, control.MoveBButtonDown),
            Make(NodeNames.Tips, () => { }),
            Make(NodeNames.Setting, manager.ShowSettingPanel),
        };
        foreach (var b in buttons) b.Node.AnchorAt(1, 0.5f);
        manager.Button_A = buttons[5];
        manager.Button_B = buttons[6];
        tipsButton = buttons[7];
        // The layout component gets the live rectangles, so it can move the buttons away from the
        // defaults they were created with.
        layout.Buttons = buttons.Select(b => b.Node.Rect).ToArray();
        return group;
    }

    /// <summary>The picture of an on-screen control, shared with the layout editor.</summary>
    public static Sprite? ControlSprite(string name) => UiKit.Sprite(UiKit.ControlsFolder, name);

    /// <summary>The size of an on-screen control: the pad and undo are larger than the rest.</summary>
    public static Vector2 ControlSize(string name) =>
        name is NodeNames.MoveA or NodeNames.MoveB or NodeNames.Tips or NodeNames.Setting ? SmallControlSize : LargeControlSize;

    /// <summary>
    /// Also the size of the next-step arrow, so changing it affects more than the controls.
    /// </summary>
    private static readonly Vector2 LargeControlSize = new(150, 150);
    private static readonly Vector2 SmallControlSize = new(120, 120);

    private static CanvasGroup BuildLevelSelect(Node root, UImanager manager, LoadScene loader)
    {
        var group = UiKit.Group(root, NodeNames.InLevel);
        // The hidden mode is read once while building and captured by the level button prefab
        // below. Switching the mode changes this page only when the scene is built again.
        var n = group.Node;
        // The hidden mode's page has a look of its own, as the title's logo and the doors do.
        var hidden = GlobalParameter.Instance.IsHideLevel;
        n.AddComponent<Image>().Colour = hidden ? LevelSelectLayout.HiddenBackdrop : UiKit.Backdrop;
        UiKit.Label(n, "LevelSelectTitle", hidden ? "The hidden level awaits" : "Choose a level", LevelSelectLayout.TitleFont, LevelSelectLayout.Title, LevelSelectLayout.TitleSize)
            .Colour = hidden ? LevelSelectLayout.HiddenInk : Colour.White;

        // The paged view sets its pages' x itself, so the view moves across and its dots move back.
        var centring = LevelGrid.CentringShift(LevelSelectLayout.PageSize, LevelSelectLayout.ButtonSize.X, LevelSelectLayout.ButtonGap);
        // Only the horizontal part of the shift goes to the view. The vertical part is applied in
        // the page prefab, since the paged view sets the pages' x but not their y.
        var across = new Vector2(centring.X, 0);
        var view = UiKit.Box(n, "LevelSelect", LevelSelectLayout.View + across, LevelSelectLayout.ViewSize, Colour.Clear);
        var pages = view.AddComponent<PagedScrollView>();
        var indicators = view.CreateChild("Indicators");
        indicators.Rect.SizeDelta = LevelSelectLayout.IndicatorsSize;
        // The dots are a child of the shifted view, so subtracting the same shift cancels it: (0,
        // -20) + across + (0, -360) - across gives (0, -380) on the canvas, level with the page
        // arrows.
        indicators.Rect.AnchoredPosition = LevelSelectLayout.Indicators - across;
        pages.IndicatorContainer = indicators;

        var grid = view.AddComponent<LevelGrid>();
        grid.offset = LevelSelectLayout.ButtonGap;
        grid.toggleOffset = LevelSelectLayout.IndicatorGap;
        pages.IndicatorSprite = UiKit.Sprite(UiKit.UiFolder, "PageDotOff");
        pages.SelectedIndicatorSprite = UiKit.Sprite(UiKit.UiFolder, "PageDotOn");
        pages.IndicatorColour = pages.SelectedIndicatorColour = Colour.White;
        grid.Panel = new Prefab("panel", p =>
        {
            p.Rect.SizeDelta = LevelSelectLayout.PageSize;
            p.Rect.AnchoredPosition = LevelSelectLayout.Page + new Vector2(0, centring.Y);
        });
        // A dot's pivot is the middle of its left edge, so its position marks where it starts. Its
        // image has no sprite here; the two dot sprites are given to the paged view above.
        grid.Toggle = new Prefab("toogle", t =>
        {
            t.Rect.SizeDelta = LevelSelectLayout.IndicatorSize;
            t.Rect.Pivot = new Vector2(0, 0.5f);
            t.AddComponent<Image>();
        });
        // The sprites are fetched once, outside the prefab's action, and shared by the buttons
        // made from it.
        var buttonSprite = UiKit.Sprite(UiKit.UiFolder, "LevelButton");
        var lockSprite = UiKit.Sprite(UiKit.UiFolder, "LevelLock");
        var unlockSprite = UiKit.Sprite(UiKit.UiFolder, "LevelUnLock");
        var passSprite = UiKit.Sprite(UiKit.UiFolder, "LevelPass");
        // The pivot is the lower left corner, so a level button's position is that corner and not
        // its centre. The number, badge and moves are placed from the button's centre, and
        // LevelCofig receives the parts and sprites it needs to show the level's state.
        grid.Level = new Prefab(NodeNames.LevelButtonPrefix, b =>
        {
            b.Rect.SizeDelta = LevelSelectLayout.ButtonSize;
            b.Rect.Pivot = Vector2.Zero;
            var image = b.AddComponent<Image>();
            image.Sprite = buttonSprite;
            if (hidden) image.Colour = LevelSelectLayout.HiddenButton;
            UiKit.Slice(image, scale: LevelSelectLayout.ButtonSliceScale);
            b.AddComponent<Button>();
            UiKit.Label(b, "Number", "", LevelSelectLayout.NumberFont, Vector2.Zero, LevelSelectLayout.ButtonSize);
            var badge = UiKit.Picture(b, "Badge", null, LevelSelectLayout.Badge, LevelSelectLayout.BadgeSize, catchesPointer: false);
            var config = b.AddComponent<LevelCofig>();
            config.movesText = UiKit.Label(b, NodeNames.Moves, "", LevelSelectLayout.MovesFont, LevelSelectLayout.Moves, LevelSelectLayout.MovesSize);
            config.imgStatus = badge.GetComponent<Image>();
            config.LockSprite = lockSprite;
            config.UnLockSprite = unlockSprite;
            config.PassSprite = passSprite;
        });

        // The bar is added before its buttons because their clicks call its methods; the buttons
        // are then stored back on it.
        var bar = n.AddComponent<LevelSelectBar>();
        bar.Count = UiKit.Label(n, NodeNames.LevelsPassed, "", LevelSelectLayout.CountFont, LevelSelectLayout.Count, LevelSelectLayout.CountSize, TextAlign.Right);
        bar.Previous = UiKit.Button(n, NodeNames.PreviousPage, "<", LevelSelectLayout.PreviousPage, LevelSelectLayout.ArrowSize, bar.PreviousPage, fontSize: LevelSelectLayout.ArrowFont);
        bar.Next = UiKit.Button(n, NodeNames.NextPage, ">", LevelSelectLayout.NextPage, LevelSelectLayout.ArrowSize, bar.NextPage, fontSize: LevelSelectLayout.ArrowFont);
        n.AddComponent<LockedLevelFeedback>().Message =
            UiKit.Label(n, NodeNames.LockedMessage, "", LevelSelectLayout.MessageFont, LevelSelectLayout.Message, LevelSelectLayout.MessageSize);
        UiKit.Button(n, NodeNames.BackToLevel, "Back to the level", LevelSelectLayout.BackToLevel, LevelSelectLayout.BackToLevelSize, manager.BackGame, UiKit.AccentColour, LevelSelectLayout.FooterFont)
            .Node.AddComponent<BackButton>();
        UiKit.Button(n, "Title", "Title", LevelSelectLayout.ToTitle, LevelSelectLayout.ToTitleSize, loader.LoadMainScene, fontSize: LevelSelectLayout.FooterFont);
        return group;
    }

    /// <summary>
    /// Also stores the moves label and the main button on the manager. Build passes that button to
    /// the keyboard shortcuts, so this has to run before they are wired.
    /// </summary>
    private static CanvasGroup BuildWinPanel(Node root, UImanager manager, Action toLevels, TestPlayRun? run)
    {
        var group = UiKit.Overlay(root, NodeNames.WinPanel, "WinShade", PanelShade, "WinBox", WinLayout.Box);
        var n = group.Node;
        UiKit.Label(n, "WinText", "Level complete!", WinLayout.HeadingFont, WinLayout.Heading, WinLayout.HeadingSize);
        manager.winMovesText = UiKit.Label(n, NodeNames.WinMoves, "", WinLayout.MovesFont, WinLayout.Moves, WinLayout.MovesSize);
        // In test play the main button (and Enter with it) goes back to the editor: a player's level has no next one.
        Action next = run == null ? () => GameGrid.Instance.NextLevel() : run.BackToEditor;
        // The test play's longer caption gets a wider button, 560 instead of 420.
        manager.nextLevelBtn = UiKit.Button(n, NodeNames.NextLevel, run == null ? "Next level" : "Back to the editor",
            WinLayout.Next, run == null ? WinLayout.NextSize : WinLayout.BackSize, next, UiKit.AccentColour, WinLayout.NextFont);
        manager.nextLevelBtn.Node.AddComponent<FirstFocus>();
        UiKit.Button(n, NodeNames.Replay, "Play again", WinLayout.Replay, WinLayout.ButtonSize, () => GameGrid.Instance.Restart(), fontSize: WinLayout.ButtonFont);
        UiKit.Button(n, NodeNames.WinLevels, run == null ? "Levels" : "Editor", WinLayout.Levels, WinLayout.ButtonSize, toLevels, fontSize: WinLayout.ButtonFont);
        return group;
    }

    /// <summary>
    /// Builds the in-game menu, which the manager calls SettingPanel. The settings screen proper is
    /// a separate object, opened from the fourth row.
    /// </summary>
    private static CanvasGroup BuildSettingPanel(Node root, UImanager manager, LoadScene loader, AudioManager audio, Action toLevels, bool trial)
    {
        var group = UiKit.Overlay(root, NodeNames.SettingPanel, "SettingShade", PanelShade, "SettingBox", MenuLayout.Box);
        var n = group.Node;
        UiKit.Label(n, "SettingTitle", "Menu", MenuLayout.HeadingFont, MenuLayout.Heading, MenuLayout.HeadingSize);
        var size = MenuLayout.ButtonSize;
        var font = MenuLayout.ButtonFont;
        var resume = UiKit.Button(n, NodeNames.Resume, "Resume", MenuLayout.Row(0), size, manager.ShowInPlay, UiKit.AccentColour, font).Node;
        resume.AddComponent<BackButton>();
        resume.AddComponent<FirstFocus>();
        UiKit.Button(n, "PanelLevels", trial ? "Editor" : "Levels", MenuLayout.Row(1), size, toLevels, fontSize: font);
        UiKit.Button(n, "PanelSound", "Sound on / off", MenuLayout.Row(2), size, audio.BtnClick, fontSize: font);
        // Its action is added once the settings screen is built.
        UiKit.Button(n, NodeNames.PanelSettings, "Settings", MenuLayout.Row(3), size, () => { }, fontSize: font);
        UiKit.Button(n, "PanelLayout", "Controls layout", MenuLayout.Row(4), size, loader.LoadSettingScene, fontSize: font);
        UiKit.Button(n, "PanelTitle", "Title", MenuLayout.Row(5), size, loader.LoadMainScene, fontSize: font);
        return group;
    }

    /// <summary>
    /// Builds the banner, arrow and frame of the next-step help and leaves all three inactive until
    /// the help needs them. They hang from the root, not from the component's own node, and catch
    /// no pointer, so the controls under them can still be pressed.
    /// </summary>
    private static NextStepHint BuildNextStep(Node root, Node ui)
    {
        var hint = ui.CreateChild("NextStep").AddComponent<NextStepHint>();
        var banner = UiKit.Box(root, NodeNames.NextStepBanner, NextStepLayout.Banner, NextStepLayout.BannerSize, NextStepLayout.BannerColour, catchesPointer: false);
        hint.Banner = banner;
        hint.Status = UiKit.Label(banner, NodeNames.NextStepStatus, "", NextStepLayout.Font, Vector2.Zero, NextStepLayout.BannerSize);
        banner.SetActive(false);
        var arrow = UiKit.Picture(root, NodeNames.NextStepArrow, null, Vector2.Zero, LargeControlSize, catchesPointer: false);
        hint.Arrow = arrow.GetComponent<Image>();
        (hint.UpSprite, hint.DownSprite, hint.LeftSprite, hint.RightSprite) =
            (ControlSprite(NodeNames.Up), ControlSprite(NodeNames.Down), ControlSprite(NodeNames.Left), ControlSprite(NodeNames.Right));
        arrow.SetActive(false);
        // The frame is four thin images named after their sides. They get a colour but no size or
        // place here, so NextStepHint has to lay them out around a button.
        var frame = root.CreateChild(NodeNames.NextStepFrame);
        foreach (var side in new[] { "Top", "Bottom", "Left", "Right" })
        {
            var bar = frame.CreateChild(side).AddComponent<Image>();
            bar.Colour = UiKit.AccentColour;
            bar.RaycastTarget = false;
        }
        frame.SetActive(false);
        hint.ButtonFrame = frame;
        return hint;
    }

    /// <summary>
    /// Returns the component, because Build still wires it to the hint button and the adverts, and
    /// passes the group out for the manager to show and hide.
    /// </summary>
    private static Tips BuildTips(Node root, UImanager manager, NextStepHint nextStep, out CanvasGroup group)
    {
        group = UiKit.Overlay(root, NodeNames.TipsPanel, "TipsShade", PanelShade, "TipsBox", HintLayout.Box);
        var n = group.Node;
        UiKit.Label(n, "TipsTitle", "Hint", HintLayout.HeadingFont, HintLayout.Heading, HintLayout.HeadingSize);
        var tips = n.AddComponent<Tips>();
        tips.TipText = UiKit.Label(n, "TipText", "", HintLayout.TextFont, HintLayout.Text, HintLayout.TextSize);
        // AdsControl is created after this panel, so its instance is looked up at the click;
        // without one the click does nothing.
        tips.ADBtn = UiKit.Button(n, NodeNames.WatchAd, "Watch an advert for the hint", HintLayout.Text, HintLayout.WatchAdSize, () => AdsControl.Instance?.UserChoseToWatchAd(), UiKit.AccentColour, HintLayout.ButtonFont);
        tips.ADBtn.Node.FindChild(NodeNames.ButtonLabel)!.InsetLeft(HintLayout.WatchAdLabelInset);
        tips.ADIcon = UiKit.Picture(tips.ADBtn.Node, "AdIcon", null, HintLayout.AdIcon, HintLayout.AdIconSize, catchesPointer: false).GetComponent<Image>();
        tips.ADReadySprite = UiKit.Sprite(UiKit.UiFolder, "AdReady");
        tips.ADNOReadySprite = UiKit.Sprite(UiKit.UiFolder, "AdNotReady");
        UiKit.Button(n, NodeNames.CloseTips, "Close", HintLayout.Close, HintLayout.CloseSize, manager.ClosedTips, fontSize: HintLayout.ButtonFont).Node.AddComponent<BackButton>();
        // The panel is closed first because an open hint panel counts as lying over the board, and
        // the next step is to be shown on a clear one.
        tips.NextStepBtn = UiKit.Button(n, NodeNames.NextStepButton, "Show the next step", HintLayout.NextStep, HintLayout.NextStepSize, () =>
        {
            manager.ClosedTips();
            nextStep.Begin();
        }, UiKit.AccentColour, HintLayout.ButtonFont);
        tips.NextStepBtn.Node.SetActive(false);
        return tips;
    }

    private static CanvasGroup BuildRulePanel(Node root, UImanager manager)
    {
        var group = UiKit.Overlay(root, NodeNames.RuleDesPanel, "RulesShade", PanelShade, "RulesBox", RulesLayout.Box);
        var n = group.Node;
        // The content node starts empty; RulesPanel is given it as the place for the rules.
        n.AddComponent<RulesPanel>().Content = n.CreateChild("RulesContent");
        UiKit.Button(n, NodeNames.CloseRules, "Close", RulesLayout.Close, RulesLayout.CloseSize, manager.HideRuleDes, fontSize: RulesLayout.CloseFont).Node.AddComponent<BackButton>();
        return group;
    }

    // Where things sit on the 1920 × 1080 canvas: positions from the parent's centre (y up), sizes, font sizes.

    private static readonly Colour BoardColour = Colour.FromRgb(30, 34, 52);
    private static readonly Colour PanelShade = UiKit.Shade;

    /// <summary>Two columns of buttons right of the game area; the HUD layout then moves them to room clear of the board and the controls.</summary>
    private static class PlayScreenLayout
    {
        /// <summary>
        /// The columns are 250 apart for buttons 230 wide, leaving 20 between them; the rows are 85
        /// apart for a height of 75, leaving 10.
        /// </summary>
        private const float LeftColumn = -420, RightColumn = -170, TopRow = 340, SecondRow = 255;
        public static readonly Vector2 ButtonSize = new(230, 75);
        public const float ButtonFont = 32, SoundFont = 28;
        public static readonly Vector2 Menu = new(LeftColumn, TopRow), Restart = new(RightColumn, TopRow);
        public static readonly Vector2 Rules = new(LeftColumn, SecondRow), Sound = new(RightColumn, SecondRow);
        /// <summary>
        /// Clears the icon: on a button 230 wide, an icon 48 wide centred at -85 ends 54 from the
        /// left edge, so the label begins 4 further on.
        /// </summary>
        public const float SoundLabelInset = 58;
        public static readonly Vector2 SoundIcon = new(-85, 0), SoundIconSize = new(48, 48);
        // Anchored to the bottom right, just above the screen's edge.
        public static readonly Vector2 Title = new(-300, 22), TitleSize = new(560, 40);
        public const float TitleFont = 26;
    }

    private static class LevelSelectLayout
    {
        public static readonly Vector2 Title = new(0, 440), TitleSize = new(1200, 110);
        public const float TitleFont = 80;
        public static readonly Vector2 View = new(0, -20), ViewSize = new(1500, 780);
        // Seven button steps across, so the rows sit (nearly) in the middle of the view.
        public static readonly Vector2 Page = new(0, 40), PageSize = new(1330, 680);
        /// <summary>
        /// Measured from the view, unlike the arrows and count below. Five dots take 5 × 48 + 4 × 8
        /// = 272, which fits between the arrows' inner edges at -205 and 205.
        /// </summary>
        public static readonly Vector2 Indicators = new(0, -360), IndicatorsSize = new(600, 40), IndicatorSize = new(48, 48);
        // Beside the dots: the arrows at either side of room for five pages, the count at the right.
        public static readonly Vector2 PreviousPage = new(-250, -380), NextPage = new(250, -380), ArrowSize = new(90, 70);
        public const float ArrowFont = 40;
        public static readonly Vector2 Count = new(560, -380), CountSize = new(420, 60);
        public const float CountFont = 36;
        public static readonly Vector2 Message = new(0, -300), MessageSize = new(1400, 50);
        public const float MessageFont = 32;
        public static readonly Colour HiddenBackdrop = Colour.FromRgb(38, 16, 52), HiddenInk = Colour.FromRgb(214, 160, 255);
        public static readonly Colour HiddenButton = Colour.FromRgb(200, 120, 255);
        public const float ButtonGap = 40, IndicatorGap = 8;
        public static readonly Vector2 ButtonSize = new(150, 150);
        public const float ButtonSliceScale = 3, NumberFont = 60;
        /// <summary>
        /// The badge overhangs the corner on purpose of its numbers: 52 + 36 = 88 against a half
        /// button of 75, so it sticks out by 13 at the top and right.
        /// </summary>
        public static readonly Vector2 Badge = new(52, 52), BadgeSize = new(72, 72);
        public static readonly Vector2 Moves = new(0, -52), MovesSize = new(146, 30);
        public const float MovesFont = 22;
        /// <summary>
        /// The right edge lies at 690 + 240 = 930 and the title button's left edge at -780 - 150 =
        /// -930, so both keep 30 from the canvas's sides.
        /// </summary>
        public static readonly Vector2 BackToLevel = new(690, -490), BackToLevelSize = new(480, 90);
        public static readonly Vector2 ToTitle = new(-780, -490), ToTitleSize = new(300, 90);
        public const float FooterFont = 36;
    }

    private static class WinLayout
    {
        public static readonly Vector2 Box = new(900, 600);
        public static readonly Vector2 Heading = new(0, 190), HeadingSize = new(800, 110);
        public const float HeadingFont = 72;
        public static readonly Vector2 Moves = new(0, 105), MovesSize = new(860, 50);
        public const float MovesFont = 34;
        public static readonly Vector2 Next = new(0, 10), NextSize = new(420, 110), BackSize = new(560, 110);
        public const float NextFont = 44;
        public static readonly Vector2 Replay = new(-200, -150), Levels = new(200, -150), ButtonSize = new(340, 90);
        public const float ButtonFont = 36;
    }

    /// <summary>One column of equal buttons under the heading.</summary>
    private static class MenuLayout
    {
        private const float FirstRow = 220, RowStep = 110;
        public static readonly Vector2 Box = new(700, 840);
        public static readonly Vector2 Heading = new(0, 335), HeadingSize = new(600, 90);
        public const float HeadingFont = 64;
        public static readonly Vector2 ButtonSize = new(460, 95);
        public const float ButtonFont = 38;

        /// <summary>
        /// Row 0 is at 220 and row 5 at 220 - 550 = -330, whose button ends at -377.5 inside the
        /// box's lower edge of -420. A seventh row would be centred at -440, outside the box, so
        /// adding one means changing the box or the step.
        /// </summary>
        public static Vector2 Row(int row) => new(0, FirstRow - RowStep * row);
    }

    /// <summary>The hint text and the advert offer share the middle of the box; one of them shows.</summary>
    private static class HintLayout
    {
        public static readonly Vector2 Box = new(1200, 640);
        public static readonly Vector2 Heading = new(0, 240), HeadingSize = new(800, 90);
        public const float HeadingFont = 64;
        public static readonly Vector2 Text = new(0, 40), TextSize = new(1100, 300);
        public const float TextFont = 40, ButtonFont = 38;
        public static readonly Vector2 WatchAdSize = new(760, 110);
        /// <summary>
        /// Equals the icon's right edge: 380 - 320 + 36 = 96 from the button's left, so the label
        /// starts where the icon ends.
        /// </summary>
        public const float WatchAdLabelInset = 96;
        public static readonly Vector2 AdIcon = new(-320, 0), AdIconSize = new(72, 72);
        public static readonly Vector2 Close = new(260, -230), CloseSize = new(300, 90);
        public static readonly Vector2 NextStep = new(-170, -230), NextStepSize = new(500, 90);
    }

    /// <summary>The next-step banner along the bottom edge, left of the level's line and over as little of the board as may be.</summary>
    private static class NextStepLayout
    {
        /// <summary>
        /// Spans x from -920 to 320 and rests on the bottom edge, from -540 to -500. The level
        /// title starts at 960 - 300 - 280 = 380, so 60 stays free between them; widening either
        /// uses up that gap.
        /// </summary>
        public static readonly Vector2 Banner = new(-300, -520), BannerSize = new(1240, 40);
        public static readonly Colour BannerColour = Colour.FromRgb(0, 0, 0, 210);
        public const float Font = 26;
    }

    private static class RulesLayout
    {
        public static readonly Vector2 Box = new(1700, 1040);
        // Top right, beside the first heading, so the glossary has the box's height.
        public static readonly Vector2 Close = new(680, 462), CloseSize = new(240, 64);
        public const float CloseFont = 36;
    }
}
