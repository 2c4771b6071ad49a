namespace Rulestone.Engine;

/// <summary>What plays sounds: a backend's audio device, or <see cref="SilentAudio"/>.</summary>
public interface IAudioDevice
{
    /// <summary>Whether sounds are actually heard.</summary>
    bool IsAudible { get; }

    /// <summary>Loads the sound file at <paramref name="path"/>; null (logged) when it cannot be read.</summary>
    ISound? Load(string path);

    /// <summary>Called once a frame so looping sounds go on.</summary>
    void Update();
}
