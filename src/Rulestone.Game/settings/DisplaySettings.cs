namespace Rulestone.Game.Settings;

/// <summary>
/// Keeps the window as the settings say: the size and full screen when the run starts and at every change,
/// and F11 switching full screen (and remembering it). Lives in the persistent scene.
/// </summary>
public class DisplaySettings : Component
{
    /// <summary>Adds the keeper to the persistent scene once.</summary>
    public static void Ensure()
    {
        if (Scene.Persistent.Root.GetComponentInChildren<DisplaySettings>() == null)
            Scene.Persistent.CreateNode(nameof(DisplaySettings)).AddComponent<DisplaySettings>();
    }

    protected override void Awake() => PlayerSettings.Changed += Apply;

    protected override void Start() => Apply(PlayerSettings.Current);

    protected override void OnDestroy() => PlayerSettings.Changed -= Apply;

    protected override void Update()
    {
        if (Input.Current.GetKeyDown(Key.F11)) PlayerSettings.Change(s => s.FullScreen = !s.FullScreen);
    }

    private static void Apply(PlayerSettings settings)
    {
        var display = Application.Display;
        display.SetWindowSize(settings.WindowSize.Width, settings.WindowSize.Height);
        display.FullScreen = settings.FullScreen;
    }
}
