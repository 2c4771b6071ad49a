/*
 * Turns a canvas into the bytes of a PNG file in memory. Encode writes the signature and then the
 * header, pixel and end chunks, in the order the format demands. The pixels pass through
 * Scanlines, which filters them row by row, and Compress, which packs them as one zlib stream,
 * before WriteChunk frames them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Rulestone.ArtForge;

/// <summary>Writes canvases as 8-bit RGBA PNG files with no ancillary chunks, so the bytes depend only on the pixels.</summary>
public static class Png
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static byte[] Encode(Canvas canvas)
    {
        using var file = new MemoryStream();
        file.Write(Signature);

        // The last three bytes stay zero: standard compression, standard filtering, no interlace.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(Scanlines(canvas)));
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>Each row behind a filter byte; "up" filtering shrinks the flat areas of pixel art well.</summary>
    private static byte[] Scanlines(Canvas canvas)
    {
        var stride = canvas.Width * 4;
        var raw = new byte[(stride + 1) * canvas.Height];
        // The row above the first counts as zeros, as the PNG filter rules require.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = canvas.Pixels;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var p = pixels[y * canvas.Width + x];
                row[x * 4] = p.R;
                row[x * 4 + 1] = p.G;
                row[x * 4 + 2] = p.B;
                row[x * 4 + 3] = p.A;
            }
            // One filter byte precedes each row: at width 2 the stride is 8, so row 1 starts at
            // byte 9.
            var o = y * (stride + 1);
            raw[o] = 2;
            // The difference wraps modulo 256: 10 under 250 is stored as 16, and the reader's 250
            // + 16 wraps back to 10.
            for (var i = 0; i < stride; i++) raw[o + 1 + i] = (byte)(row[i] - previous[i]);
            (previous, row) = (row, previous);
        }
        return raw;
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(data);
        // Read only after the inner using has closed the zlib stream, which writes out its last
        // block and checksum.
        return output.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers the type and the data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typeBytes, data));
        file.Write(word);
    }
}
