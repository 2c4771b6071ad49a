namespace Rulestone.Engine;

/// <summary>
/// An asynchronous read of a file packaged with the game, under <see cref="DataFolders.Content"/>. The read runs
/// on a background task; a routine yields <see cref="Wait"/> and then looks at <see cref="Error"/> or
/// <see cref="Bytes"/>. A failed read never throws: the request ends with <see cref="Error"/> set.
/// </summary>
public sealed class PackagedFileRequest
{
    private readonly Task _reading;
    private byte[]? _bytes;
    private string? _error;

    private PackagedFileRequest(string path, Func<Task<byte[]>> read)
    {
        Path = path;
        _reading = Task.Run(async () =>
        {
            try
            {
                _bytes = await read().ConfigureAwait(false);
                if (_bytes == null) _error = $"cannot read packaged file {path}: no data";
            }
            catch (Exception e)
            {
                _bytes = null;
                _error = $"cannot read packaged file {path}: {e.Message}";
            }
        });
    }

    /// <summary>Starts reading <paramref name="relativePath"/> under the content folder.</summary>
    public static PackagedFileRequest Start(string relativePath)
    {
        var path = System.IO.Path.Combine(DataFolders.Content, relativePath);
        return new PackagedFileRequest(path, () => File.ReadAllBytesAsync(path));
    }

    /// <summary>
    /// A request for <paramref name="path"/> whose bytes come from <paramref name="read"/>; lets a caller (a test,
    /// another source) decide when the request ends and how. An exception from it becomes the <see cref="Error"/>.
    /// </summary>
    public static PackagedFileRequest From(string path, Func<Task<byte[]>> read) => new(path, read);

    /// <summary>The full path of the file read.</summary>
    public string Path { get; }

    /// <summary>Whether the read has ended, with bytes or with an error.</summary>
    public bool IsDone => _reading.IsCompleted;

    /// <summary>The file's contents once the request has ended without error; null before and after a failure.</summary>
    public byte[]? Bytes => IsDone ? _bytes : null;

    /// <summary>What went wrong, once the request has ended in failure; null otherwise.</summary>
    public string? Error => IsDone ? _error : null;

    /// <summary>Yielded by a routine: resumes on the first frame the request is done.</summary>
    public WaitUntil Wait() => new(() => IsDone);
}
