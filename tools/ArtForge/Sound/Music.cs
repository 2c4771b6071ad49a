/*
 * Computes the loop sample by sample. Render walks the chord table, eight beats per chord, and
 * calls one method per voice, each adding its wave times a volume envelope to the shared Mixer at
 * a sample offset. Voices simply sum, and Master applies the gain and soft limit once at the end.
 * Snare and Hat draw from one Noise, so the order and length of their calls shape the later noise;
 * the same code gives the same samples.
 */
namespace Rulestone.ArtForge.Sound;

/// <summary>
/// The background loop: sixteen bars at 120 beats a minute (32 s) in A minor, with bass, chord pad,
/// arpeggio, a tune and light drums. Every note is mixed into a looping buffer, so the end runs into the start.
/// </summary>
public static class Music
{
    /// <summary>
    /// Bars must stay twice the number of chords, and Tune needs one entry per chord, since Render
    /// indexes both tables together.
    /// </summary>
    private const int Bars = 16;
    private const int BeatsPerBar = 4;
    private const int Beats = Bars * BeatsPerBar;
    /// <summary>
    /// Half a second per beat; the voices' start times and most note lengths follow from it.
    /// </summary>
    private const int BeatSamples = Wav.SampleRate / 2;

    // One chord every two bars: root note and whether it is minor.
    private static readonly (int Root, bool Minor)[] Chords =
    {
        (57, true), (53, false), (48, false), (55, false), (57, true), (53, false), (50, true), (52, false),
    };

    // The tune, two bars (eight beats) per chord: (beat within the two bars, length in beats, note).
    private static readonly (double Beat, double Length, int Note)[][] Tune =
    {
        new[] { (0.0, 1.0, 76), (1, 1, 72), (2, 2, 69), (4, 1, 72), (5, 1, 74), (6, 2, 76) },
        new[] { (0.0, 1.0, 74), (1, 1, 72), (2, 2, 69), (4, 2, 67), (6, 2, 69) },
        new[] { (0.0, 1.0, 76), (1, 1, 79), (2, 1, 76), (3, 1, 74), (4, 2, 72), (6, 2, 74) },
        new[] { (0.0, 1.0, 74), (1, 1, 71), (2, 3, 67) },
        new[] { (0.0, 1.0, 81), (1, 1, 79), (2, 2, 76), (4, 1, 74), (5, 1, 76), (6, 2, 79) },
        new[] { (0.0, 2.0, 81), (2, 1, 79), (3, 1, 76), (4, 2, 72), (6, 2, 69) },
        new[] { (0.0, 1.0, 74), (1, 1, 77), (2, 2, 81), (4, 1, 79), (5, 1, 77), (6, 2, 74) },
        new[] { (0.0, 2.0, 76), (2, 1, 68), (3, 1, 71), (4, 3, 76) },
    };

    public static double[] Render()
    {
        var mix = new Mixer(Beats * BeatSamples, loop: true);
        var noise = new Noise(0x5eed1234);
        for (var c = 0; c < Chords.Length; c++)
        {
            var (root, minor) = Chords[c];
            var start = c * 2 * BeatsPerBar;
            // Root, third and fifth: the minor chord on 57 gives 57, 60, 64; a major third would
            // be 61.
            var tones = new[] { root, root + (minor ? 3 : 4), root + 7 };
            // The pad rings past its eight beats into the next chord, and the last one wraps round
            // to the first.
            Pad(mix, At(start), 8 * BeatSamples, tones);
            for (var beat = 0; beat < 8; beat++)
            {
                // Even beats take the root an octave down, odd beats the fifth below the root: 45
                // and 52 for root 57.
                Bass(mix, At(start + beat), beat % 2 == 0 ? root - 12 : root - 5);
                Arpeggio(mix, At(start + beat), tones[beat % 3] + 12);
                // The half-beat takes the next tone, which the following beat repeats: tones 0, 1,
                // then 1, 2, then 2, 0.
                Arpeggio(mix, At(start + beat) + BeatSamples / 2, tones[(beat + 1) % 3] + 12);
                if (beat % 2 == 0) Kick(mix, At(start + beat));
                else Snare(mix, At(start + beat), noise);
                Hat(mix, At(start + beat) + BeatSamples / 2, noise);
            }
            // Beats are fractions, so they are scaled to samples before the cast; casting first
            // would lose a half beat.
            foreach (var (beat, length, note) in Tune[c])
                Lead(mix, At(start) + (int)(beat * BeatSamples), (int)(length * BeatSamples), note);
        }
        return mix.Master(0.9);
    }

