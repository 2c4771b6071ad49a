/*
 * Checks the shipped sound files twice over: the raw header bytes for the format, and the samples
 * from Wav.Decode for loudness, length and clean edges.
 */
using Rulestone.ArtForge.Sound;

namespace Rulestone.Content.Tests;

public class SoundTests
{
    private static short[] Samples(string name) =>
        Wav.Decode(File.ReadAllBytes(Path.Combine(Shipped.Content, "Sounds", name)));

    [Theory]
    [InlineData("Bgm.wav")]
    [InlineData("Explosion.wav")]
    [InlineData("Laugh.wav")]
    [InlineData("Click.wav")]
    [InlineData("Chime.wav")]
    [InlineData("Jingle.wav")]
    [InlineData("Locked.wav")]
    public void Each_sound_is_mono_16_bit_pcm_and_not_silent(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Shipped.Content, "Sounds", name));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));  // PCM
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));  // mono
        Assert.Equal(Wav.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // The cast to int comes before Math.Abs because the absolute value of short.MinValue does
        // not fit a short and would throw.
        Assert.Contains(Samples(name), s => Math.Abs((int)s) > 8000);
    }

    [Fact]
    public void The_music_lasts_at_least_thirty_seconds_and_loops_without_a_jump()
    {
        var s = Samples("Bgm.wav");
        Assert.True(s.Length >= 30 * Wav.SampleRate);
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        // When the music loops, the last sample is followed by the first, so that step is held to
        // a quarter of the largest step inside the music: a largest step of 4000 allows a seam of
        // 1000.
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep / 4, $"seam {s[0]} → {s[^1]}");
    }

    [Theory]
    [InlineData("Explosion.wav")]
    [InlineData("Laugh.wav")]
    [InlineData("Chime.wav")]
    [InlineData("Jingle.wav")]
    [InlineData("Locked.wav")]
    public void Effects_start_and_end_in_silence(string name)
    {
        var s = Samples(name);
        Assert.True(Math.Abs((int)s[0]) < 200 && Math.Abs((int)s[^1]) < 200);
    }
}
