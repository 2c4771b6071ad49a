namespace Rulestone.Solver;

/// <summary>A growable byte buffer for state keys, reused from one capture to the next.</summary>
public sealed class KeyWriter
{
    private byte[] _buffer = new byte[512];

    public int Length { get; private set; }

    public void Reset() => Length = 0;

    public void Byte(int value)
    {
        Ensure(1);
        _buffer[Length++] = (byte)value;
    }

    public void Short(int value)
    {
        Ensure(2);
        _buffer[Length++] = (byte)value;
        _buffer[Length++] = (byte)(value >> 8);
    }

    /// <summary>The bytes written since the last reset; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    private void Ensure(int more)
    {
        if (Length + more > _buffer.Length) Array.Resize(ref _buffer, _buffer.Length * 2);
    }
}
