using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Rulestone.Engine;

/// <summary>
/// Reading and writing player files so that a crash never leaves half a file, a planted link never redirects a
/// write, and an oversized or odd file is never read whole; and keeping a damaged file for the player.
/// </summary>
public static partial class SafeFile
{
    /// <summary>Damaged files up to this size are copied aside; larger ones are renamed, so they are never read whole.</summary>
    public const long CopyLimit = 16 * 1024 * 1024;

    private const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="text"/> as UTF-8 to a temporary file beside <paramref name="path"/>, then renames it into place.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>
    /// Writes <paramref name="bytes"/> to a new temporary file of an unpredictable name beside <paramref name="path"/>
    /// (created exclusively, so a link planted there is never followed), flushes it, renames it into place and
    /// flushes the folder. With <paramref name="overwrite"/> false a file already at <paramref name="path"/> wins:
    /// nothing is written and the result is false. A failed write leaves nothing behind.
    /// </summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool overwrite = true)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TempName(Path.GetFileName(full)));
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            if (!overwrite)
            {
                if (!MoveNoReplace(temp, full))
                {
                    TryDelete(temp);
                    return false;
                }
            }
            else File.Move(temp, full, overwrite: true);
            NativeFiles.FlushFolder(dir);
            return true;
        }
        catch (IOException) when (!overwrite && Path.Exists(full))
        {
            // Another program made the file meanwhile; its copy is as good as ours.
            TryDelete(temp);
            return false;
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files a killed run of the game left in <paramref name="folder"/>. Only call it while
    /// holding the folder (see <see cref="DataFolderLock"/>), so no live writer's file is taken.
    /// Returns how many it removed.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos(".*" + TempSuffix))
            {
                if (!LeftoverName().IsMatch(entry.Name) || (entry is DirectoryInfo && entry.LinkTarget == null)) continue;
                try
                {
                    entry.Delete();
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>
    /// Reads a file of at most <paramref name="limit"/> bytes. A folder or a pipe is refused at once (never waited
    /// on) with an <see cref="IOException"/>; a larger file, or a device that never ends, throws
    /// <see cref="FileTooLargeException"/> after reading at most one byte past the limit.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        using var stream = OpenForRead(path);
        if (!stream.CanSeek) throw new IOException($"{path} is not a regular file");
        if (stream.Length > limit) throw new FileTooLargeException(path, limit);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > limit) throw new FileTooLargeException(path, limit);
        }
        return buffer.ToArray();
    }

    /// <summary><see cref="ReadAllBytes"/> as text: UTF-8 unless a byte order mark says otherwise.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, limit)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Keeps a file that could not be read: copied to <c>NAME.damaged</c> beside it (or <c>NAME.damaged-N</c> when
    /// that is taken by other contents), or renamed there when it is larger than <see cref="CopyLimit"/> or no
    /// regular file. Returns the name kept, or null when that failed too. A file read again before it is replaced
    /// is not copied a second time.
    /// </summary>
    public static string? KeepDamagedCopy(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget != null || Directory.Exists(path) || !entry.Exists || entry.Length > CopyLimit)
                return MoveAside(path);
            byte[] bytes;
            try
            {
                bytes = ReadAllBytes(path, CopyLimit);
            }
            catch (IOException)
            {
                return MoveAside(path);
            }
            var copy = path + ".damaged";
            for (var n = 2; Path.Exists(copy); n++)
            {
                if (new FileInfo(copy) is { LinkTarget: null, Length: var length } && length == bytes.Length
                    && File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes)) return copy;
                copy = $"{path}.damaged-{n}";
            }
            using (var f = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None)) f.Write(bytes);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Renames <paramref name="path"/> (a file, a link or a folder) to the first free <c>NAME.damaged</c>, <c>NAME.damaged-N</c>.</summary>
    public static string MoveAside(string path)
    {
        var kept = path + ".damaged";
        for (var n = 2; Path.Exists(kept) || File.Exists(kept); n++) kept = $"{path}.damaged-{n}";
        MoveEntry(path, kept);
        return kept;
    }

    /// <summary>
    /// Renames <paramref name="from"/> to <paramref name="to"/> unless something is there already; false when it was.
    /// Two programs providing the same file at once: exactly one rename wins, never one over the other.
    /// </summary>
    public static bool MoveNoReplace(string from, string to)
    {
        if (NativeFiles.RenameNoReplace(from, to) is { } moved) return moved;
        if (Path.Exists(to)) return false;
        File.Move(from, to, overwrite: false);
        return true;
    }

    /// <summary>Renames a file, a link (never its target) or a folder.</summary>
    public static void MoveEntry(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to);
    }

    /// <summary>Whether the path is a pipe or a socket, told without waiting on it (on Linux; elsewhere always false).</summary>
    public static bool IsPipe(string path) => NativeFiles.IsPipe(path);

    /// <summary>Opens a file for reading; a pipe is refused at once rather than waited on.</summary>
    public static FileStream OpenForRead(string path)
    {
        if (NativeFiles.IsPipe(path)) throw new IOException($"{path} is not a regular file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    private static string TempName(string name) =>
        $".{name}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}{TempSuffix}";

    [GeneratedRegex(@"^\..+\.([0-9]+|[0-9a-f]{16})\.tmp$")]
    private static partial Regex LeftoverName();

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
