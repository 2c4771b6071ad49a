/*
 * Checks the title scene: the quick taps on the logo that toggle the hidden level mode, and the
 * quit prompt. The mode is kept in the shared GlobalParameter, while the logo and door sprites
 * belong to the scene and must match it whenever a title is shown.
 */
namespace Rulestone.Ui.Tests;

public class TitleTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Taps once at the start and once after each gap, so n gaps make n + 1 taps.
    /// </summary>
    private void Taps(params float[] gaps)
    {
        var logo = _run.Get<LogoBtn>(NodeNames.Logo);
        logo.Click();
        foreach (var gap in gaps)
        {
            _run.Run(gap);
            logo.Click();
        }
    }

    /// <summary>
    /// Gaps of 0.4 and 0.4 put the third tap at 0.8 s, in time; 0.3 and 1.2 put it at 1.5 s, too
    /// late. Six quick taps toggle twice and end off, while five toggle once and leave two taps
    /// over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 0.4f }, true)]
    [InlineData(new[] { 0.3f, 1.2f }, false)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, false)]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f }, true)]
    public void Three_taps_within_a_second_of_the_first_toggle_the_hidden_level_mode(float[] gaps, bool hidden)
    {
        _run.Enter(GameScenes.Main);

        Taps(gaps);

        Assert.Equal(hidden, GlobalParameter.Instance.IsHideLevel);
        var logo = _run.Get<LogoBtn>(NodeNames.Logo);
        Assert.Same(hidden ? logo.HideSprite : logo.NornalSprite, logo.image!.Sprite);
        var doors = _run.Scene.Root.GetComponentInChildren<SceneChangeUI>()!;
        Assert.Equal(hidden ? ("DoorLeft2", "DoorRight2") : ("DoorLeft", "DoorRight"), (doors.LeftDoorImg!.Sprite?.Name, doors.RightDoorImg!.Sprite?.Name));
    }

    [Fact]
    public void The_mode_outlives_the_scene_and_the_next_title_shows_it()
    {
        _run.Enter(GameScenes.Main);
        Taps(0.1f, 0.1f);

        _run.Enter(GameScenes.Main);

        var logo = _run.Get<LogoBtn>(NodeNames.Logo);
        Assert.Same(logo.HideSprite, logo.image!.Sprite);
    }

    [Fact]
    public void Escape_shows_and_hides_the_quit_prompt_and_quitting_is_logged()
    {
        _run.Enter(GameScenes.Main);
        var prompt = _run.Scene.Find(NodeNames.QuitPrompt)!;

        _run.Key(Key.Escape);
        Assert.True(prompt.ActiveSelf);
        _run.Key(Key.Escape);
        Assert.False(prompt.ActiveSelf);

        using var log = Log.Capture();
        // The prompt was closed above, so it has to be opened again before its button can be
        // tapped.
        _run.Key(Key.Escape);
        _run.Tap(NodeNames.QuitYes);
        Assert.Contains("exit game", log.Lines);
        Assert.True(Application.IsQuitRequested);
    }
}