    private static int At(int beat) => beat * BeatSamples;

    private static void Pad(Mixer mix, int at, int length, int[] tones)
    {
        var fade = Wav.SampleRate / 3;
        for (var i = 0; i < length + fade; i++)
        {
            // The fall after length mirrors the next pad's rise, so the two envelopes add up to 1
            // throughout the overlap.
            var env = Math.Min(1.0, i / (double)fade) * (i < length ? 1.0 : 1.0 - (i - length) / (double)fade);
            var v = 0.0;
            foreach (var t in tones) v += Dsp.Triangle(Dsp.NoteHz(t) * i / Wav.SampleRate);
            mix.Add(at + i, v * env * 0.045);
        }
    }

    private static void Bass(Mixer mix, int at, int note)
    {
        var hz = Dsp.NoteHz(note);
        var env = 1.0;
        // The decay is applied per sample, halving the volume about every 5,776 samples, so its
        // duration depends on the sample rate.
        for (var i = 0; i < BeatSamples; i++, env *= 0.99988)
        {
            var attack = Math.Min(1.0, i / 80.0);
            // Ramps the last 400 samples down to 1/400, since a note cut off at full level would
            // click.
            var release = Math.Min(1.0, (BeatSamples - i) / 400.0);
            mix.Add(at + i, Dsp.Triangle(hz * i / Wav.SampleRate) * env * attack * release * 0.26);
        }
    }

    private static void Arpeggio(Mixer mix, int at, int note)
    {
        var hz = Dsp.NoteHz(note);
        var env = 1.0;
        // Lasts half a beat, so a note ends where the next one starts.
        for (var i = 0; i < BeatSamples / 2; i++, env *= 0.99975)
        {
            var attack = Math.Min(1.0, i / 40.0);
            var release = Math.Min(1.0, (BeatSamples / 2 - i) / 200.0);
            mix.Add(at + i, Dsp.Pulse(hz * i / Wav.SampleRate, 0.25) * env * attack * release * 0.035);
        }
    }

    private static void Lead(Mixer mix, int at, int length, int note)
    {
        var hz = Dsp.NoteHz(note);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var vibrato = 1 + 0.004 * Dsp.Sine(5.5 * i / Wav.SampleRate) * Math.Min(1.0, i / (double)Wav.SampleRate * 2);
            // The pitch wavers, so the phase is summed step by step; computing it as hz times i
            // would make it jump whenever the pitch changed. The vibrato reaches its full 0.4 %
            // after half a second.
            phase += hz * vibrato / Wav.SampleRate;
            var attack = Math.Min(1.0, i / 300.0);
            var release = Math.Min(1.0, (length - i) / 1500.0);
            var tone = Dsp.Sine(phase) + 0.3 * Dsp.Sine(2 * phase) + 0.1 * Dsp.Triangle(phase);
            mix.Add(at + i, tone * attack * release * 0.12);
        }
    }

    private static void Kick(Mixer mix, int at)
    {
        var phase = 0.0;
        var env = 1.0;
        for (var i = 0; i < 3300; i++, env *= 0.9993)
        {
            // The pitch falls on a curve: 135 Hz at the start, 67.5 Hz halfway, close to 45 Hz at
            // the end.
            var hz = 45 + 90 * (1 - i / 3300.0) * (1 - i / 3300.0);
            phase += hz / Wav.SampleRate;
            mix.Add(at + i, Dsp.Sine(phase) * env * Math.Min(1.0, (3300 - i) / 300.0) * 0.35);
        }
    }

    private static void Snare(Mixer mix, int at, Noise noise)
    {
        var env = 1.0;
        // No release ramp is used: by the last sample the decay has brought the volume to about 2
        // %.
        for (var i = 0; i < 2600; i++, env *= 0.9985)
            mix.Add(at + i, (noise.Next() * 0.7 + 0.3 * Dsp.Sine(190.0 * i / Wav.SampleRate)) * env * 0.1);
    }

    private static void Hat(Mixer mix, int at, Noise noise)
    {
        var env = 1.0;
        var last = 0.0;
        for (var i = 0; i < 900; i++, env *= 0.995)
        {
            var n = noise.Next();
            // Subtracting the previous noise value weakens the low frequencies and leaves a thin
            // hiss.
            mix.Add(at + i, (n - last) * env * 0.035);
            last = n;
        }
    }
}
