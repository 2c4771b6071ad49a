namespace Rulestone.Solver;

/// <summary>Reads a state key in the order <see cref="KeyWriter"/> wrote it.</summary>
public ref struct KeyReader(ReadOnlySpan<byte> key)
{
    private readonly ReadOnlySpan<byte> _key = key;
    private int _at;

    public int Byte() => _key[_at++];

    public void Skip(int bytes) => _at += bytes;

    public int Short()
    {
        var value = _key[_at] | (_key[_at + 1] << 8);
        _at += 2;
        return value;
    }
}
