/*
 * Reads the Linux, Windows and macOS archives and compares them with the repository's content and
 * with the header fields their program formats prescribe. ReleaseBuild, shared by the tests of the
 * class, names the archive, the package folder and the version, and ArchiveFiles brings the
 * entries into memory. Every entry lies under the package folder, so each lookup starts with that
 * name. Two helpers walk the icon file and the Mach-O load commands by their offsets.
 */
using System.Buffers.Binary;

namespace Rulestone.Release.Tests;

/// <summary>What each system's archive holds; the Windows and macOS ones cannot run here, so they are read.</summary>
public class ArchiveTests : IClassFixture<ReleaseBuild>
{
    /// <summary>
    /// Expected directly under the package folder in every archive, so on macOS beside the app
    /// bundle and not inside it.
    /// </summary>
    private static readonly string[] Notes =
        { "README.md", "CHANGELOG.md", "LICENSE.txt", "THIRD-PARTY-NOTICES.md", "notes/font.md", "notes/pictures-and-sounds.md",
          "notes/dotnet-runtime-license.txt", "notes/dotnet-runtime-third-party-notices.txt" };

    private readonly ReleaseBuild _build;

    public ArchiveTests(ReleaseBuild build) => _build = build;

    /// <summary>
    /// The second value is the folder that holds content, below the package folder: empty except
    /// for macOS, where it lies in the bundle's resources. The program paths are counted from the
    /// package folder too.
    /// </summary>
    [SkippableTheory]
    [InlineData("linux-x64", "", new[] { "Rulestone", "libraylib.so", "libe_sqlite3.so" })]
    [InlineData("win-x64", "", new[] { "Rulestone.exe", "raylib.dll", "e_sqlite3.dll" })]
    [InlineData("osx-arm64", "Rulestone.app/Contents/Resources/", new[] { "Rulestone.app/Contents/MacOS/Rulestone", "Rulestone.app/Contents/MacOS/libraylib.dylib", "Rulestone.app/Contents/MacOS/libe_sqlite3.dylib" })]
    public void Each_archive_holds_in_one_folder_the_program_its_libraries_the_whole_content_and_the_notes(string rid, string contentParent, string[] program)
    {
        var files = ArchiveFiles.Read(_build.Archive(rid));
        var top = _build.PackageName(rid) + "/";

        Assert.All(files.Bytes.Keys, name => Assert.StartsWith(top, name, StringComparison.Ordinal));
        Assert.All(program.Concat(Notes), name => Assert.Contains(top + name, files.Bytes.Keys));
        Assert.DoesNotContain(files.Bytes.Keys, name => name.EndsWith(".pdb", StringComparison.Ordinal) || name.EndsWith(".dbg", StringComparison.Ordinal));

        var content = Path.Combine(_build.RepositoryRoot, "content");
        // Cuts the prefix off, so that an entry ending in content/Icons/Rulestone.ico becomes
        // Icons/Rulestone.ico, the same form the repository's relative paths are brought to below.
        var shipped = files.Bytes.Where(f => f.Key.StartsWith(top + contentParent + "content/", StringComparison.Ordinal))
            .ToDictionary(f => f.Key[(top + contentParent + "content/").Length..], f => f.Value);
        var expected = Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(content, f).Replace('\\', '/'), File.ReadAllBytes);
        // Comparing the names first reports missing and surplus files, and makes the lookup by key
        // in the next check certain to succeed.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), shipped.Keys.Order(StringComparer.Ordinal));
        Assert.All(expected, f => Assert.True(f.Value.AsSpan().SequenceEqual(shipped[f.Key]), $"{f.Key} differs from the repository's"));
    }

    [SkippableFact]
    public void The_linux_archive_keeps_the_program_executable_and_brings_its_menu_entry()
    {
        var files = ArchiveFiles.Read(_build.Archive("linux-x64"));
        var top = _build.PackageName("linux-x64") + "/";

        // An ELF file starts with byte 0x7F and the letters ELF. The four-digit escape is needed
        // because \x would take the E as one more hex digit.
        Assert.Equal("\u007fELF"u8.ToArray(), files.Bytes[top + "Rulestone"][..4]);
        Assert.All(new[] { "Rulestone", "libraylib.so", "libe_sqlite3.so", "install-desktop-entry.sh" },
            name => Assert.True(files.IsExecutable(top + name), $"{name} is not executable"));
        // A plain text file without the bit shows that the modes are set per file and not for the
        // whole archive.
        Assert.False(files.IsExecutable(top + "README.md"));

        // Split at line feeds and compared as whole lines, so carriage returns would make these
        // checks fail.
        var entry = files.Text(top + "rulestone.desktop").Split('\n');
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Exec=Rulestone", entry);
        Assert.Contains("Icon=rulestone", entry);
    }

    [SkippableFact]
    public void The_windows_program_opens_no_console_and_carries_the_icon()
    {
        var files = ArchiveFiles.Read(_build.Archive("win-x64"));
        var exe = files.Bytes[_build.PackageName("win-x64") + "/Rulestone.exe"];

        Assert.Equal("MZ"u8.ToArray(), exe[..2]);
        // The DOS header keeps the offset of the PE header at 0x3C.
        var pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), exe[pe..(pe + 4)]);
        const int guiSubsystem = 2;
        // The optional header starts 24 bytes after the PE offset, 4 for the signature and 20 for
        // the COFF header, and holds the subsystem at 68. The value 2 is a GUI program, for which
        // Windows opens no console.
        Assert.Equal(guiSubsystem, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 24 + 68)));
        // The picture's bytes are stored unchanged as a resource, so a plain search finds them.
        Assert.True(exe.AsSpan().IndexOf(IcoPicture(256)) >= 0, "the 256-pixel icon is not in the program's resources");
    }

    [SkippableFact]
    public void The_macos_bundle_holds_a_signed_arm64_program_its_version_and_its_icon()
    {
        var files = ArchiveFiles.Read(_build.Archive("osx-arm64"));
        var app = _build.PackageName("osx-arm64") + "/Rulestone.app/Contents/";
        var program = files.Bytes[app + "MacOS/Rulestone"];

        Assert.True(files.IsExecutable(app + "MacOS/Rulestone"));
        // The magic number of a 64-bit Mach-O file in little-endian order; the CPU type follows at
        // offset 4.
        Assert.Equal(0xFEEDFACF, BinaryPrimitives.ReadUInt32LittleEndian(program));
        const int arm64 = 0x0100000C;
        Assert.Equal(arm64, BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(4)));
        // Apple silicon runs no program without at least an ad-hoc signature.
        Assert.Contains(0x1Du, LoadCommands(program));

        var plist = files.Text(app + "Info.plist");
        // The match includes the line break and the two-space indent, so a plist laid out
        // differently fails even with the same values.
        Assert.Contains("<key>CFBundleExecutable</key>\n  <string>Rulestone</string>", plist, StringComparison.Ordinal);
        Assert.Contains($"<key>CFBundleShortVersionString</key>\n  <string>{_build.Version}</string>", plist, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_build.RepositoryRoot, "content", "Icons", "Rulestone.icns")), files.Bytes[app + "Resources/Rulestone.icns"]);
    }

    /// <summary>
    /// Returns the raw bytes of the first picture of this width. An ICO file has a 6-byte header
    /// with the count at 4, then 16-byte entries whose first byte is the width, with 0 for 256.
    /// Length and offset stand at 8 and 12 of an entry, and the offset counts from the start of the
    /// file.
    /// </summary>
    private byte[] IcoPicture(int size)
    {
        var ico = File.ReadAllBytes(Path.Combine(_build.RepositoryRoot, "content", "Icons", "Rulestone.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var e = ico.AsSpan(6 + 16 * i);
            if ((e[0] == 0 ? 256 : e[0]) != size) continue;
            var length = BinaryPrimitives.ReadInt32LittleEndian(e[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(e[12..]);
            return ico[offset..(offset + length)];
        }
        throw new InvalidDataException($"the icon has no {size}-pixel picture");
    }

    /// <summary>
    /// Yields the type of each load command. The commands follow the 32-byte header, which has
    /// their count at 16. Each begins with its type and its size, and the size includes those eight
    /// bytes, so adding it leads to the next command. Type 0x1D is the code signature.
    /// </summary>
    private static IEnumerable<uint> LoadCommands(byte[] macho)
    {
        var count = BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(16));
        var at = 32;
        for (var i = 0; i < count; i++)
        {
            yield return BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at));
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at + 4));
        }
    }
}
