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
    /// that is taken by other contents) and returns the copy's path, or null when the copy failed too.
    /// A file read again before it is replaced is not copied a second time.
    /// </summary>
    public static string? KeepDamagedCopy(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var copy = path + ".damaged";
            for (var n = 2; File.Exists(copy); n++)
            {
                if (File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes)) return copy;
                copy = $"{path}.damaged-{n}";
            }
            File.WriteAllBytes(copy, bytes);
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
