namespace Rulestone.Engine;

/// <summary>The audio device sound sources use; silent until a backend installs its own.</summary>
public static class Audio
{
    public static IAudioDevice Device
    {
        get => _device ??= new SilentAudio();
        set => _device = value;
    }

    [ThreadStatic]
    private static IAudioDevice? _device;
}
