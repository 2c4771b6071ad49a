using System.Buffers.Binary;
using System.IO.Compression;

namespace Rulestone.Content.Tests;

/// <summary>The header and the inflated image data of a PNG file: what two files must share to show the same picture.</summary>
internal static class PngPixels
{
    public static byte[] HeaderAndData(byte[] png)
    {
        using var header = new MemoryStream();
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR") header.Write(data);
            if (type == "IDAT") compressed.Write(data);
            at += 12 + length;
        }
        compressed.Position = 0;
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        z.CopyTo(header);
        return header.ToArray();
    }
}
