/*
 * Follows a hint from locked to shown: opening the panel offers an advert, the advert loads over
 * game time, and closing its card unlocks the hint for the level. Tips draws the panel, AdsControl
 * owns the current advert, and LevelDataManager holds whether the hint is unlocked. OnLevelOne
 * must run first in the tests that use the panel, since it sets up the scene, the advert timing
 * and the hint.
 */
namespace Rulestone.Ui.Tests;

public class HintAndAdvertTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    private Tips _tips = null!;
    private AdsControl Ads => AdsControl.Instance!;

    public void Dispose() => _run.Dispose();

    /// <summary>The play scene on level 1 with the given hint, adverts that load in 1 s (or fail).</summary>
    private void OnLevelOne(string hint, bool adsFail = false)
    {
        // Loads the scene without the fixture's Enter, which would run a frame at once; the advert
        // settings must be in place before the components start.
        SceneManager.LoadScene(GameScenes.Play);
        _run.Get<AdsControl>(NodeNames.Ads).Config = new AdConfig { LoadSeconds = 1, FailToLoad = adsFail, CountdownSeconds = 3 };
        _run.Frames(1);
        _run.Tap(NodeNames.LevelButton(1));
        // Set after the tap, so it replaces the hint of the level just opened.
        GameGrid.Instance.leveCreator!.tips = hint;
        _tips = _run.Scene.Root.GetComponentInChildren<Tips>()!;
    }

    /// <summary>
    /// Reads the panel's state as one tuple; Interactable is the button's own flag and can be true
    /// while the button is hidden.
    /// </summary>
    private (bool TextShown, string Text, bool AdShown, bool AdInteractable) Panel() =>
        (_tips.TipText!.Node.ActiveSelf, _tips.TipText.Value, _tips.ADBtn!.Node.ActiveSelf, _tips.ADBtn.Interactable);

    [Fact]
    public void A_level_without_a_hint_says_so_and_offers_no_advert()
    {
        OnLevelOne("");
        _run.Run(1.5);

        _tips.ShowTipsPanle();

        Assert.Equal((true, Tips.NoTipMessage, false, true), Panel());
        Assert.True(UImanager.IsShown(UImanager.Instance!.Tips));
    }

    [Fact]
    public void With_adverts_switched_off_the_hint_shows_at_once_and_nothing_is_stored()
    {
        OnLevelOne("Push the rock");
        GlobalParameter.Instance.AdEnable = false;

        _tips.ShowTipsPanle();

        Assert.Equal((true, "Push the rock", false, true), Panel());
        // The hint was shown without being unlocked, so switching adverts on again would find it
        // still locked.
        Assert.False(LevelDataManager.Instance!.GetTipEnable());
    }

    [Fact]
    public void A_hint_is_offered_for_an_advert_once_one_has_loaded_and_closing_it_unlocks_the_hint()
    {
        OnLevelOne("Walk right\\nto the gem");

        _tips.ShowTipsPanle();
        Assert.Equal((false, false), (Panel().TextShown, Panel().AdInteractable));
        Assert.True(Panel().AdShown);
        Assert.Equal("AdNotReady", _tips.ADIcon!.Sprite?.Name);

        // Just past the 1 s load time set in OnLevelOne.
        _run.Run(1.1);
        Assert.True(Ads.IsADReady);
        // The open panel does not follow the advert: the button becomes usable only when the panel
        // is opened again.
        Assert.False(_tips.ADBtn!.Interactable);
        _tips.ShowTipsPanle();
        Assert.Equal((true, "AdReady"), (_tips.ADBtn.Interactable, _tips.ADIcon.Sprite?.Name));

        _run.Tap(NodeNames.WatchAd);
        var card = Ads.rewardedAd!.Card!;
        Assert.NotNull(_run.Scene.Find(NodeNames.AdvertCard));
        _run.Tap(NodeNames.AdClose);

        Assert.True(card.IsClosed);
        Assert.Null(_run.Scene.Find(NodeNames.AdvertCard));
        Assert.True(LevelDataManager.Instance!.GetTipEnable());
        // The hint holds a backslash and an n, which the panel turns into a real line break.
        Assert.Equal((true, "Walk right\nto the gem", false), (Panel().TextShown, Panel().Text, Panel().AdShown));
        // Closing uses the advert up and a new one starts to load, ready after another second.
        Assert.False(Ads.IsADReady);
        _run.Run(1.1);
        Assert.True(Ads.IsADReady);
    }

    [Fact]
    public void An_unlocked_hint_shows_at_once_whether_or_not_an_advert_is_ready()
    {
        OnLevelOne("Gem is win");
        LevelDataManager.Instance!.UpdateTipEnable();

        _tips.ShowTipsPanle();

        Assert.Equal((true, "Gem is win", false, true), Panel());
    }

    [Fact]
    public void The_advert_card_closes_itself_when_its_countdown_ends()
    {
        OnLevelOne("Gem is win");
        _run.Run(1.1);
        Ads.UserChoseToWatchAd();

        // Slightly longer than the 3 s countdown, with no tap on the close button.
        _run.Run(3.1);

        Assert.Null(_run.Scene.Find(NodeNames.AdvertCard));
        Assert.True(LevelDataManager.Instance!.GetTipEnable());
    }

    [Fact]
    public void After_a_failed_load_each_opening_of_the_panel_starts_exactly_one_new_load()
    {
        OnLevelOne("Gem is win", adsFail: true);
        _run.Run(1.1);
        Assert.True(Ads.isfailLoad);
        var failed = Ads.rewardedAd;

        _tips.ShowTipsPanle();
        var retry = Ads.rewardedAd;
        _tips.ShowTipsPanle();

        // The first opening replaces the failed advert; the second finds that load still under way
        // and keeps it.
        Assert.NotSame(failed, retry);
        Assert.Same(retry, Ads.rewardedAd);
        Assert.False(Ads.isfailLoad);
    }

    [Fact]
    public void An_advert_that_cannot_show_is_logged_and_leaves_the_hint_locked()
    {
        OnLevelOne("Gem is win");
        using var log = Log.Capture();

        // Only two frames have run since the scene was loaded, far short of the 1 s load, so the
        // advert cannot show yet.
        Ads.rewardedAd!.Show();

        Assert.Contains("HandleRewardedAdFailedToShow event received with message: the advert has not loaded", log.Lines);
        Assert.False(LevelDataManager.Instance!.GetTipEnable());
    }

    [Theory]
    [InlineData(@"a\nb", "a\nb")]
    [InlineData(@"a\tb", "a\tb")]
    [InlineData(@"back\\slash", @"back\slash")]
    [InlineData(@"\u63d0\u793a", "提示")]
    [InlineData(@"broken \q escape", @"broken \q escape")]
    public void Hint_escapes_are_resolved(string raw, string shown)
    {
        // One unknown escape, such as \q, leaves the text as it was written.
        Assert.Equal(shown, Tips.Unescape(raw));
    }

    [Fact]
    public void The_advert_unit_comes_from_content_unless_the_environment_names_one()
    {
        Assert.Equal("rulestone-local-rewarded-hint", AdConfig.Load().UnitId);
        Environment.SetEnvironmentVariable(AdConfig.UnitVariable, "test-unit");
        try
        {
            Assert.Equal("test-unit", AdConfig.Load().UnitId);
        }
        finally
        {
            // Environment variables belong to the whole process, so it is cleared even when the
            // assertion fails.
            Environment.SetEnvironmentVariable(AdConfig.UnitVariable, null);
        }
    }
}
