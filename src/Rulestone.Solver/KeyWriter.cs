namespace Rulestone.Solver;

/// <summary>A growable byte buffer for state keys, reused from one capture to the next.</summary>
public sealed class KeyWriter
{
    private byte[] _buffer = new byte[512];
    private int _length;

    public int Length => _length;

    public void Reset() => _length = 0;

    public void Byte(int value)
    {
        var at = _length;
        if (at + 1 > _buffer.Length) Grow();
        _buffer[at] = (byte)value;
        _length = at + 1;
    }

    // A capture writes mostly shorts, a few hundred a position, so this one stays small enough to inline.
    public void Short(int value)
    {
        var at = _length;
        var buffer = _buffer;
        if ((uint)(at + 1) >= (uint)buffer.Length)
        {
            Grow();
            buffer = _buffer;
        }
        buffer[at] = (byte)value;
        buffer[at + 1] = (byte)(value >> 8);
        _length = at + 2;
    }

    /// <summary>Keeps the first <paramref name="length"/> bytes written and drops the rest.</summary>
    public void Truncate(int length) => _length = Math.Min(length, _length);

    /// <summary>Writes a short over two bytes already written, at <paramref name="at"/>.</summary>
    public void ShortAt(int at, int value)
    {
        if ((uint)(at + 1) >= (uint)_length) throw new ArgumentOutOfRangeException(nameof(at));
        _buffer[at] = (byte)value;
        _buffer[at + 1] = (byte)(value >> 8);
    }

    /// <summary>Adds <paramref name="bytes"/> bytes to the key and gives them to be written in place, until the next write.</summary>
    public Span<byte> Extend(int bytes)
    {
        var at = _length;
        while (at + bytes > _buffer.Length) Grow();
        _length = at + bytes;
        return _buffer.AsSpan(at, bytes);
    }

    /// <summary>The bytes written since the last reset; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    private void Grow() => Array.Resize(ref _buffer, _buffer.Length * 2);
}
