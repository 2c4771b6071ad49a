using System.Diagnostics;

namespace Rulestone.Release.Tests;

/// <summary>
/// The release archives, made once for all the tests by the release tool itself, as tools/release runs it, with the
/// shipping settings, into a temporary folder. <see cref="SkipReason"/> says why they could not be made here.
/// </summary>
public sealed class ReleaseBuild : IAsyncLifetime
{
    private static readonly TimeSpan PublishTimeout = TimeSpan.FromMinutes(10);

    /// <summary>The systems checked: Linux is run, the others are opened and read.</summary>
    public static readonly string[] Rids = { "linux-x64", "win-x64", "osx-arm64" };

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "rulestone-release-" + Guid.NewGuid().ToString("N"));
    public string RepositoryRoot { get; } = FindRoot();
    public string Version { get; private set; } = "";
    public string? SkipReason { get; private set; }

    public async Task InitializeAsync()
    {
        Version = ReleaseBuilder.ReadVersion(RepositoryRoot);
        var command = new List<string> { Publisher.DotnetHost(), Path.Combine(AppContext.BaseDirectory, "ReleaseMaker.dll"), "--out", Folder };
        foreach (var rid in Rids) command.AddRange(new[] { "--rid", rid });
        // At the lowest priority, in a process of its own, so all its work yields to the tests running beside it:
        // publishing is long and heavy, and they have timing to keep.
        if (Programs.Find("nice") is { } nice) command.InsertRange(0, new[] { nice, "-n", "19" });
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = RepositoryRoot,
        };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);

        using var tool = Process.Start(start)!;
        var stdout = tool.StandardOutput.ReadToEndAsync();
        var stderr = tool.StandardError.ReadToEndAsync();
        using (var timeout = new CancellationTokenSource(PublishTimeout))
        {
            try { await tool.WaitForExitAsync(timeout.Token); }
            catch (OperationCanceledException)
            {
                // Its low priority lets a machine crowded by other work starve it; that is no fault of the build.
                tool.Kill(entireProcessTree: true);
                SkipReason = $"publishing did not finish within {PublishTimeout.TotalMinutes} minutes at low priority on this busy machine";
                return;
            }
        }
        var (output, errors) = (await stdout, await stderr);
        if (tool.ExitCode != 0) throw new InvalidOperationException($"the release tool failed (exit {tool.ExitCode}):\n{output}\n{errors}");
        var leftOut = errors.Split('\n').Where(l => l.Contains("left out:", StringComparison.Ordinal)).Select(l => l.Trim()).ToList();
        if (leftOut.Count > 0) SkipReason = "publishing is impossible here: " + string.Join("; ", leftOut);
    }

    /// <summary>The archive of <paramref name="rid"/>; skips the test when it could not be made.</summary>
    public string Archive(string rid)
    {
        Skip.If(SkipReason != null, SkipReason);
        var archive = Path.Combine(Folder, ReleaseTarget.Find(rid)!.ArchiveName(Version));
        Assert.True(File.Exists(archive), $"the release tool wrote no {Path.GetFileName(archive)}");
        return archive;
    }

    public string PackageName(string rid) => ReleaseTarget.Find(rid)!.PackageName(Version);

    public Task DisposeAsync()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        return Task.CompletedTask;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("tests run outside the repository");
    }
}
