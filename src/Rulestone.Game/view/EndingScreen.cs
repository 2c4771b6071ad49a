using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// The screen after the campaign's last level: thanks, how many levels were passed, the moves and the time played,
/// and word that one more level is hidden. It covers the whole play screen.
/// </summary>
public sealed class EndingScreen : Component
{
    public const string NodeName = "Ending";
    public const string StatsNode = "EndingStats";

    public CanvasGroup? Group;
    public Text? Stats;
    public PlayTally? Tally;

    /// <summary>Builds the hidden screen under <paramref name="root"/>; its buttons go to the level select and to the title.</summary>
    public static EndingScreen Build(Node root, Action toLevels, Action toTitle)
    {
        var group = UiKit.Group(root, NodeName);
        var n = group.Node;
        n.AddComponent<Image>().Colour = UiKit.Backdrop;
        UiKit.Panel(n, "EndingBox", Vector2.Zero, new Vector2(1300, 820));
        UiKit.Label(n, "EndingTitle", "Thank you for playing!", 76, new Vector2(0, 300), new Vector2(1200, 110));
        var stats = UiKit.Label(n, StatsNode, "", 40, new Vector2(0, 120), new Vector2(1100, 200));
        UiKit.Label(n, "EndingSecret", "Every level is solved... or is it? Something still hides on the title screen.", 30,
            new Vector2(0, -60), new Vector2(1150, 100));
        UiKit.Button(n, "EndingLevels", "Levels", new Vector2(-220, -260), new Vector2(380, 100), toLevels, fontSize: 40);
        UiKit.Button(n, "EndingTitleButton", "Title", new Vector2(220, -260), new Vector2(380, 100), toTitle, UiKit.AccentColour, 40);
        group.SetShown(false);
        var screen = n.AddComponent<EndingScreen>();
        screen.Group = group;
        screen.Stats = stats;
        return screen;
    }

    public bool IsShown => UImanager.IsShown(Group);

    public void Show()
    {
        Tally?.Store();
        if (Stats != null) Stats.Value = Summary(PassedLevels(), CampaignLevels(), Tally?.Moves ?? 0, Tally?.Seconds ?? 0);
        Group.SetShown(true);
        Application.RequestRedraw();
    }

    public void Hide()
    {
        if (!IsShown) return;
        Group.SetShown(false);
        Application.RequestRedraw();
    }

    /// <summary>The ending's figures in words: "40 of 40 levels passed", moves, and the time as hours and minutes.</summary>
    public static string Summary(int passed, int levels, int moves, int seconds)
    {
        var minutes = seconds / 60;
        var time = minutes >= 60 ? FormattableString.Invariant($"{minutes / 60} h {minutes % 60:00} min")
            : minutes > 0 ? FormattableString.Invariant($"{minutes} min {seconds % 60:00} s")
            : FormattableString.Invariant($"{seconds} s");
        return FormattableString.Invariant($"{passed} of {levels} levels passed\n{moves} {(moves == 1 ? "move" : "moves")} in {time} of play");
    }

    private static int CampaignLevels() => Math.Max(0, (LevelGrid.Instance?.LevelNum ?? LoadLeverCreator.GetLevelNum()) - 1);

    private static int PassedLevels()
    {
        if (LevelDataManager.Instance is not { } data) return 0;
        var passed = 0;
        for (var id = 1; id <= Math.Min(CampaignLevels(), data.GetMaxLevelID()); id++)
            if (data.GetLevelStatus(id) == LevelStatus.Pass) passed++;
        return passed;
    }
}
