using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>The machine's audio device through Raylib. <see cref="Open"/> falls back to <see cref="SilentAudio"/> when there is none.</summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly List<RaylibSound> _sounds = new();

    private RaylibAudio() { }

    public bool IsAudible => true;

    /// <summary>The audio device, or a silent one (with one log line) when the machine has none.</summary>
    public static IAudioDevice Open()
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudio();
        Log.Info("no audio device; the game runs silent");
        return new SilentAudio();
    }

    public ISound? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"sound file not found: {path}");
            return null;
        }
        var sound = LoadSound(path);
        if (!IsSoundValid(sound))
        {
            Log.Error($"cannot load sound {path}");
            return null;
        }
        var s = new RaylibSound(sound);
        _sounds.Add(s);
        return s;
    }

    public void Update()
    {
        foreach (var s in _sounds) s.KeepLooping();
    }

    public void Dispose()
    {
        foreach (var s in _sounds) s.Dispose();
        _sounds.Clear();
        CloseAudioDevice();
    }
}
