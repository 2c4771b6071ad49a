/*
 * Checks how LevelGrid splits levels into pages, where it puts buttons and indicators, and how
 * LevelCofig shows a level's status. The paging tests build an unstarted grid with Grid, call
 * CalcRowCol and then CreatePanel, which needs the computed rows and columns, and inspect the
 * pages or levelConfigs. The last test plays the real scene through GameRunFixture. Several tests
 * set flags on the shared GlobalParameter.Instance, which affect which levels and badges appear.
 */
using System.Numerics;

namespace Rulestone.Ui.Tests;

public class LevelSelectTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>A level select in a bare scene, not started, so a test sets the level count itself.</summary>
    private static LevelGrid Grid(float page, float pageHeight, float button, float offset, int levels)
    {
        var scene = new Scene("Test");
        var node = scene.CreateNode("LevelSelect");
        node.AddComponent<CanvasGroup>();
        var view = node.AddComponent<PagedScrollView>();
        view.IndicatorContainer = node.CreateChild("Indicators");
        var grid = node.AddComponent<LevelGrid>();
        grid.offset = offset;
        grid.toggleOffset = 10;
        grid.LevelNum = levels;
        grid.sss = view;
        grid.Panel = new Prefab("panel", p => p.Rect.SizeDelta = new Vector2(page, pageHeight));
        grid.Toggle = new Prefab("toogle", t => t.Rect.SizeDelta = new Vector2(40, 40));
        grid.Level = new Prefab("Level", b =>
        {
            b.Rect.SizeDelta = new Vector2(button, button);
            b.AddComponent<LevelCofig>();
        });
        return grid;
    }

    /// <summary>
    /// Gives one array of level IDs per page, in the order of the buttons; a page without buttons
    /// gives an empty array.
    /// </summary>
    private static List<int[]> PageContents(LevelGrid grid) =>
        grid.sss!.Pages.Select(p => p.GetComponentsInChildren<LevelCofig>().Select(c => c.Id).ToArray()).ToList();

    [Fact]
    public void Page_geometry_follows_the_button_and_gap_sizes()
    {
        var grid = Grid(900, 600, 120, 30, 61);

        grid.CalcRowCol();

        // A cell is 120 + 30 = 150 units, so 600 / 150 = 4 rows and 900 / 150 = 6 columns. That
        // makes 24 buttons a page, and 61 levels need three pages.
        Assert.Equal((4, 6, 3), (grid.MaxRow, grid.MaxCol, grid.PanelNum));
    }

    [Theory]
    [InlineData(61, false, new[] { 1, 30, 31, 60 }, 3, 0)]
    [InlineData(61, true, new[] { 0, 29, 30, 59, 60, 60 }, 3, 1)]
    [InlineData(60, false, new[] { 1, 30, 31, 59 }, 2, 29)]
    public void Buttons_run_page_after_page_from_the_first_level(int levels, bool hidden, int[] firstAndLast, int pages, int lastPageCount)
    {
        // 900 x 750 pages of 120-unit buttons with 30-unit gaps: 6 across, 5 down, 30 a page.
        var grid = Grid(900, 750, 120, 30, levels);
        GlobalParameter.Instance.IsHideLevel = hidden;
        using var log = Log.Capture();

        grid.CalcRowCol();
        grid.CreatePanel();

        Assert.Equal(30, grid.MaxRow * grid.MaxCol);
        var contents = PageContents(grid);
        // The page count comes from the number of levels, level 0 included, even when it gets no
        // button. With 61 levels and the flag off, buttons 1 to 60 fill two pages and the third
        // stays empty; with the flag on, 0 to 60 leave one button on the third.
        Assert.Equal(pages, contents.Count);
        Assert.Equal(pages, grid.sss!.IndicatorContainer!.ChildCount);
        // Empty pages are skipped because they have no first button. A page with a single button
        // gives its ID twice, which is why 60 appears twice in the second case.
        var ends = contents.Where(c => c.Length > 0).SelectMany(c => new[] { c[0], c[^1] }).ToArray();
        Assert.Equal(firstAndLast, ends);
        Assert.Equal(lastPageCount, contents[^1].Length);
        Assert.Equal(new[] { "panel-0", "panel-1", "panel-2" }.Take(pages), grid.sss.Pages.Select(p => p.Name));
    }

    [Fact]
    public void Indicators_sit_side_by_side_about_the_container()
    {
        var grid = Grid(900, 750, 120, 30, 61);

        grid.CalcRowCol();
        grid.CreatePanel();

        var toggles = grid.sss!.IndicatorContainer!.Children;
        Assert.Equal(new[] { "toogle-0", "toogle-1", "toogle-2" }, toggles.Select(t => t.Name));
        // The step is 40 for the toggle plus a toggleOffset of 10. Three steps make 150, so the
        // row starts at -75 and goes on in steps of 50.
        Assert.Equal(new[] { -75f, -25f, 25f }, toggles.Select(t => t.Rect.AnchoredPosition.X));
    }

    [Fact]
    public void A_button_stands_one_cell_step_below_the_page_top_and_at_its_left_edge()
    {
        var grid = Grid(900, 600, 120, 30, 10);

        grid.CalcRowCol();
        grid.CreatePanel();

        // The page reaches from -450 on the left to 300 at the top, and a cell is 150 units. Level
        // 1 is therefore at y = 300 - 150, level 2 is one cell to the right, and level 7 opens the
        // second row, after six columns.
        Assert.Equal(new Vector2(-450, 150), grid.levelConfigs[1].Rect.AnchoredPosition);
        Assert.Equal(new Vector2(-300, 150), grid.levelConfigs[2].Rect.AnchoredPosition);
        Assert.Equal(new Vector2(-450, 0), grid.levelConfigs[7].Rect.AnchoredPosition);
        Assert.Equal("Level7", grid.levelConfigs[7].Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(11)]
    public void Level_zero_and_ids_past_the_last_have_no_button(int id)
    {
        var grid = Grid(900, 600, 120, 30, 10);
        // With this flag the paging cases do get a button for ID 0, yet looking up level 0 must
        // still return null.
        GlobalParameter.Instance.IsHideLevel = true;
        grid.CalcRowCol();
        grid.CreatePanel();

        Assert.Null(grid.GetLevelConfig(id));
        // Ten levels run from 0 to 9, so 9 is the last ID that can be found.
        Assert.NotNull(grid.GetLevelConfig(9));
    }

    [Fact]
    public void Badges_and_tap_actions_follow_the_status()
    {
        var node = new Node("Level3");
        var badge = node.CreateChild("Badge").AddComponent<Image>();
        var config = node.AddComponent<LevelCofig>();
        config.imgStatus = badge;
        config.LockSprite = new Sprite("lock", 1, 1);
        config.UnLockSprite = new Sprite("unlock", 1, 1);
        config.PassSprite = new Sprite("pass", 1, 1);
        var button = node.AddComponent<Button>();

        config.UpdateImgStatus(LevelStatus.Lock);
        Assert.Equal(("lock", true, 0), (badge.Sprite?.Name, badge.Enabled, button.OnClick.ListenerCount));
        // While the advert unlock is off, UnLock looks and acts just like Lock.
        config.UpdateImgStatus(LevelStatus.UnLock);
        Assert.Equal(("lock", true, 0), (badge.Sprite?.Name, badge.Enabled, button.OnClick.ListenerCount));
        GlobalParameter.Instance.AdUnLockEnable = true;
        // The status is applied again after the flag is set, because the badge is chosen during
        // this call.
        config.UpdateImgStatus(LevelStatus.UnLock);
        Assert.Equal("unlock", badge.Sprite?.Name);
        config.UpdateImgStatus(LevelStatus.UnPass);
        Assert.Equal((false, 1), (badge.Enabled, button.OnClick.ListenerCount));
        // Going from UnPass to Pass must not add a second listener, or one tap would run the start
        // action twice.
        config.UpdateImgStatus(LevelStatus.Pass);
        Assert.Equal(("pass", true, 1), (badge.Sprite?.Name, badge.Enabled, button.OnClick.ListenerCount));
        // The count stays at 1 here too, so a tap still runs a single action.
        config.AddAdUnLockClick();
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void In_the_play_scene_a_locked_level_does_nothing_and_a_passed_one_starts_again()
    {
        _run.Enter(GameScenes.Play);
        var grid = LevelGrid.Instance!;
        Assert.Equal(LoadLeverCreator.GetLevelNum(), grid.LevelNum);
        Assert.DoesNotContain(LevelDataManager.Instance!.GetLevelStatus(2), new[] { LevelStatus.UnPass, LevelStatus.Pass });

        // Pressed directly on the component, without going through a pointer tap. The ID of -1
        // afterwards shows that no level started.
        grid.GetLevelConfig(2)!.GetComponent<Button>()!.Press();
        Assert.Equal(-1, GameGrid.Instance.GetLevelID());

        _run.Tap(NodeNames.LevelButton(1));
        for (var i = 0; i < 7; i++) _run.Key(Key.Right);
        Assert.Equal(LevelStatus.Pass, LevelDataManager.Instance.GetLevelStatus(1));
        Assert.Same(grid.GetLevelConfig(1)!.PassSprite, grid.GetLevelConfig(1)!.imgStatus!.Sprite);
        _run.Tap(NodeNames.WinLevels);
        _run.Tap(NodeNames.LevelButton(1));
        Assert.Equal(1, GameGrid.Instance.GetLevelID());
        // The ID alone would also be 1 if the finished board had simply been left in place, so the
        // knight's cell is checked as well.
        Assert.Equal(1, GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0].Parent.Y);
    }
}
