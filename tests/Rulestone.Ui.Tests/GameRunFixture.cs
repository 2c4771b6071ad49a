namespace Rulestone.Ui.Tests;

/// <summary>
/// A fresh run of the game without a window: an empty data folder, no scenes, a fresh persistent scene
/// (and so fresh run-wide switches), fresh input. <see cref="Enter"/> builds a registered scene and
/// <see cref="Frames"/> runs frames the way the window does.
/// </summary>
public sealed class GameRunFixture : IDisposable
{
    public GameRunFixture()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "rulestone-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataFolders.UsePersistent(DataDir);
        Preferences.Reload();
        FreshRun.Reset();
        Host = new GameHost();
        GameScenes.Register();
    }

    public string DataDir { get; }
    public GameHost Host { get; }
    public Scene Scene => SceneManager.Current!;

    public string DataFile(string name) => Path.Combine(DataDir, name);

    /// <summary>Builds the scene and runs its first frame, so every component has started.</summary>
    public Scene Enter(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        Frames(1);
        return Scene;
    }

    public void Frames(int count, float seconds = 1 / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame(seconds);
            Input.Current.BeginFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds, float frame = 1 / 60f) => Frames((int)Math.Ceiling(seconds / frame), frame);

    /// <summary>Presses a key for the next frame, and runs it.</summary>
    public void Key(Key key)
    {
        Input.Current.PressKey(key);
        Frames(1);
        Input.Current.ReleaseKey(key);
    }

    public T Get<T>(string nodeName) where T : class =>
        Scene.Find(nodeName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{nodeName}'");

    /// <summary>Taps the button on the node named <paramref name="nodeName"/>; it must be interactable, as for a player.</summary>
    public void Tap(string nodeName)
    {
        var button = Get<Button>(nodeName);
        Assert.True(button.IsInteractable(), $"'{nodeName}' cannot be tapped now");
        button.Press();
        Frames(1);
    }

    public void Dispose()
    {
        FreshRun.Reset();
        DataFolders.Reset();
        Preferences.Reload();
        LoadLeverCreator.Reset();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
