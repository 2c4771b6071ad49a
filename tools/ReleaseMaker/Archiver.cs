/*
 * Packs a staged folder into one archive whose names all begin with the folder's own name. Write
 * lists and sorts the entries once, then hands the same list to the tar or the zip writer, so both
 * formats hold the same names in the same order. Only the tar writer stores Unix modes, and it
 * takes them from the entry's name through IsExecutable.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Rulestone.ReleaseMaker;

/// <summary>Packs a staged folder, under its own name, into a .tar.gz (keeping what is executable) or a .zip.</summary>
public static class Archiver
{
    private const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// The package path must not end in a separator: its parent is what names are made relative to,
    /// so staging /s/app yields app, app/lib and so on.
    /// </summary>
    public static void Write(string package, string archive, bool zip)
    {
        // ZipFile.Open in Create mode throws when the file exists, so an archive left by an
        // earlier run has to go first.
        if (File.Exists(archive)) File.Delete(archive);
        var parent = Path.GetDirectoryName(package)!;
        // The listing leaves out the folder itself, hence the Prepend. Ordinal order puts a folder
        // before its contents, because a shorter prefix sorts first.
        var entries = Directory.GetFileSystemEntries(package, "*", SearchOption.AllDirectories)
            .Prepend(package)
            .Select(p => (Path: p, Name: Path.GetRelativePath(parent, p).Replace('\\', '/')))
            .OrderBy(e => e.Name, StringComparer.Ordinal)
            .ToList();
        if (zip) WriteZip(entries, archive);
        else WriteTarGz(entries, archive);
    }

    /// <summary>Whether a file of a package must be executable: the program, its native libraries, the shell script.</summary>
    public static bool IsExecutable(string name)
    {
        var file = Path.GetFileName(name);
        return file == "Rulestone" || file.EndsWith(".so", StringComparison.Ordinal) || file.EndsWith(".dylib", StringComparison.Ordinal)
               || file.EndsWith(".sh", StringComparison.Ordinal);
    }

    private static void WriteTarGz(List<(string Path, string Name)> entries, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (path, name) in entries)
        {
            var isDir = Directory.Exists(path);
            // Modes come from the name and not from the disk, so they are the same on a build
            // system without Unix permissions.
            var entry = new PaxTarEntry(isDir ? TarEntryType.Directory : TarEntryType.RegularFile, isDir ? name + "/" : name)
            {
                Mode = isDir || IsExecutable(name) ? Executable : Plain,
                ModificationTime = File.GetLastWriteTimeUtc(path),
            };
            if (!isDir) entry.DataStream = File.OpenRead(path);
            tar.WriteEntry(entry);
            // WriteEntry has copied the content by now; closing here keeps one source file open at
            // a time.
            entry.DataStream?.Dispose();
        }
    }

    private static void WriteZip(List<(string Path, string Name)> entries, string archive)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (path, name) in entries)
        {
            // Folders get entries of their own, so empty ones survive unpacking.
            if (Directory.Exists(path)) zip.CreateEntry(name + "/");
            else zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
        }
    }
}
