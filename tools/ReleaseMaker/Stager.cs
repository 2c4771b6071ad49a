/*
 * Builds the folder tree that becomes a release archive, by copying a finished publish folder and
 * the repository's documents into a fresh package folder. Stage does the layout in order: program
 * files, the content tree, the notes, then what the target's layout adds; later steps write into
 * folders that earlier ones made. RuntimePackFolder only reads the restore's JSON record, and its
 * result, null included, suits Stage's runtimeNotices parameter. No state is kept between calls,
 * only files on disk.
 */
using System.Text.Json;

namespace Rulestone.ReleaseMaker;

/// <summary>Lays out the folder an archive holds, from a publish folder and the repository's notes.</summary>
public static class Stager
{
    /// <summary>Repository files every archive carries, and their names in it.</summary>
    private static readonly (string From, string To)[] Notes =
    {
        ("README.md", "README.md"),
        ("CHANGELOG.md", "CHANGELOG.md"),
        ("LICENSE", "LICENSE.txt"),
        ("THIRD-PARTY-NOTICES.md", "THIRD-PARTY-NOTICES.md"),
        ("docs/art.md", "notes/pictures-and-sounds.md"),
        ("docs/font.md", "notes/font.md"),
    };

    // Developer files a publish may leave beside the program.
    private static readonly string[] Dropped = { ".pdb", ".dbg", ".xml" };

    /// <summary>Makes <paramref name="stage"/>/PACKAGE and returns its path.</summary>
    public static string Stage(string repositoryRoot, ReleaseTarget target, string version, string publishFolder, string stage, string? runtimeNotices)
    {
        var package = Path.Combine(stage, target.PackageName(version));
        // The copies below do not overwrite, so files left by an earlier run would make them
        // throw.
        if (Directory.Exists(package)) Directory.Delete(package, recursive: true);
        Directory.CreateDirectory(package);

        // A Mac bundle keeps the program in Contents/MacOS and its data in Contents/Resources; the
        // other layouts put both at the package root.
        var (programDir, contentParent) = target.Layout == PackageLayout.MacBundle
            ? (Path.Combine(package, "Rulestone.app", "Contents", "MacOS"), Path.Combine(package, "Rulestone.app", "Contents", "Resources"))
            : (package, package);
        Directory.CreateDirectory(programDir);
        // Takes top-level files only, so of the publish folder's subfolders just content reaches
        // the package, through CopyTree.
        foreach (var file in Directory.GetFiles(publishFolder))
            if (!Dropped.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                File.Copy(file, Path.Combine(programDir, Path.GetFileName(file)));
        CopyTree(Path.Combine(publishFolder, "content"), Path.Combine(contentParent, "content"));

        foreach (var (from, to) in Notes)
        {
            var destination = Path.Combine(package, to);
            // Creates notes/ for the entries that need it; the runtime notices below are copied
            // there and rely on it.
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(Path.Combine(repositoryRoot, from), destination);
        }
        if (runtimeNotices != null)
            foreach (var name in new[] { "LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT" })
                if (File.Exists(Path.Combine(runtimeNotices, name)))
                    File.Copy(Path.Combine(runtimeNotices, name), Path.Combine(package, "notes", "dotnet-runtime-" + name.ToLowerInvariant()));

        // The Windows layout has no case, as it needs nothing beyond the files already copied.
        switch (target.Layout)
        {
            case PackageLayout.LinuxFolder:
                File.WriteAllText(Path.Combine(package, Packaging.DesktopEntry), Packaging.Text(Packaging.DesktopEntry));
                File.WriteAllText(Path.Combine(package, Packaging.DesktopInstaller), Packaging.Text(Packaging.DesktopInstaller));
                break;
            case PackageLayout.MacBundle:
                File.WriteAllText(Path.Combine(package, "Rulestone.app", "Contents", Packaging.InfoPlist),
                    Packaging.Text(Packaging.InfoPlist).Replace("@VERSION@", version, StringComparison.Ordinal));
                // Contents/Resources exists by now because CopyTree made it. A missing icon throws
                // and stops the staging.
                File.Copy(Path.Combine(publishFolder, "content", "Icons", "Rulestone.icns"), Path.Combine(contentParent, "Rulestone.icns"));
                break;
        }
        return package;
    }

    /// <summary>
    /// The folder of the .NET runtime pack a publish used, whose licence and notices a self-contained build must carry;
    /// read from the restore's record of downloaded packs. Null when it cannot be found.
    /// </summary>
    public static string? RuntimePackFolder(string assetsFile, string rid)
    {
        if (!File.Exists(assetsFile)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = doc.RootElement;
        // Only the first package folder listed is searched; with none listed the method ends in
        // null.
        var packages = root.GetProperty("packageFolders").EnumerateObject().Select(p => p.Name).FirstOrDefault();
        var packName = "Microsoft.NETCore.App.Runtime." + rid;
        foreach (var framework in root.GetProperty("project").GetProperty("frameworks").EnumerateObject())
        {
            if (!framework.Value.TryGetProperty("downloadDependencies", out var downloads)) continue;
            foreach (var d in downloads.EnumerateArray())
                if (string.Equals(d.GetProperty("name").GetString(), packName, StringComparison.OrdinalIgnoreCase) && packages != null)
                {
                    // The restore pins the pack as an exact range, "[10.0.12, 10.0.12]".
                    var version = d.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim();
                    // For linux-x64 and the range above, this gives
                    // microsoft.netcore.app.runtime.linux-x64/10.0.12 under the package folder.
                    // NuGet stores package ids in lower case, which matters on case-sensitive file
                    // systems.
                    var folder = Path.Combine(packages, packName.ToLowerInvariant(), version);
                    // The first matching pack decides: if its folder is absent, later frameworks
                    // are not tried.
                    return Directory.Exists(folder) ? folder : null;
                }
        }
        return null;
    }

    /// <summary>
    /// Makes the directories before the files so that each copy finds its parent; empty directories
    /// are carried over too. Throws if the source is missing or a target file already exists.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
