/*
 * Both methods build the container in memory and copy the PNG bytes in unchanged, in the order
 * given. Ico writes little-endian numbers and a full table of entries before the first picture,
 * while Icns writes big-endian numbers and puts a type and length in front of each picture. The
 * PNGs are not decoded, so each Size must match the real edge length of its picture.
 */
using System.Buffers.Binary;

namespace Rulestone.ArtForge;

/// <summary>Packs PNG pictures into the icon containers of Windows (.ico) and macOS (.icns); both hold PNGs as they are.</summary>
public static class IconFiles
{
    // The icns entry type for each edge length; 1024 is the 512 slot at double density.
    private static readonly Dictionary<int, string> IcnsTypes = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        // The size fields are single bytes, so 256 is the largest edge they can express, written
        // as 0.
        if (pictures.Any(p => p.Size is < 1 or > 256)) throw new ArgumentException("an .ico holds pictures of 1 to 256 pixels");
        const int header = 6, entry = 16;
        using var file = new MemoryStream();
        var word = new byte[4];
        void U16(int v) { BinaryPrimitives.WriteUInt16LittleEndian(word, (ushort)v); file.Write(word, 0, 2); }
        void U32(int v) { BinaryPrimitives.WriteUInt32LittleEndian(word, (uint)v); file.Write(word, 0, 4); }
        U16(0);
        U16(1); // icon, not cursor
        U16(pictures.Count);
        // Picture data starts right after the table: four pictures give 6 + 16 × 4 = 70. If the
        // first PNG has 500 bytes, the second entry points to 570.
        var offset = header + entry * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            file.WriteByte((byte)(size % 256)); // 0 stands for 256
            file.WriteByte((byte)(size % 256));
            file.WriteByte(0); // no palette
            file.WriteByte(0);
            U16(1); // planes
            U16(32); // bits per pixel
            U32(png.Length);
            U32(offset);
            offset += png.Length;
        }
        // The order must match the table's, because the offsets were summed in that order.
        foreach (var (_, png) in pictures) file.Write(png);
        return file.ToArray();
    }

    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        var word = new byte[4];
        void Tag(string type) => file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        void U32(int v) { BinaryPrimitives.WriteUInt32BigEndian(word, (uint)v); file.Write(word); }
        Tag("icns");
        // Lengths count their own 8-byte headers: PNGs of 100 and 200 bytes give 8 + 108 + 208 =
        // 324.
        U32(8 + pictures.Sum(p => 8 + p.Png.Length));
        foreach (var (size, png) in pictures)
        {
            Tag(IcnsTypes.TryGetValue(size, out var type) ? type : throw new ArgumentException($"an .icns has no slot for {size} pixels"));
            U32(8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }
}
