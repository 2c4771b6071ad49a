namespace Rulestone.Engine;

/// <summary>One loaded sound that can be played, stopped and looped.</summary>
public interface ISound
{
    bool IsPlaying { get; }
    bool Loop { get; set; }

    /// <summary>Loudness from 0 (silent) to 1 (as recorded).</summary>
    float Volume { get; set; }

    /// <summary>Plays from the start, restarting it if it plays already.</summary>
    void Play();

    void Stop();
}
