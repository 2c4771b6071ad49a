/*
 * Drives the play scene through taps and keys and checks which screens are visible and how the
 * board responds. Tests enter the play scene first, since both the UImanager instance and the
 * level buttons belong to it, and most then open level 1. Visible screens are compared as one
 * string built by Shown, while board effects are read from the shared GameGrid, mainly through the
 * knight's cell. In a cell's position X is the row and Y the column, and the knight of level 1
 * starts in column 1.
 */
namespace Rulestone.Ui.Tests;

public class ScreenTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    private UImanager Ui => UImanager.Instance!;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Joins the names of the visible screens in the order of this array, not the order they were
    /// opened, so expected strings must follow the same order. An unexpected extra screen also
    /// fails the comparison.
    /// </summary>
    private string Shown() => string.Join(" ", new[]
        {
            ("InLevel", Ui.InLevel), ("InPlay", Ui.InPlay), ("Control", Ui.Control), ("SettingPanel", Ui.SettingPanel),
            ("WinPanel", Ui.WinPanel), ("Tips", Ui.Tips), ("RuleDesPanel", Ui.RuleDesPanel),
        }.Where(g => UImanager.IsShown(g.Item2)).Select(g => g.Item1));

    /// <summary>
    /// Needs the level select to be showing, as it is right after the play scene is entered.
    /// </summary>
    private void StartLevel(int id)
    {
        _run.Tap(NodeNames.LevelButton(id));
    }

    /// <summary>
    /// Seven steps to the right are enough to win level 1 from its starting position.
    /// </summary>
    private void WinLevelOne()
    {
        StartLevel(1);
        for (var i = 0; i < 7; i++) _run.Key(Key.Right);
    }

    [Fact]
    public void The_play_scene_opens_on_the_level_select_without_the_back_button()
    {
        _run.Enter(GameScenes.Play);

        Assert.Equal("InLevel", Shown());
        Assert.False(Ui.backBtn!.ActiveSelf);
        Assert.Same(Ui.backBtn, Ui.InLevel!.Node.FindChild(NodeNames.BackToLevel));
    }

    [Fact]
    public void A_level_button_shows_the_board_and_the_play_screen()
    {
        _run.Enter(GameScenes.Play);

        StartLevel(1);

        Assert.Equal("InPlay Control", Shown());
        Assert.Equal(1, GameGrid.Instance.GetLevelID());
        Assert.Equal(1, GameGrid.Instance.canvasGroup!.Alpha);
    }

    [Fact]
    public void Leaving_a_running_level_offers_the_way_back_and_the_way_back_returns_to_it()
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);
        _run.Key(Key.Right);

        _run.Tap(NodeNames.Menu);
        Assert.Equal("InLevel", Shown());
        Assert.True(Ui.backBtn!.ActiveSelf);
        // The board is hidden by its alpha and not discarded, which is how the way back can return
        // to the same running level.
        Assert.Equal(0, GameGrid.Instance.canvasGroup!.Alpha);

        _run.Tap(NodeNames.BackToLevel);
        Assert.Equal("InPlay Control", Shown());
        Assert.Equal(1, GameGrid.Instance.canvasGroup!.Alpha);
    }

    [Fact]
    public void A_win_shows_the_win_panel_and_the_level_select_then_hides_the_way_back()
    {
        _run.Enter(GameScenes.Play);

        WinLevelOne();
        Assert.Equal("InPlay Control WinPanel", Shown());
        Assert.True(Ui.nextLevelBtn!.Interactable);

        // Leaving after a win differs from leaving through the menu: the level is over, so there
        // is nothing to go back to.
        _run.Tap(NodeNames.WinLevels);
        Assert.Equal("InLevel", Shown());
        Assert.False(Ui.backBtn!.ActiveSelf);
    }

    [Fact]
    public void Enter_on_the_win_panel_takes_the_next_level()
    {
        _run.Enter(GameScenes.Play);
        WinLevelOne();

        _run.Key(Key.Enter);

        Assert.Equal(2, GameGrid.Instance.GetLevelID());
        Assert.Equal("InPlay Control", Shown());
    }

    [Fact]
    public void On_the_last_level_the_next_level_button_shows_but_does_not_respond()
    {
        _run.Enter(GameScenes.Play);
        // Levels are counted from 0 here, so the last one is the count minus 1. It is opened
        // directly, and the win panel is shown without playing the level through.
        GameGrid.Instance.Init(LoadLeverCreator.GetLevelCreator(LoadLeverCreator.GetLevelNum() - 1));

        Ui.ShowWinPanel();

        Assert.True(Ui.nextLevelBtn!.Node.ActiveInHierarchy);
        Assert.False(Ui.nextLevelBtn.Interactable);
    }

    [Theory]
    [InlineData(NodeNames.Setting, "InPlay Control SettingPanel")]
    [InlineData(NodeNames.Rules, "InPlay Control RuleDesPanel")]
    public void Panels_open_over_the_play_screen_and_keys_leave_the_board_alone_meanwhile(string button, string shown)
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);
        // Taken before the panel opens, so the final check looks at the same object and finds it
        // still in its starting column.
        var knight = GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0];

        _run.Tap(button);
        _run.Key(Key.Right);

        Assert.Equal(shown, Shown());
        Assert.Equal(1, knight.Parent.Y);
    }

    [Fact]
    public void Keys_do_not_move_the_board_behind_the_level_select()
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);
        var knight = GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0];
        _run.Tap(NodeNames.Menu);

        // Tries an arrow and a letter key, since both move the knight while the board is in play.
        _run.Key(Key.Right);
        _run.Key(Key.D);

        Assert.Equal(1, knight.Parent.Y);
    }

    /// <summary>
    /// The knight starts in column 1. Right, Right, Z takes it to 2, 3 and back to 2; two
    /// Backspaces return it to 1, and R gets there in one press.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right, Key.Right }, 3)]
    [InlineData(new[] { Key.D, Key.D, Key.A }, 2)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Z }, 2)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Backspace, Key.Backspace }, 1)]
    [InlineData(new[] { Key.Right, Key.Right, Key.R }, 1)]
    public void Desktop_keys_move_undo_and_restart(Key[] keys, int knightColumn)
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);

        foreach (var k in keys) _run.Key(k);

        Assert.Equal(knightColumn, GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0].Parent.Y);
    }

    [Fact]
    public void Up_and_left_in_one_frame_make_two_turns_up_first()
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);

        // Left is pressed before Up on purpose, so turning up first cannot be a result of the
        // order of the presses.
        Input.Current.PressKey(Key.Left);
        Input.Current.PressKey(Key.Up);
        _run.Frames(1);

        var knight = GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0];
        // Both orders end in the same cell; the facing tells which came last.
        Assert.Equal((3, 0, Direction.Left), (knight.Parent.X, knight.Parent.Y, knight.forward));
    }

    [Fact]
    public void Holding_undo_repeats_it()
    {
        _run.Enter(GameScenes.Play);
        StartLevel(1);
        for (var i = 0; i < 3; i++) _run.Key(Key.Right);

        // Three moves put the knight in column 4. The press undoes one move, giving 3, and the
        // repeat undoes another, giving 2.
        Input.Current.PressKey(Key.Z);
        _run.Frames(1);
        Input.Current.RepeatKey(Key.Z);
        _run.Frames(1);

        Assert.Equal(2, GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0].Parent.Y);
    }

    [Fact]
    public void The_move_buttons_follow_the_level()
    {
        _run.Enter(GameScenes.Play);

        Ui.InitButtonAB(true, false);

        // No level is open, so the buttons' own flags are checked and not whether they can be seen
        // on screen.
        Assert.True(Ui.Button_A!.Node.ActiveSelf);
        Assert.False(Ui.Button_B!.Node.ActiveSelf);
    }
}
