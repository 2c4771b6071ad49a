namespace Rulestone.ArtForge.Sound;

/// <summary>The short sounds: the explosion, the laugh of the hidden level, the button click, the chime of a sentence, the win jingle and the answer to a locked level.</summary>
public static class SoundEffects
{
    /// <summary>A burst of noise that darkens as it fades, over a falling low thump; about 0.9 s.</summary>
    public static double[] Explosion()
    {
        var length = Wav.SampleRate * 9 / 10;
        var mix = new Mixer(length, loop: false);
        var noise = new Noise(0xb00b5);
        var low = 0.0;
        var phase = 0.0;
        var env = 1.0;
        for (var i = 0; i < length; i++, env *= 0.99982)
        {
            var progress = i / (double)length;
            var cutoff = 0.5 * (1 - progress) * (1 - progress) + 0.02;
            low += (noise.Next() - low) * cutoff;
            phase += (30 + 50 * (1 - progress)) / Wav.SampleRate;
            var attack = Math.Min(1.0, i / 60.0);
            var tail = Math.Min(1.0, (length - i) / 2000.0);
            mix.Add(i, (low * 1.4 + Dsp.Sine(phase) * 0.6) * env * attack * tail);
        }
        return mix.Master(0.7);
    }

    /// <summary>Six falling "ha"s: a buzzing voice shaped by two vowel resonances, with a breath at each start; about 2.4 s.</summary>
    public static double[] Laugh()
    {
        const int syllables = 6;
        var syllable = Wav.SampleRate * 22 / 100;
        var gap = Wav.SampleRate * 15 / 100;
        var length = syllables * (syllable + gap) + gap;
        var mix = new Mixer(length, loop: false);
        var noise = new Noise(0x1a0f);
        var first = new Biquad(750, 4);
        var second = new Biquad(1250, 5);
        var phase = 0.0;
        for (var s = 0; s < syllables; s++)
        {
            var at = gap / 2 + s * (syllable + gap);
            var pitch = 360 - s * 22.0;
            for (var i = 0; i < syllable + gap; i++)
            {
                var p = i / (double)syllable;
                var voiced = i < syllable ? Math.Min(1.0, p * 8) * Math.Min(1.0, (1 - p) * 5) : 0;
                var breath = i < syllable / 4 ? (1 - i / (syllable / 4.0)) * 0.35 : 0;
                phase += pitch * (1 - 0.18 * Math.Min(1.0, p)) / Wav.SampleRate;
                var source = Dsp.Saw(phase) * voiced + noise.Next() * breath;
                mix.Add(at + i, (first.Step(source) * 1.2 + second.Step(source) * 0.8) * 1.6);
            }
        }
        return mix.Master(1.0);
    }

    /// <summary>A short bright tick, 40 ms.</summary>
    public static double[] Click()
    {
        var length = Wav.SampleRate * 4 / 100;
        var mix = new Mixer(length, loop: false);
        var noise = new Noise(0xc11c);
        var env = 1.0;
        for (var i = 0; i < length; i++, env *= 0.9965)
        {
            var tail = Math.Min(1.0, (length - i) / 100.0);
            var tick = i < 60 ? noise.Next() * (1 - i / 60.0) * 0.5 : 0;
            mix.Add(i, (Dsp.Sine(1800.0 * i / Wav.SampleRate) * 0.6 + Dsp.Sine(2700.0 * i / Wav.SampleRate) * 0.25 + tick) * env * tail);
        }
        return mix.Master(0.8);
    }

    /// <summary>Two bell notes a fifth apart, the second over the first's ring: a sentence formed; about 0.45 s.</summary>
    public static double[] Chime() => Bells(new[] { (76, 0.0), (83, 0.07) }, 0.45, 0.6);

    /// <summary>A rising major arpeggio that ends on a held octave: a level won; about 1.1 s.</summary>
    public static double[] Jingle() => Bells(new[] { (72, 0.0), (76, 0.11), (79, 0.22), (84, 0.33), (88, 0.33) }, 1.1, 0.8);

    /// <summary>Two low notes falling a fourth, short and soft: a locked level tapped; about 0.35 s.</summary>
    public static double[] Locked() => Bells(new[] { (55, 0.0), (50, 0.1) }, 0.35, 0.5);

    // Struck bell-like notes (a sine with a soft octave partial, quick attack, long decay) at given seconds.
    private static double[] Bells((int Note, double At)[] notes, double seconds, double level)
    {
        var length = (int)(Wav.SampleRate * seconds);
        var mix = new Mixer(length, loop: false);
        foreach (var (note, at) in notes)
        {
            var hz = Dsp.NoteHz(note);
            var start = (int)(at * Wav.SampleRate);
            var env = 1.0;
            for (var i = 0; start + i < length; i++, env *= 0.99985)
            {
                var attack = Math.Min(1.0, i / 80.0);
                var tail = Math.Min(1.0, (length - start - i) / 1500.0);
                var phase = hz * i / Wav.SampleRate;
                mix.Add(start + i, (Dsp.Sine(phase) * 0.7 + Dsp.Sine(phase * 2) * 0.2 * env) * env * attack * tail);
            }
        }
        return mix.Master(level);
    }
}
