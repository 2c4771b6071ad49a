namespace Rulestone.Engine;

/// <summary>
/// A scene being loaded in the background. <see cref="Progress"/> climbs to 0.9 while it loads and stays
/// there while <see cref="AllowSceneActivation"/> is false; once both hold, the scene replaces the
/// current one at the end of the frame and <see cref="IsDone"/> becomes true.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>The progress a held-back load reaches when it is ready.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string sceneName, double seconds, bool allowActivation)
    {
        SceneName = sceneName;
        Seconds = seconds;
        AllowSceneActivation = allowActivation;
    }

    public string SceneName { get; }

    /// <summary>Whether the scene may replace the current one as soon as it is loaded.</summary>
    public bool AllowSceneActivation { get; set; }

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>The scene once it has been activated.</summary>
    public Scene? Scene { get; private set; }

    internal double Seconds { get; }
    internal double Elapsed { get; private set; }
    internal bool IsReady => Progress >= ReadyProgress;

    internal void Advance(double deltaTime)
    {
        Elapsed += deltaTime;
        Progress = Seconds <= 0 ? ReadyProgress : (float)Math.Min(ReadyProgress, ReadyProgress * Elapsed / Seconds);
    }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1;
        IsDone = true;
    }
}
