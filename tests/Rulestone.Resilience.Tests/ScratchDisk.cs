using System.Diagnostics;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// A small memory disk (tmpfs) of a test's own, used as the data folder: it can be filled up and made read-only,
/// as a real disk fails. Mounting needs root on Linux; <see cref="SkipReason"/> says why a test cannot have one.
/// </summary>
public sealed class ScratchDisk : IDisposable
{
    private ScratchDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why no disk could be mounted, or null when <see cref="Mount"/> gave one.</summary>
    public static string? SkipReason { get; private set; }

    /// <summary>A disk of <paramref name="kilobytes"/> KB at <paramref name="path"/>, or null (with <see cref="SkipReason"/> set).</summary>
    public static ScratchDisk? Mount(string path, int kilobytes)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsLinux()) { SkipReason = "memory disks are mounted on Linux only"; return null; }
        var (code, said) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", path);
        if (code == 0) return new ScratchDisk(path);
        SkipReason = $"cannot mount a memory disk here (root is needed): {said.Trim()}";
        return null;
    }

    /// <summary>Fills the disk to its last byte with a file of its own; returns that file.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        // Unbuffered, so closing it has nothing left to write.
        using var f = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
        }
        // Tmpfs may still take a byte or two in a page already held; take those too.
        try { while (true) f.WriteByte(1); }
        catch (IOException) { }
        return filler;
    }

    public void MakeReadOnly() => Check(Run("mount", "-o", "remount,ro", Path));

    public void MakeWritable() => Check(Run("mount", "-o", "remount,rw", Path));

    public void Dispose() => Run("umount", "-l", Path);

    private static void Check((int Code, string Said) result)
    {
        if (result.Code != 0) throw new InvalidOperationException(result.Said);
    }

    private static (int, string) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            var said = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, said);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
