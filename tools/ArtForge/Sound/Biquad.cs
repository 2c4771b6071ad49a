namespace Rulestone.ArtForge.Sound;

/// <summary>A two-pole resonant band-pass filter (constant peak gain), used for the vowel of the laugh.</summary>
public sealed class Biquad
{
    private readonly double _b0, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double hz, double q)
    {
        var w = hz / Wav.SampleRate;
        var alpha = Dsp.Sine(w) / (2 * q);
        var a0 = 1 + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2 * Dsp.Cosine(w) / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Step(double x)
    {
        var y = _b0 * x + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
