/*
 * Turns a list of targets into archives and a checksum list. MakeAsync publishes all targets at
 * once, then stages and packs them one after another, since those steps share the stage folder. A
 * failed publish becomes an Outcome with an error and does not stop the others, while an exception
 * from staging or packing ends the whole run before the checksums are written.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Rulestone.ReleaseMaker;

/// <summary>Makes the release: publishes every target side by side, lays out and packs each, and lists their checksums.</summary>
public static class ReleaseBuilder
{
    /// <summary>What became of one target: its archive and sizes, or why there is none.</summary>
    public sealed record Outcome(ReleaseTarget Target, string? Archive, string? Error, bool PackRefused,
        long ProgramBytes, long UnpackedBytes, long ArchiveBytes, TimeSpan PublishTime);

    public const string Checksums = "SHA256SUMS";

    public static async Task<IReadOnlyList<Outcome>> MakeAsync(string repositoryRoot, string outputFolder,
        IReadOnlyList<ReleaseTarget> targets, PublishSettings settings, string version)
    {
        var work = Path.Combine(outputFolder, "work");
        // WhenAll returns results in the order of its tasks, so published[i] belongs to targets[i]
        // whichever finishes first.
        var published = await Task.WhenAll(targets.Select(t => Publisher.PublishAsync(repositoryRoot, t, settings, work))).ConfigureAwait(false);
        var outcomes = new List<Outcome>();
        for (var i = 0; i < targets.Count; i++)
        {
            var (target, result) = (targets[i], published[i]);
            // A null Folder is how Publisher reports failure; the sizes are then zero and Archive
            // is null, which callers test for.
            if (result.Folder == null)
            {
                outcomes.Add(new Outcome(target, null, result.Error, result.PackRefused, 0, 0, 0, result.Time));
                continue;
            }
            // This path must follow the --artifacts-path that Publisher passes, work/build/RID;
            // the build puts the project's obj folder beneath it.
            var assets = Path.Combine(work, "build", target.Rid, "obj", "Rulestone", "project.assets.json");
            var package = Stager.Stage(repositoryRoot, target, version, result.Folder, Path.Combine(work, "stage"),
                Stager.RuntimePackFolder(assets, target.Rid));
            var archive = Path.Combine(outputFolder, target.ArchiveName(version));
            Archiver.Write(package, archive, target.IsZip);
            // Measured in the publish folder, whereas UnpackedBytes sums the staged package.
            var programBytes = new FileInfo(Path.Combine(result.Folder, target.ExecutableName)).Length;
            outcomes.Add(new Outcome(target, archive, null, false, programBytes, FolderBytes(package), new FileInfo(archive).Length, result.Time));
        }
        // Every archive of this version in the folder, so a release made one system at a time is listed whole.
        WriteChecksums(outputFolder, Directory.GetFiles(outputFolder, $"rulestone-{version}-*")
            .Where(f => f.EndsWith(".zip", StringComparison.Ordinal) || f.EndsWith(".tar.gz", StringComparison.Ordinal)));
        return outcomes;
    }

    /// <summary>The version property of the desktop program, as the build sees it.</summary>
    public static string ReadVersion(string repositoryRoot)
    {
        var start = new ProcessStartInfo(Publisher.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "msbuild", Path.Combine(repositoryRoot, "src", "Rulestone", "Rulestone.csproj"), "-getProperty:Version", "-nologo" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Output is drained before waiting: a child that fills the pipe would block, and
        // WaitForExit would never return.
        var version = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        // The version becomes part of archive names, so an empty value or one with inner
        // whitespace, such as several lines of build messages, is rejected even when the exit code
        // is 0.
        if (p.ExitCode != 0 || version.Length == 0 || version.Any(char.IsWhiteSpace))
            throw new InvalidOperationException($"cannot read the version property: {version} {p.StandardError.ReadToEnd()}".Trim());
        return version;
    }

    /// <summary>
    /// Sums file lengths at every depth; folders themselves add nothing.
    /// </summary>
    public static long FolderBytes(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// Replaces the whole list each time, hashing archives from earlier runs again. The query is
    /// lazy, so each file is opened and hashed only as WriteAllLines asks for its line. Hash, two
    /// spaces and bare file name is the form sha256sum -c reads, to be run from the output folder.
    /// </summary>
    private static void WriteChecksums(string outputFolder, IEnumerable<string> archives)
    {
        var lines = archives.Order(StringComparer.Ordinal).Select(a =>
        {
            using var file = File.OpenRead(a);
            return $"{Convert.ToHexStringLower(SHA256.HashData(file))}  {Path.GetFileName(a)}";
        });
        File.WriteAllLines(Path.Combine(outputFolder, Checksums), lines);
    }
}
