namespace Rulestone.Game.Ui;

/// <summary>
/// The names of the nodes that something besides their builder finds by name: the UI and window tests, the
/// <c>--script</c> runner's scripts, other components and the layout file. Renaming one breaks all of those, so
/// builders and finders both take the name from here.
/// </summary>
public static class NodeNames
{
    /// <summary>The text child of every button <see cref="UiKit"/> builds.</summary>
    public const string ButtonLabel = "Label";

    // The title.
    public const string Logo = "Logo";
    public const string Play = "Play";
    public const string Layout = "Layout";
    public const string Create = "Create";
    public const string Quit = "Quit";
    public const string Settings = "Settings";
    public const string KeysHelp = "KeysHelp";
    public const string SceneLoader = "SceneLoader";

    // The quit prompt that Esc toggles.
    public const string QuitPrompt = "QuitPrompt";
    public const string QuitYes = "QuitYes";
    public const string QuitNo = "QuitNo";

    // The screens of the play scene, each a canvas group shown and hidden as a whole.
    public const string InLevel = "InLevel";
    public const string BackToLevel = "back";
    public const string InPlay = "InPlay";
    public const string Control = "Control";
    public const string WinPanel = "WinPanel";
    public const string SettingPanel = "SettingPanel";
    public const string TipsPanel = "TipsPanel";
    public const string RuleDesPanel = "RuleDesPanel";

    // The play screen.
    public const string Menu = "Menu";
    public const string Restart = "Restart";
    public const string Rules = "Rules";
    public const string CloseRules = "CloseRules";
    public const string Sound = "Sound";
    public const string LevelTitle = "LevelTitle";
    public const string Moves = "Moves";

    // The win panel.
    public const string NextLevel = "NextLevel";
    public const string Replay = "Replay";
    public const string WinLevels = "WinLevels";
    public const string WinMoves = "WinMoves";

    // The settings panel (the in-game menu).
    public const string Resume = "Resume";
    public const string PanelSettings = "PanelSettings";

    // The settings screen, over the title and over the play scene.
    public const string SettingsScreen = "SettingsScreen";
    public const string SettingsTitle = "SettingsTitle";
    public const string MusicVolume = "MusicVolume";
    public const string MusicValue = "MusicValue";
    public const string EffectsVolume = "EffectsVolume";
    public const string EffectsValue = "EffectsValue";
    public const string FullScreen = "FullScreen";
    public const string ResetSettings = "ResetSettings";
    public const string SettingsBack = "SettingsBack";
    public const string SettingsMessage = "SettingsMessage";

    /// <summary>A window-size button of the settings screen.</summary>
    public static string WindowSize(int width) => "Window" + width.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The button of one binding slot, say "BindRightKey1".</summary>
    public static string Binding(string action, string slot) => "Bind" + action + slot;

    // Hints and adverts.
    public const string CloseTips = "CloseTips";
    public const string NextStepButton = "NextStepButton";
    public const string NextStepBanner = "NextStepBanner";
    public const string NextStepStatus = "NextStepStatus";
    public const string NextStepArrow = "NextStepArrow";
    public const string NextStepFrame = "NextStepFrame";
    public const string WatchAd = "WatchAd";
    public const string Ads = "Ads";
    public const string AdvertCard = "AdvertCard";
    public const string AdClose = "AdClose";

    // The control buttons, as the layout file knows them.
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string LastStep = "LastStep";
    public const string MoveA = "MoveA";
    public const string MoveB = "MoveB";
    public const string Tips = "Tips";
    public const string Setting = "Setting";

    // The layout editor.
    public const string Save = "Save";
    public const string Revert = "Revert";
    public const string Defaults = "Defaults";
    public const string Back = "Back";

    /// <summary>A level button of the level select.</summary>
    public static string LevelButton(int levelId) => LevelButtonPrefix + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string LevelButtonPrefix = "Level";

    // The player's levels: the list, the editor and its check.

    public const string ListMessage = "ListMessage";
    public const string NewLevel = "New";
    public const string EditLevel = "Edit";
    public const string PlayLevel = "PlayLevel";
    public const string Duplicate = "Duplicate";
    public const string Delete = "Delete";
    public const string DeleteYes = "DeleteYes";
    public const string DeleteNo = "DeleteNo";
    public const string OpenFolder = "OpenFolder";
    public const string RowsLess = "RowsLess";
    public const string RowsMore = "RowsMore";
    public const string RowsValue = "RowsValue";
    public const string ColsLess = "ColsLess";
    public const string ColsMore = "ColsMore";
    public const string ColsValue = "ColsValue";
    public const string ButtonA = "ButtonA";
    public const string ButtonB = "ButtonB";
    public const string Undo = "Undo";
    public const string Redo = "Redo";
    public const string Turn = "Turn";
    public const string Eraser = "Eraser";
    public const string EditBack = "EditBack";
    public const string TestPlay = "TestPlay";
    public const string HintField = "HintField";
    public const string HintText = "HintText";
    public const string EditStatus = "EditStatus";
    public const string Check = "Check";
    public const string CheckCancel = "CheckCancel";
    public const string ShowSolution = "ShowSolution";

    /// <summary>A row of the list of the player's levels, counted from 1 on each page.</summary>
    public static string MyLevel(int row) => "MyLevel" + row.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A cell of the editor's board, row and column from 0 at the top left.</summary>
    public static string Cell(int row, int col) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Cell_{row}_{col}");

    /// <summary>A tile of the editor's palette.</summary>
    public static string PaletteTile(WordEnum kind, bool isObject) => (isObject ? "Object_" : "Word_") + kind;

    /// <summary>A facing of the editor's palette.</summary>
    public static string Facing(Direction facing) => "Facing_" + facing;

    /// <summary>The rules panel's sentence number <paramref name="index"/>, in the order drawn.</summary>
    public static string RuleSentence(int index) => "RuleSentence" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The rules panel's glossary line of a word.</summary>
    public static string GlossaryEntry(WordEnum word) => "Glossary_" + word;

    /// <summary>The level select's count of levels passed, its page arrows and the line a locked level's tap writes.</summary>
    public const string LevelsPassed = "LevelsPassed";
    public const string PreviousPage = "PreviousPage";
    public const string NextPage = "NextPage";
    public const string LockedMessage = "LockedMessage";
}
