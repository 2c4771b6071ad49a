namespace Rulestone.Progress.Tests;

/// <summary>Whether this process still holds a file open, to catch connections left behind.</summary>
public static class OpenFiles
{
    public static bool IsOpen(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists("/proc/self/fd"))
            return Directory.GetFiles("/proc/self/fd").Any(fd => new FileInfo(fd).LinkTarget == full);
        try
        {
            using var probe = new FileStream(full, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
