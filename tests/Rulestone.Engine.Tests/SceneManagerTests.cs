/*
 * Checks how scenes are loaded, swapped and kept running. The constructor registers two scenes
 * whose builders note their start in _events and add a Manager, which notes its own destruction
 * there, so the list shows the order of a scene change. SceneManager and the persistent scene are
 * static and are reset before and after each test. Time moves only when a test calls Update or
 * RunFrame.
 */
using System.Collections;

namespace Rulestone.Engine.Tests;

public class SceneManagerTests : IDisposable
{
    private readonly List<string> _events = new();

    private sealed class Manager : Component
    {
        public static Manager? Instance;
        /// <summary>
        /// Set by the builder after AddComponent has returned, so Awake must not use it.
        /// </summary>
        public List<string> Events = null!;
        protected override void Awake() => Instance = this;
        protected override void OnDestroy()
        {
            Events.Add($"{Node.Name} destroyed");
            // Clears the field only if it still points here, so a manager destroyed late can't
            // wipe out its successor.
            if (Instance == this) Instance = null;
        }
    }

    public SceneManagerTests()
    {
        SceneManager.Reset();
        Scene.ResetPersistent();
        foreach (var name in new[] { "Main", "Play" })
            SceneManager.Register(name, s =>
            {
                _events.Add($"{name} built");
                var m = s.CreateNode(name + "Manager").AddComponent<Manager>();
                m.Events = _events;
            });
    }

    public void Dispose()
    {
        SceneManager.Reset();
        Scene.ResetPersistent();
    }

    [Fact]
    public void A_held_back_load_reaches_ninety_percent_and_waits_for_activation()
    {
        SceneManager.LoadScene("Main");
        SceneManager.LoadSeconds = 0.3;
        var load = SceneManager.LoadSceneAsync("Play", allowActivation: false);

        // A full second, far more than the 0.3 the load needs, so only the withheld permission
        // keeps it at the ready mark and the old scene in place.
        for (var i = 0; i < 60; i++) SceneManager.Update(1 / 60.0);

        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        Assert.Equal("Main", SceneManager.Current!.Name);
        Assert.Equal(new[] { "Main built" }, _events);

        load.AllowSceneActivation = true;
        SceneManager.Update(1 / 60.0);

        Assert.True(load.IsDone);
        Assert.Equal("Play", SceneManager.Current.Name);
        Assert.Same(SceneManager.Current, load.Scene);
        // The old scene is torn down before the new one is built, so both managers are never alive
        // together.
        Assert.Equal(new[] { "Main built", "MainManager destroyed", "Play built" }, _events);
        Assert.Equal("PlayManager", Manager.Instance!.Name);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.3, 18)]
    [InlineData(1.5, 90)]
    public void A_load_is_ready_after_its_load_time(double seconds, int frames)
    {
        SceneManager.LoadSeconds = seconds;
        var load = SceneManager.LoadSceneAsync("Play", allowActivation: false);

        for (var i = 0; i < frames - 1; i++) SceneManager.Update(1 / 60.0);
        Assert.True(frames == 1 || load.Progress < SceneLoad.ReadyProgress);
        // 18 steps of 1/60 add up to 0.3, but rounding may leave the sum a hair short, and the
        // extra 1e-9 makes up for it. After 17 steps, about 0.283, the load must not be ready yet.
        SceneManager.Update(1 / 60.0 + 1e-9);

        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
    }

    [Fact]
    public void The_persistent_scene_keeps_ticking_across_a_change()
    {
        var ticks = 0;
        // The routine runs up to its first yield as soon as it is started, which counts 1. Five
        // frames add one each, giving 6, so none is lost in the frame that swaps scenes.
        Scene.Persistent.StartRoutine(Count());
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var host = new GameHost();
        SceneManager.LoadScene("Main");
        SceneManager.LoadSceneAsync("Play");

        for (var i = 0; i < 5; i++) host.RunFrame(1 / 60f);

        Assert.Equal("Play", SceneManager.Current!.Name);
        Assert.Equal(6, ticks);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        // The bad name is refused by the call itself, not in a later Update.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Contains("Nowhere", e.Message, StringComparison.Ordinal);
    }
}
