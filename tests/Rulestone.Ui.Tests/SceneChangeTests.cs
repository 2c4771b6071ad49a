/*
 * Checks when a scene change made through LoadScene takes effect, with the level database already
 * in the data folder and while it still has to be copied there. Each test enters the title scene,
 * asks the loader for a change, then steps the fixture's frames and looks at the current scene.
 * The copy is controlled by replacing the loader's RequestPackagedFile before the change is
 * requested.
 */
namespace Rulestone.Ui.Tests;

public class SceneChangeTests : IDisposable
{
    private readonly GameRunFixture _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Seconds from the tap until the play scene is current, in frames of 1/60 s.</summary>
    private double TimeToPlay(Action tap)
    {
        // Frames are counted from 1 after the tap, so a change seen on frame 60 gives 1.0 s. If
        // 599 frames pass without the play scene, infinity makes the caller's range check fail
        // instead of looping on.
        tap();
        for (var frame = 1; frame < 600; frame++)
        {
            _run.Frames(1);
            if (SceneManager.Current!.Name == GameScenes.Play) return frame / 60.0;
        }
        return double.PositiveInfinity;
    }

    [Theory]
    [InlineData(0.3, 1.0)]
    [InlineData(1.5, 1.5)]
    public void With_the_database_in_place_the_play_scene_shows_after_the_transition_or_the_load_whichever_is_later(double loadSeconds, double expected)
    {
        // With the file already there the loader has nothing to copy, so only the transition and
        // the load are timed.
        File.Copy(ProgressFile.PackagedFile, _run.DataFile("Level"));
        _run.Enter(GameScenes.Main);
        SceneManager.LoadSeconds = loadSeconds;

        var seconds = TimeToPlay(() => _run.Get<LoadScene>(NodeNames.SceneLoader).LoadGameScene());

        Assert.InRange(seconds, expected, expected + 0.05);
    }

    [Fact]
    public void Without_the_database_it_is_copied_first_and_the_play_scene_waits_for_the_copy()
    {
        _run.Enter(GameScenes.Main);
        var loader = _run.Get<LoadScene>(NodeNames.SceneLoader);
        // The read stays pending until the test calls SetResult, which fixes the moment the copy
        // can finish.
        var release = new TaskCompletionSource<byte[]>();
        loader.RequestPackagedFile = path => PackagedFileRequest.From(path, () => release.Task);

        loader.LoadGameScene();
        // Longer than the one-second transition, so still being on the title can only come from
        // waiting for the copy.
        _run.Run(1.5);
        Assert.True(loader.isLoadingSqlFile);
        Assert.Equal(GameScenes.Main, SceneManager.Current!.Name);

        // Both requests arrive during the copy and must be ignored: Play still has to follow, and
        // the two extra seconds at the end would reveal a late second change.
        loader.LoadSettingScene();
        loader.LoadGameScene();
        release.SetResult(File.ReadAllBytes(ProgressFile.PackagedFile));
        // The read ends on a background task.
        Thread.Sleep(200);
        _run.Run(0.2);

        Assert.Equal(GameScenes.Play, SceneManager.Current!.Name);
        Assert.True(File.Exists(_run.DataFile("Level")));
        _run.Run(2);
        Assert.Equal(GameScenes.Play, SceneManager.Current!.Name);
    }

    [Fact]
    public void The_title_button_works_while_the_database_is_copied()
    {
        _run.Enter(GameScenes.Main);
        var loader = _run.Get<LoadScene>(NodeNames.SceneLoader);
        // This task never completes, so the copy stays in progress for the whole test.
        loader.RequestPackagedFile = path => PackagedFileRequest.From(path, () => new TaskCompletionSource<byte[]>().Task);
        loader.LoadGameScene();
        _run.Frames(2);

        loader.LoadMainScene();
        _run.Run(1.1);

        Assert.Equal(GameScenes.Main, SceneManager.Current!.Name);
        // The scene name is the same before and after, so a different loader instance is the proof
        // that the title was loaded again.
        Assert.NotSame(loader, SceneManager.Current.Root.GetComponentInChildren<LoadScene>());
    }

    [Fact]
    public void Changing_scene_fires_the_closing_transition()
    {
        _run.Enter(GameScenes.Main);
        var loader = _run.Get<LoadScene>(NodeNames.SceneLoader);
        _run.Run(0.6);

        loader.LoadSettingScene();
        _run.Frames(1);

        Assert.Equal(Transition.CloseClip, loader.transition!.CurrentClip!.Name);
        Assert.True(loader.transition.IsPlaying);
        _run.Run(1.05);
        Assert.Equal(GameScenes.Setting, SceneManager.Current!.Name);
    }
}
