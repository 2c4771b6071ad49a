namespace Rulestone.ArtForge.Sound;

/// <summary>White noise from a fixed seed (xorshift), the same on every run.</summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 1u : seed;

    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483647.5 - 1.0;
    }
}
