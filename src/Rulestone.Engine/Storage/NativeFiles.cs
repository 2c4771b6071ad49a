using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Rulestone.Engine;

/// <summary>
/// The few file calls .NET does not offer on Linux: opening without blocking on a pipe and without following a link,
/// and flushing a folder. Elsewhere the callers fall back to the managed calls.
/// </summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchFile = 2;
    private const int Permissions = 0b110_100_100;

    /// <summary>Whether the calls below work here.</summary>
    public static bool Available =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    // The one flag whose value differs between the two processors.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens for reading without waiting for a writer when the path is a pipe.</summary>
    public static SafeFileHandle OpenForRead(string path) => Open(path, ReadOnly | NonBlocking | CloseOnExec);

    /// <summary>Opens for appending, creating the file; a link at the path is refused rather than followed.</summary>
    public static SafeFileHandle OpenForAppend(string path) =>
        Open(path, WriteOnly | Append | Create | NonBlocking | NoFollow | CloseOnExec);

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut. Failures are ignored.</summary>
    public static void FlushFolder(string folder)
    {
        if (!Available) return;
        var fd = open(folder, ReadOnly | CloseOnExec, 0);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var fd = open(path, flags, Permissions);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            var message = $"{path}: {Marshal.GetPInvokeErrorMessage(errno)}";
            throw errno == NoSuchFile ? new FileNotFoundException(message, path) : new IOException(message, errno);
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

#pragma warning disable SYSLIB1054, CA2101 // plain calls of the C library; the path goes as UTF-8 as everywhere on Linux
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA2101
}
