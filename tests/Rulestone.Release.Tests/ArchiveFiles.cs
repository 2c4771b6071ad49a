/*
 * Loads a whole release archive into memory so that tests can look up entries without unpacking
 * it. Read goes by the file name: .zip is opened as a zip, anything else as a gzip-compressed tar.
 * Modes are filled from tar entries alone, so IsExecutable answers false for every file of a zip.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Rulestone.Release.Tests;

/// <summary>The files of a release archive read into memory, by their path inside it, with their Unix modes where the archive keeps them.</summary>
public sealed class ArchiveFiles
{
    private ArchiveFiles(Dictionary<string, byte[]> bytes, Dictionary<string, UnixFileMode> modes)
    {
        Bytes = bytes;
        Modes = modes;
    }

    public IReadOnlyDictionary<string, byte[]> Bytes { get; }
    public IReadOnlyDictionary<string, UnixFileMode> Modes { get; }

    public static ArchiveFiles Read(string archive)
    {
        var bytes = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var modes = new Dictionary<string, UnixFileMode>(StringComparer.Ordinal);
        using var file = File.OpenRead(archive);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = new ZipArchive(file, ZipArchiveMode.Read);
            // A zip marks a folder only by the slash at the end of its name.
            foreach (var entry in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                using var data = entry.Open();
                bytes.Add(entry.FullName, ReadAll(data));
            }
        }
        else
        {
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                if (entry.EntryType != TarEntryType.RegularFile) continue;
                // An empty file has no data stream. The bytes are copied before the next entry is
                // asked for, as the reader moves forward through the stream; Add throws if a path
                // occurs twice.
                bytes.Add(entry.Name, entry.DataStream == null ? Array.Empty<byte>() : ReadAll(entry.DataStream));
                modes.Add(entry.Name, entry.Mode);
            }
        }
        return new ArchiveFiles(bytes, modes);
    }

    /// <summary>
    /// Asks for the owner's and the others' bit, so 755 passes and 700 does not. An unknown name
    /// gives false, whereas Text throws for one.
    /// </summary>
    public bool IsExecutable(string name) => Modes.TryGetValue(name, out var m) && m.HasFlag(UnixFileMode.UserExecute) && m.HasFlag(UnixFileMode.OtherExecute);

    public string Text(string name) => System.Text.Encoding.UTF8.GetString(Bytes[name]);

    private static byte[] ReadAll(Stream s)
    {
        using var copy = new MemoryStream();
        s.CopyTo(copy);
        return copy.ToArray();
    }
}
