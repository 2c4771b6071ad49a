namespace Rulestone.Engine;

/// <summary>
/// An audio device that plays nothing but keeps every sound's state, for tests and for machines
/// without an audio device. A sound plays until it is stopped.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    public bool IsAudible => false;

    public ISound? Load(string path)
    {
        if (File.Exists(path)) return new SilentSound();
        Log.Error($"sound file not found: {path}");
        return null;
    }

    public void Update() { }

    private sealed class SilentSound : ISound
    {
        public bool IsPlaying { get; private set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1;
        public void Play() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
    }
}
