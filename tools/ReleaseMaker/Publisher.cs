using System.Diagnostics;

namespace Rulestone.ReleaseMaker;

/// <summary>Runs <c>dotnet publish</c> of the desktop program for one system, in a build folder of its own.</summary>
public static class Publisher
{
    /// <summary>What a publish did: the folder it wrote, or why it could not.</summary>
    public sealed record Result(string? Folder, string? Error, bool PackRefused, TimeSpan Time);

    public static async Task<Result> PublishAsync(string repositoryRoot, ReleaseTarget target, PublishSettings settings, string workFolder)
    {
        var output = Path.Combine(workFolder, "publish", target.Rid);
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = repositoryRoot,
        };
        foreach (var a in new[]
                 {
                     "publish", Path.Combine(repositoryRoot, "src", "Rulestone", "Rulestone.csproj"),
                     "-c", "Release", "-r", target.Rid, "-o", output, "-nologo",
                     // Its own build folder per system: publishes run side by side and never touch the source tree's obj/.
                     "--artifacts-path", Path.Combine(workFolder, "build", target.Rid),
                 }.Concat(settings.Properties()))
            start.ArgumentList.Add(a);

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Publishing is background work: the window tests running beside it in dotnet test keep their frame timing.
        try { process.PriorityClass = ProcessPriorityClass.BelowNormal; }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().ConfigureAwait(false);
        var log = await stdout.ConfigureAwait(false) + await stderr.ConfigureAwait(false);
        if (process.ExitCode == 0) return new Result(output, null, false, clock.Elapsed);

        var refused = RefusedPack(log);
        var error = refused
            ? $"{target.Rid}: the package feed does not serve this system's .NET runtime pack, so there is no {target.Rid} build"
            : $"{target.Rid}: dotnet publish failed:\n{Errors(log)}";
        return new Result(null, error, refused, clock.Elapsed);
    }

    // The runtime pack comes from the package feed like any package; a feed without it answers NU1101/NU1102.
    private static bool RefusedPack(string log) =>
        log.Split('\n').Any(line => (line.Contains("NU1101", StringComparison.Ordinal) || line.Contains("NU1102", StringComparison.Ordinal)
                                     || line.Contains("NETSDK1112", StringComparison.Ordinal))
                                    && line.Contains("Runtime", StringComparison.OrdinalIgnoreCase));

    private static string Errors(string log)
    {
        var errors = log.Split('\n').Where(l => l.Contains("error", StringComparison.OrdinalIgnoreCase)).Distinct().Take(20).ToList();
        return string.Join('\n', errors.Count > 0 ? errors : log.Split('\n').TakeLast(20));
    }

    /// <summary>The dotnet that runs this tool (under dotnet test or dotnet run), else the one on the path.</summary>
    public static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
