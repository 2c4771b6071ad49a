namespace Rulestone.ArtForge.Sound;

/// <summary>
/// Oscillators and filters from plain arithmetic only (no library sine, power or exponent), so every
/// machine computes the same samples.
/// </summary>
public static class Dsp
{
    public const double Pi = 3.14159265358979323846;

    private static readonly double[] Semitone =
    {
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.887748625363387,
    };

    /// <summary>Frequency in hertz of a MIDI note number (69 is A at 440 Hz).</summary>
    public static double NoteHz(int note)
    {
        var fromA = note - 69;
        var octave = (int)Math.Floor(fromA / 12.0);
        var hz = 440.0 * Semitone[fromA - octave * 12];
        for (; octave > 0; octave--) hz *= 2;
        for (; octave < 0; octave++) hz *= 0.5;
        return hz;
    }

    /// <summary>Sine of a phase given in turns (1 = a whole cycle): folded to ±π/2, then a seventh-order series (error below 0.02 %).</summary>
    public static double Sine(double turns)
    {
        var t = turns - Math.Floor(turns);
        var u = t < 0.25 ? 2 * Pi * t : t < 0.75 ? Pi - 2 * Pi * t : 2 * Pi * t - 2 * Pi;
        var u2 = u * u;
        return u * (1 - u2 / 6 * (1 - u2 / 20 * (1 - u2 / 42)));
    }

    public static double Cosine(double turns) => Sine(turns + 0.25);

    public static double Triangle(double turns)
    {
        var t = turns - Math.Floor(turns);
        return t < 0.5 ? 4 * t - 1 : 3 - 4 * t;
    }

    public static double Pulse(double turns, double duty) => turns - Math.Floor(turns) < duty ? 1 : -1;

    public static double Saw(double turns) => 2 * (turns - Math.Floor(turns)) - 1;
}
