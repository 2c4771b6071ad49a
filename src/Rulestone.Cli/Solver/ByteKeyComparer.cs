/*
 * Lets hashed collections find a key by contents, since equality and hash both read the same
 * bytes.
 */
namespace Rulestone.Cli.Solver;

/// <summary>Compares state keys by their bytes.</summary>
public sealed class ByteKeyComparer : IEqualityComparer<byte[]>
{
    public static readonly ByteKeyComparer Instance = new();

    public bool Equals(byte[]? x, byte[]? y) =>
        ReferenceEquals(x, y) || (x != null && y != null && x.AsSpan().SequenceEqual(y));

    public int GetHashCode(byte[] key)
    {
        // HashCode is seeded per process, so the result must not be stored.
        var hash = new HashCode();
        hash.AddBytes(key);
        return hash.ToHashCode();
    }
}
