/*
 * Checks that a PNG's size is read from its first bytes and that a file without a usable header
 * gives null. The pictures are bare headers built by Header and written to a temporary folder. One
 * path is rewritten several times, because a size remembered for a path must not outlive the file
 * it came from.
 */
using System.Buffers.Binary;

namespace Rulestone.Engine.Tests;

public class PngHeaderTests
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    // The signature and the header chunk's start: all the size reader looks at.
    private static byte[] Header(int width, int height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk type, 13 of header data and 4 of checksum,
        // which stays zero.
        var bytes = new byte[33];
        Signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void A_picture_rewritten_at_its_path_is_read_at_its_new_size()
    {
        using var data = new TempFolders();
        var path = Path.Combine(data.Root, "Rock.png");
        // Fixed times make the two writes differ by exactly one second, whatever the clock or the
        // file system's resolution.
        var written = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        File.WriteAllBytes(path, Header(24, 24));
        File.SetLastWriteTimeUtc(path, written);
        Assert.Equal((24, 24), PngHeader.ReadSize(path));

        // Same length, later write: only the write time tells the new file from the old.
        File.WriteAllBytes(path, Header(48, 32));
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
        Assert.Equal((48, 32), PngHeader.ReadSize(path));

        // Twenty bytes end right after the width at 16 to 19, so the height is missing.
        File.WriteAllBytes(path, [.. Header(48, 32)[..20]]);
        Assert.Null(PngHeader.ReadSize(path));

        File.Delete(path);
        Assert.Null(PngHeader.ReadSize(path));
    }

    [Theory]
    [InlineData("not a picture at all, but long enough to read")]
    [InlineData("")]
    public void A_file_that_is_no_picture_has_no_size(string text)
    {
        using var data = new TempFolders();
        var path = Path.Combine(data.Root, "Rock.png");
        File.WriteAllText(path, text);

        Assert.Null(PngHeader.ReadSize(path));
        // A folder can't be read as a file, and that too must give null instead of an exception.
        Assert.Null(PngHeader.ReadSize(data.Root));
    }
}
