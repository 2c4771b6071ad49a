/*
 * Plays the level select with taps and keys and checks what it tells the player: the answer to a
 * tap on a locked level, the count of passed levels and the state of the page arrows. These tests
 * enter the play scene through GameRunFixture and find its nodes by name. The last test instead
 * builds a bare grid and checks the centring arithmetic on its first page.
 */
using System.Numerics;

namespace Rulestone.Ui.Tests;

public class LevelSelectFeedbackTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_locked_level_tapped_shakes_names_the_level_that_opens_it_and_stays_shut()
    {
        _run.Enter(GameScenes.Play);
        var message = _run.Get<Text>(NodeNames.LockedMessage);
        Assert.Equal("", message.Value);

        _run.Tap(NodeNames.LevelButton(5));
        var button = LevelGrid.Instance!.GetLevelConfig(5)!.Node;
        Assert.Equal("Level 5 is locked: pass level 4 to open it.", message.Value);
        // Appearance is null while no effect runs. Reading that as 0 makes the check fail if the
        // shake never started.
        Assert.NotEqual(0, button.Appearance?.Offset.X ?? 0);
        // -1 is the ID while no level has been started.
        Assert.Equal(-1, GameGrid.Instance.GetLevelID());
        _run.Run(LockedLevelFeedback.ShakeSeconds);
        Assert.Null(button.Appearance);

        // An open level says nothing and starts.
        _run.Tap(NodeNames.LevelButton(1));
        Assert.Equal(1, GameGrid.Instance.GetLevelID());
    }

    [Fact]
    public void A_level_the_advert_unlock_took_over_keeps_its_action_and_gets_no_locked_answer()
    {
        GlobalParameter.Instance.AdUnLockEnable = true;
        _run.Enter(GameScenes.Play);
        var level = LevelGrid.Instance!.GetLevelConfig(2)!;
        // Level 2 is not open yet, so a tap would normally bring up the locked message. Once the
        // advert action is attached, the message has to stay empty.
        level.AddAdUnLockClick();

        _run.Tap(NodeNames.LevelButton(2));

        Assert.Equal("", _run.Get<Text>(NodeNames.LockedMessage).Value);
    }

    [Fact]
    public void The_count_follows_the_catalogue_and_the_passes_and_the_arrows_turn_the_pages()
    {
        _run.Enter(GameScenes.Play);
        // The catalogue's number includes level 0, which is not one of the levels to pass, hence
        // one less.
        var campaign = LoadLeverCreator.GetLevelNum() - 1;
        var count = _run.Get<Text>(NodeNames.LevelsPassed);
        Assert.Equal($"0 / {campaign} passed", count.Value);

        _run.Tap(NodeNames.LevelButton(1));
        // Seven steps to the right pass level 1.
        for (var i = 0; i < 7; i++) _run.Key(Key.Right);
        _run.Run(2);
        _run.Tap(NodeNames.WinLevels);
        Assert.Equal($"1 / {campaign} passed", count.Value);

        var pages = LevelGrid.Instance!.sss!;
        pages.GoToPage(0, instant: true);
        // The jump is instant, but the arrows are only read after a frame has run, which gives
        // them time to follow the page.
        _run.Frames(1);
        Assert.False(_run.Get<Button>(NodeNames.PreviousPage).IsInteractable());
        _run.Tap(NodeNames.NextPage);
        Assert.Equal(1, pages.CurrentPage);
        Assert.True(_run.Get<Button>(NodeNames.PreviousPage).IsInteractable());
        pages.GoToPage(pages.PageCount - 1, instant: true);
        _run.Frames(1);
        Assert.False(_run.Get<Button>(NodeNames.NextPage).IsInteractable());
    }

    [Theory]
    [InlineData(1330, 680, 150, 40)]
    [InlineData(900, 600, 120, 30)]
    [InlineData(1000, 1000, 100, 0)]
    public void Moved_by_its_centring_shift_a_full_page_of_buttons_sits_in_the_middle_of_the_page(float width, float height, float button, float gap)
    {
        var scene = new Scene("Test");
        var node = scene.CreateNode("LevelSelect");
        node.AddComponent<CanvasGroup>();
        var view = node.AddComponent<PagedScrollView>();
        var grid = node.AddComponent<LevelGrid>();
        grid.offset = gap;
        // More than the largest page here can hold, 10 x 10 = 100 buttons, so the first page is
        // full in each case.
        grid.LevelNum = 200;
        grid.sss = view;
        grid.Panel = new Prefab("panel", p => p.Rect.SizeDelta = new Vector2(width, height));
        grid.Level = new Prefab("Level", b =>
        {
            b.Rect.SizeDelta = new Vector2(button, button);
            b.Rect.Pivot = Vector2.Zero;
            b.AddComponent<LevelCofig>();
        });
        grid.CalcRowCol();
        grid.CreatePanel();

        // Buttons are placed by their lower left corner.
        var corners = view.Pages[0].GetComponentsInChildren<LevelCofig>().Select(c => c.Rect.AnchoredPosition).ToList();
        var shift = LevelGrid.CentringShift(new Vector2(width, height), button, gap);
        // The middle of the block of buttons. The button size is added because the largest corner
        // is still a lower left one. Corners from -450 to 300 with 120-unit buttons give (-450 +
        // 300 + 120) / 2 = -15, so the shift would have to be 15.
        var centre = new Vector2((corners.Min(c => c.X) + corners.Max(c => c.X) + button) / 2, (corners.Min(c => c.Y) + corners.Max(c => c.Y) + button) / 2);
        Assert.Equal(Vector2.Zero, centre + shift);
    }
}
