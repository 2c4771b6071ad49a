namespace Rulestone.Engine;

/// <summary>
/// A sound attached to a node: the file is loaded on first play from <see cref="ClipPath"/> through
/// <see cref="Audio.Device"/>. It stops when its component is destroyed.
/// </summary>
public sealed class SoundSource : Component
{
    private ISound? _sound;
    private string? _loadedPath;
    private bool _loop;
    private float _volume = 1;

    /// <summary>The sound file, or null for a source without one (it then does nothing).</summary>
    public string? ClipPath { get; set; }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_sound != null) _sound.Loop = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (_sound != null) _sound.Volume = _volume;
        }
    }

    public bool IsPlaying => _sound?.IsPlaying ?? false;

    public void Play() => Sound()?.Play();

    public void Stop() => _sound?.Stop();

    protected override void OnDestroy() => _sound?.Stop();

    private ISound? Sound()
    {
        if (ClipPath == null) return null;
        // A file that failed to load is not tried again at every play.
        if (_loadedPath == ClipPath) return _sound;
        _sound?.Stop();
        _loadedPath = ClipPath;
        _sound = Audio.Device.Load(ClipPath);
        if (_sound != null)
        {
            _sound.Loop = _loop;
            _sound.Volume = _volume;
        }
        return _sound;
    }
}
