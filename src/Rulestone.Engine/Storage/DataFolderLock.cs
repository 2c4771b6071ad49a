namespace Rulestone.Engine;

/// <summary>
/// A lock on the data folder held for the life of the process, so that a second copy of the game on the same
/// folder says so and stops instead of racing the first one over the player's files. The operating system
/// drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "rulestone.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool inUse, string? problem)
    {
        _file = file;
        InUseElsewhere = inUse;
        Problem = problem;
    }

    /// <summary>Another process holds the folder; this one must not write there.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>Why no lock could be taken, or null. A folder where the lock file cannot even be made cannot be written by anyone either.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock of <paramref name="folder"/>.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Opened for reading only: even a link planted at this name changes nothing where it points.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), false, null);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return new DataFolderLock(null, true, $"the data folder {folder} is in use by another copy of the game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false, $"cannot lock the data folder {folder}: {e.Message}");
        }
    }

    // Linux and macOS say the lock would block; Windows says the file is shared.
    private static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    public void Dispose() => _file?.Dispose();
}
