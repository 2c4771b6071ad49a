namespace Rulestone.Resilience.Tests;

/// <summary>
/// The game without a window, on the data and content folders of <see cref="TempFolders"/>: the scenes registered
/// as the program registers them, frames run the way the window runs them, and every error line collected.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly LogCapture _errors = Log.Capture(LogLevel.Error);

    public HeadlessGame()
    {
        Log.WriteToConsole = false;
        Preferences.Reload();
        FreshRun.Reset();
        Host = new GameHost();
        GameScenes.Register();
    }

    public GameHost Host { get; }
    public Scene Scene => SceneManager.Current!;
    public IReadOnlyList<string> Errors => _errors.Lines;

    /// <summary>Opens the play scene, the way the title's play button ends up doing, and runs its first frames.</summary>
    public HeadlessGame EnterPlay()
    {
        SceneManager.LoadScene(GameScenes.Play);
        for (var i = 0; i < 5; i++) Host.RunFrame(1 / 60f);
        return this;
    }

    public void Dispose()
    {
        _errors.Dispose();
        FreshRun.Reset();
        Preferences.Reload();
    }
}
