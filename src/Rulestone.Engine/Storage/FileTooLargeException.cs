namespace Rulestone.Engine;

/// <summary>A file larger than its reader accepts; it was not read.</summary>
public sealed class FileTooLargeException(string path, long limit)
    : IOException($"{path} is larger than {limit / 1024} KB")
{
    public long Limit { get; } = limit;
}
