using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Rulestone.Engine;

/// <summary>
/// The few file calls .NET does not offer on Linux: telling a pipe without waiting on it, opening without following
/// a link, and flushing a folder. Elsewhere the callers fall back to the managed calls. Only the C library's
/// fixed-argument form of open is called: calling its variable-argument form from managed code is not sound.
/// </summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchFile = 2;
    private const int AlreadyExists = 17;
    private const int NoSuchCall = 38;
    private const int NotSupported = 95;
    private const int CurrentFolder = -100;
    private const uint NoReplace = 1;

    /// <summary>Whether the calls below work here.</summary>
    public static bool Available { get; } = Probe();

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64)) return false;
        // A C library other than glibc may lack the fixed-argument open.
        return NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "__open_2", out _);
    }

    // The one flag whose value differs between the two processors.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    private const int SeekCurrent = 1;

    /// <summary>
    /// Whether the path is a pipe or a socket, found without waiting for the other end. Only a probe: a stream
    /// over a handle opened without blocking is never handed out.
    /// </summary>
    public static bool IsPipe(string path)
    {
        if (!Available) return false;
        var fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0) return false;
        var pipe = lseek(fd, 0, SeekCurrent) < 0;
        close(fd);
        return pipe;
    }

    /// <summary>Opens for appending, creating the file; a link at the path is refused rather than followed.</summary>
    public static SafeFileHandle OpenForAppend(string path)
    {
        // Exclusive creation never follows a link; the open after it refuses one planted meanwhile.
        try { new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose(); }
        catch (IOException) when (Path.Exists(path)) { }
        return Open(path, WriteOnly | Append | NoFollow | CloseOnExec);
    }

    /// <summary>
    /// Renames <paramref name="from"/> to <paramref name="to"/> unless something is there, in one step: false when it
    /// was. Null when this system cannot say (the caller falls back to a check before the rename).
    /// </summary>
    public static bool? RenameNoReplace(string from, string to)
    {
        if (!Available) return null;
        if (renameat2(CurrentFolder, from, CurrentFolder, to, NoReplace) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (errno == AlreadyExists) return false;
        if (errno is NotSupported or NoSuchCall) return null;
        throw new IOException($"{to}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut. Failures are ignored.</summary>
    public static void FlushFolder(string folder)
    {
        if (!Available) return;
        var fd = open(folder, ReadOnly | CloseOnExec);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var fd = open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(errno)}";
            throw errno == NoSuchFile ? new FileNotFoundException(message, path) : new IOException(message, errno);
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

#pragma warning disable SYSLIB1054, CA2101 // plain calls of the C library; the path goes as UTF-8 as everywhere on Linux
    // The fixed-argument open the C library offers for calls that create nothing.
    [DllImport("libc", EntryPoint = "__open_2", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int toFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);

    [DllImport("libc", SetLastError = true)]
    private static extern long lseek(int fd, long offset, int whence);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA2101
}
