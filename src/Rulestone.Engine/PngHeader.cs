using System.Buffers.Binary;

namespace Rulestone.Engine;

/// <summary>Reads the size of a PNG file from its header, so headless code can size sprites without decoding pixels.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>The picture's width and height, or null when the file is no PNG.</summary>
    public static (int Width, int Height)? ReadSize(string path)
    {
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> head = stackalloc byte[24];
            if (f.Read(head) < 24) return null;
            if (!head[..8].SequenceEqual(Signature)) return null;
            if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') return null;
            var w = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            var h = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            return w > 0 && h > 0 ? (w, h) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static Sprite? ReadSprite(string name, string path) =>
        ReadSize(path) is { } size ? new Sprite(name, size.Width, size.Height, path) : null;
}
