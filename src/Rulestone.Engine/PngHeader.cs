using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Rulestone.Engine;

/// <summary>Reads the size of a PNG file from its header, so headless code can size sprites without decoding pixels.</summary>
/// <remarks>
/// Sizes are kept for the whole process, each under the file's write time and length: every thread loads the sprite
/// catalogue for its own board, and fifteen threads opening the same five hundred files at once queued in the kernel
/// on the process's table of open files.
/// </remarks>
public static class PngHeader
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly ConcurrentDictionary<string, KnownSize> Known = new(StringComparer.Ordinal);

    private readonly record struct KnownSize(DateTime Written, long Length, (int Width, int Height)? Size);

    /// <summary>The picture's width and height, or null when the file is missing or no PNG.</summary>
    public static (int Width, int Height)? ReadSize(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            var (written, length) = (file.LastWriteTimeUtc, file.Length);
            if (Known.TryGetValue(path, out var known) && known.Written == written && known.Length == length) return known.Size;
            var size = ReadHeader(path);
            Known[path] = new KnownSize(written, length, size);
            return size;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static (int Width, int Height)? ReadHeader(string path)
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

    internal static Sprite? ReadSprite(string name, string path) =>
        ReadSize(path) is { } size ? new Sprite(name, size.Width, size.Height, path) : null;
}
