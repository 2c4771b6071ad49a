using System.Text;

namespace Rulestone.Engine;

/// <summary>Writing player files so that a crash never leaves half a file, and keeping a damaged file for the player.</summary>
public static class SafeFile
{
    /// <summary>Writes <paramref name="text"/> as UTF-8 to a temporary file beside <paramref name="path"/>, then renames it into place.</summary>
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(text);
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Copies a file that could not be read to <c>NAME.damaged</c> beside it (or <c>NAME.damaged-N</c> when
    /// that is taken) and returns the copy's path, or null when the copy failed too.
    /// </summary>
    public static string? KeepDamagedCopy(string path)
    {
        try
        {
            var copy = path + ".damaged";
            for (var n = 2; File.Exists(copy); n++) copy = $"{path}.damaged-{n}";
            File.Copy(path, copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
