namespace Rulestone.Engine;

/// <summary>
/// The scenes of the game, registered by name with a function that builds them, and the one that is
/// current. A scene is built when it becomes current, so its managers wake only then; the persistent
/// scene lives beside it and keeps ticking. Loads in the background take <see cref="LoadSeconds"/> of
/// frame time to become ready (at least one frame). Each thread has its own scenes, so a board can live on a
/// worker thread beside the window's.
/// </summary>
public static class SceneManager
{
    [ThreadStatic]
    private static Dictionary<string, Action<Scene>>? _builders;
    [ThreadStatic]
    private static List<SceneLoad>? _loads;

    private static Dictionary<string, Action<Scene>> Builders => _builders ??= new(StringComparer.Ordinal);
    private static List<SceneLoad> Loads => _loads ??= new();

    /// <summary>The scene on screen, or null before the first one is loaded.</summary>
    [field: ThreadStatic]
    public static Scene? Current { get; private set; }

    /// <summary>How long a background load takes to become ready, in seconds of frame time.</summary>
    [field: ThreadStatic]
    public static double LoadSeconds { get; set; }

    /// <summary>True while a background load has not been activated yet.</summary>
    public static bool HasPendingLoads => Loads.Count > 0;

    /// <summary>Raised after a scene has been built and made current.</summary>
    [field: ThreadStatic]
    public static event Action<Scene>? SceneActivated;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Unloads the current scene and builds <paramref name="name"/> at once.</summary>
    public static Scene LoadScene(string name)
    {
        var build = BuilderOf(name);
        Current?.Unload();
        var scene = new Scene(name);
        Current = scene;
        build(scene);
        SceneActivated?.Invoke(scene);
        return scene;
    }

    /// <summary>Starts loading <paramref name="name"/> in the background.</summary>
    public static SceneLoad LoadSceneAsync(string name, bool allowActivation = true)
    {
        BuilderOf(name);
        var load = new SceneLoad(name, LoadSeconds, allowActivation);
        Loads.Add(load);
        return load;
    }

    /// <summary>Advances the background loads by one frame and activates, in the order they were started, those that are ready and allowed.</summary>
    public static void Update(double deltaTime)
    {
        foreach (var load in Loads.ToArray())
        {
            if (!load.IsReady) load.Advance(deltaTime);
            if (!load.IsReady || !load.AllowSceneActivation) continue;
            Loads.Remove(load);
            load.Complete(LoadScene(load.SceneName));
        }
    }

    /// <summary>Forgets every scene, registration and load, for tests that start a fresh run.</summary>
    public static void Reset()
    {
        Current?.Unload();
        Current = null;
        Loads.Clear();
        Builders.Clear();
        LoadSeconds = 0;
        SceneActivated = null;
    }

    private static Action<Scene> BuilderOf(string name) =>
        Builders.TryGetValue(name, out var build)
            ? build
            : throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
}
