namespace Rulestone.Engine;

/// <summary>
/// One frame of the game, independent of any backend: the pointer events go to the nodes, the
/// persistent scene and the current scene tick, and the background scene loads advance. After a frame
/// it tells whether anything may have changed on screen, and how long the loop may sleep otherwise.
/// </summary>
public sealed class GameHost
{
    private readonly List<Node> _roots = new();
    private bool _sceneChanged;

    public GameHost()
    {
        SceneManager.SceneActivated += _ =>
        {
            _sceneChanged = true;
            Pointer.Cancel();
        };
    }

    public PointerDispatcher Pointer { get; } = new();

    /// <summary>True when the last frame may have changed what is drawn.</summary>
    public bool LastFrameChanged { get; private set; }

    /// <summary>The trees drawn, in drawing order: the current scene, then the persistent one on top.</summary>
    public IReadOnlyList<Node> Roots
    {
        get
        {
            _roots.Clear();
            if (SceneManager.Current is { IsUnloaded: false } current) _roots.Add(current.Root);
            _roots.Add(Scene.Persistent.Root);
            return _roots;
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds with the input in <see cref="Input.Current"/>.</summary>
    public void RunFrame(float deltaTime)
    {
        deltaTime *= (float)Application.TimeScale;
        var input = Input.Current;
        Pointer.Process(Roots, input);
        var persistent = Scene.Persistent;
        persistent.Tick(deltaTime);
        var current = SceneManager.Current;
        current?.Tick(deltaTime);
        SceneManager.Update(deltaTime);
        var resumed = persistent.Routines.ResumedLastFrame + (current?.Routines.ResumedLastFrame ?? 0);
        LastFrameChanged = Application.TakeRedrawRequest() | input.HasEvents | _sceneChanged
                           | SceneManager.HasPendingLoads | resumed > 0;
        _sceneChanged = false;
    }

    /// <summary>Seconds until the next routine of any scene wants to run; infinity when none waits.</summary>
    public double SecondsUntilNextWake()
    {
        var wake = Wake(Scene.Persistent);
        if (SceneManager.Current is { } current) wake = Math.Min(wake, Wake(current));
        return Math.Max(0, wake);
    }

    private static double Wake(Scene scene) => scene.Routines.NextWake() - scene.Clock.Time;
}
