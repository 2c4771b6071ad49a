using System.Text;

namespace Rulestone.Resilience.Tests;

/// <summary>The ways a file is found damaged, each made from the sound contents of that file.</summary>
public static class Damage
{
    public const int HugeBytes = 50 * 1024 * 1024;

    public static byte[] Make(string damage, byte[] sound, byte[] wronglyTyped) => damage switch
    {
        "truncated" => sound[..(sound.Length / 2)],
        "random" => RandomBytes(4096, 11),
        "empty" => [],
        "wrongly typed" => wronglyTyped,
        // Half the sound contents, then 50 MB that no reader makes sense of.
        "huge" => [.. sound[..(sound.Length / 2)], .. RandomBytes(HugeBytes, 13)],
        // UTF-16 without a byte order mark: every other byte is zero.
        "not UTF-8" => new UnicodeEncoding(bigEndian: false, byteOrderMark: false).GetBytes(Encoding.UTF8.GetString(sound)),
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
