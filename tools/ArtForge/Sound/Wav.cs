/*
 * Encode writes a fixed 44-byte header followed by little-endian samples, and Decode reads back
 * that same layout by fixed offsets without checking the header.
 */
using System.Buffers.Binary;

namespace Rulestone.ArtForge.Sound;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int SampleRate = 22050;

    /// <summary>Samples from −1 to 1, clipped, rounded to 16 bits.</summary>
    public static byte[] Encode(IReadOnlyList<double> samples)
    {
        var data = samples.Count * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, so it is 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        // Bytes per second: 22050 samples of 2 bytes make 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        for (var i = 0; i < samples.Count; i++)
        {
            var v = Math.Clamp(samples[i], -1.0, 1.0);
            // Scaling by 32767 keeps both ends within a short: 1 gives 32767 and -1 gives -32767.
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Round(v * 32767.0));
        }
        return bytes;
    }

    /// <summary>The samples of a file made by <see cref="Encode"/>, as 16-bit values.</summary>
    public static short[] Decode(byte[] wav)
    {
        // Offset 40 holds the data size only in Encode's layout; a WAV with extra chunks before
        // the data would be misread.
        var count = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)) / 2;
        var result = new short[count];
        for (var i = 0; i < count; i++) result[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        return result;
    }
}
