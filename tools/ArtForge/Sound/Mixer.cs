namespace Rulestone.ArtForge.Sound;

/// <summary>
/// A buffer that voices are added into. In a looping buffer a note that runs past the end carries on at
/// the start, so the last sample leads straight into the first and the loop has no seam.
/// </summary>
public sealed class Mixer
{
    private readonly double[] _samples;
    private readonly bool _loop;

    public Mixer(int length, bool loop)
    {
        _samples = new double[length];
        _loop = loop;
    }

    public int Length => _samples.Length;

    public void Add(int at, double value)
    {
        if (_loop) at = ((at % Length) + Length) % Length;
        if (at >= 0 && at < Length) _samples[at] += value;
    }

    /// <summary>The mix with a fixed gain and a soft limit, ready for <see cref="Wav.Encode"/>.</summary>
    public double[] Master(double gain)
    {
        var result = new double[Length];
        for (var i = 0; i < Length; i++)
        {
            var x = _samples[i] * gain;
            result[i] = x / (1 + Math.Abs(x) * 0.25);
        }
        return result;
    }
}
