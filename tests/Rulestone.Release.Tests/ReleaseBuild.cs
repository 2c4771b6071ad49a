namespace Rulestone.Release.Tests;

/// <summary>
/// The release archives, made once for all the tests by the same code as tools/release, into a temporary folder:
/// the Linux one with the shipping settings, since it is run; the others, which are only read, with the same
/// layout at a fraction of the work, so the suite's other tests keep their machine (RULESTONE_RELEASE_FULL=1
/// makes them as shipped too). <see cref="SkipReason"/> says why they could not be made here.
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
    public IReadOnlyDictionary<string, ReleaseBuilder.Outcome> Outcomes { get; private set; } = new Dictionary<string, ReleaseBuilder.Outcome>();

    public async Task InitializeAsync()
    {
        Version = ReleaseBuilder.ReadVersion(RepositoryRoot);
        var targets = Rids.Select(r => ReleaseTarget.Find(r)!).ToList();
        var full = Environment.GetEnvironmentVariable("RULESTONE_RELEASE_FULL") == "1";
        var outcomes = await ReleaseBuilder.MakeAsync(RepositoryRoot, Folder, targets,
            t => full || t.Rid == "linux-x64" ? PublishSettings.Shipping : PublishSettings.LayoutOnly, Version).WaitAsync(PublishTimeout);
        Outcomes = outcomes.ToDictionary(o => o.Target.Rid);
        var refused = outcomes.Where(o => o.PackRefused).Select(o => o.Error).ToList();
        if (refused.Count > 0) SkipReason = "publishing is impossible here: " + string.Join("; ", refused);
        var failed = outcomes.Where(o => o.Archive == null && !o.PackRefused).Select(o => o.Error).ToList();
        if (failed.Count > 0) throw new InvalidOperationException(string.Join("\n", failed));
    }

    /// <summary>The archive of <paramref name="rid"/>; skips the test when it could not be made.</summary>
    public string Archive(string rid)
    {
        Skip.If(SkipReason != null, SkipReason);
        return Outcomes[rid].Archive!;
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
