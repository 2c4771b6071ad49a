using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>A sound held in memory by Raylib; a looping one is started again by the device when it ends.</summary>
internal sealed class RaylibSound : ISound, IDisposable
{
    private readonly Sound _sound;
    private float _volume = 1;
    private bool _wanted;

    public RaylibSound(Sound sound) => _sound = sound;

    public bool Loop { get; set; }
    public bool IsPlaying => IsSoundPlaying(_sound) || (Loop && _wanted);

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            SetSoundVolume(_sound, _volume);
        }
    }

    public void Play()
    {
        _wanted = true;
        PlaySound(_sound);
    }

    public void Stop()
    {
        _wanted = false;
        StopSound(_sound);
    }

    /// <summary>Starts a looping sound again once it has ended.</summary>
    public void KeepLooping()
    {
        if (Loop && _wanted && !IsSoundPlaying(_sound)) PlaySound(_sound);
    }

    public void Dispose() => UnloadSound(_sound);
}
