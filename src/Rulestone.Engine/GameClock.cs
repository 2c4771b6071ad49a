namespace Rulestone.Engine;

/// <summary>Game time of one scene: seconds since it started and the length of the last frame.</summary>
public sealed class GameClock
{
    /// <summary>A clock that never advances, for components outside any scene.</summary>
    public static readonly GameClock Still = new();

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        if (deltaTime < 0) deltaTime = 0;
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
