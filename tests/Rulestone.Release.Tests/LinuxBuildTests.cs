/*
 * Runs the packaged Linux program as a child process and judges it by exit code, output,
 * screenshots, log and data folder. Unpack extracts the archive and makes it read-only, Run starts
 * the program with its environment turned towards the test's folder, and Snapshot shows whether
 * the package was touched. All these paths lie under one folder made anew for each test. Dispose
 * has to give write permission back before it can delete that folder.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Rulestone.Release.Tests;

/// <summary>
/// The Linux archive as a player gets it: unpacked into a folder nobody may write to, far from the source tree,
/// started from another folder with the player's default data folder.
/// </summary>
public sealed class LinuxBuildTests : IClassFixture<ReleaseBuild>, IDisposable
{
    /// <summary>
    /// Limits a single start of the program, so every retry has the full time again.
    /// </summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Compared exactly with one pixel of a button, so a changed theme colour or a shifted layout
    /// fails the play test.
    /// </summary>
    private static readonly (byte, byte, byte) AccentGreen = (56, 115, 81);
    private const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly ReleaseBuild _build;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rulestone-unpacked-" + Guid.NewGuid().ToString("N"));

    public LinuxBuildTests(ReleaseBuild build)
    {
        _build = build;
        Directory.CreateDirectory(_folder);
    }

    private string Xdg => Path.Combine(_folder, "xdg");

    /// <summary>Where the game keeps the player's files on Linux, under XDG_DATA_HOME.</summary>
    private string DataFolder => Path.Combine(Xdg, "Rulestone");

    /// <summary>
    /// Gives an empty text while there is no log, so it can be asked even after a start that
    /// crashed before writing one.
    /// </summary>
    private string Log() => File.Exists(Path.Combine(DataFolder, "rulestone.log")) ? File.ReadAllText(Path.Combine(DataFolder, "rulestone.log")) : "";

    [SkippableFact]
    public async Task The_program_prints_the_version_of_the_build()
    {
        var package = Unpack();

        // Without a script Run starts no virtual display, so the version must be printed without
        // needing a window.
        var (code, stdout, stderr) = await Run(package, null, "--version");

        Assert.True(code == 0, stderr);
        Assert.Equal($"Rulestone {_build.Version}", stdout.Trim());
        Assert.False(Directory.Exists(Xdg), "--version touched the data folder");
    }

    [SkippableFact]
    public async Task Unpacked_read_only_it_reaches_the_title_wins_level_one_keeps_the_progress_and_quits_cleanly()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && VirtualDisplay.ServerPath == null,
            "no DISPLAY and no Xvfb (install the xvfb package) to open a window");
        var package = Unpack();
        // Taken after Unpack has finished with the files, so that any later difference comes from
        // running the game.
        var before = Snapshot(package);
        var title = Path.Combine(_folder, "title.png");
        var won = Path.Combine(_folder, "won.png");
        var script = Path.Combine(_folder, "script.txt");
        // Waits both in real time and in frames: on a busy machine a frame's game time is cut short, so the doors
        // and the win panel's fade take longer than they say.
        File.WriteAllLines(script, new[] { "wait 2", "frames 10", $"screenshot {title}", "click Play", "wait 2", "frames 10", "click Level1", "frames 5" }
            .Concat(Enumerable.Repeat("key Right", 7))
            .Concat(new[] { "wait 3", "frames 20", $"screenshot {won}", "quit" }));

        var (code, stdout, stderr) = await Run(package, script, "--script", script);
        // Tries again only after a segmentation fault with no first frame in the log. Any other
        // exit code, or a crash once drawing has begun, leaves the loop and is judged below, as is
        // the last result when the waits are used up.
        foreach (var wait in WindowStarts.RetryWaits)
        {
            if (code != WindowStarts.SegmentationFault || Log().Contains("first frame drawn", StringComparison.Ordinal)) break;
            await Task.Delay(wait);
            (code, stdout, stderr) = await Run(package, script, "--script", script);
        }

        Assert.True(code == 0, $"exit {code}\nstdout:\n{stdout}\nstderr:\n{stderr}");
        // Points are given from the picture's centre at 960, 540 and counted upwards, so this is x
        // 810 and 460 above the bottom edge.
        var play = At(PngImage.Read(title), 960 - 150, 540 - 80);
        Assert.True(play == AccentGreen, $"the title's Play button is not on the screenshot: {play}");
        var next = At(PngImage.Read(won), 960 - 180, 540 + 10);
        Assert.True(next == AccentGreen, $"the win panel's Next button is not on the screenshot: {next}");
        Assert.True(File.Exists(Path.Combine(DataFolder, "Level")), "no progress database in the default data folder");
        Assert.Contains("first frame drawn", Log(), StringComparison.Ordinal);
        Assert.DoesNotContain(" ERROR ", Log(), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(package));
    }

    // Unpacks the archive as tar does, keeping modes, then takes every write permission away.
    private string Unpack()
    {
        // Checked before the archive is asked for, so other systems skip without needing it.
        if (!OperatingSystem.IsLinux()) throw new SkipException("the Linux build runs only on Linux");
        var archive = _build.Archive("linux-x64");
        var unpacked = Path.Combine(_folder, "unpacked");
        Directory.CreateDirectory(unpacked);
        using (var file = File.OpenRead(archive))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        // Clears only the write bits, so 755 becomes 555 and 644 becomes 444 and the program stays
        // executable. The unpacked folder itself is appended, since the listing holds only what is
        // below it.
        foreach (var path in Directory.GetFileSystemEntries(unpacked, "*", SearchOption.AllDirectories).Append(unpacked))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~WriteBits);
        return Path.Combine(unpacked, _build.PackageName("linux-x64"));
    }

    // Started from the test's own folder, never the package's, with only the platform's data folder to go by.
    private async Task<(int Code, string Stdout, string Stderr)> Run(string package, string? script, params string[] args)
    {
        // Starts a virtual display only for a scripted run without a DISPLAY. Being declared
        // before the process, it is disposed after it, so the game does not lose its window early.
        using var display = script == null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : VirtualDisplay.Start();
        var start = new ProcessStartInfo(Path.Combine(package, "Rulestone"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _folder,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Both point into the test's folder to keep the run away from the real player's files. The
        // two variables removed below could otherwise carry a developer's own settings into a test
        // of the defaults.
        start.Environment["XDG_DATA_HOME"] = Xdg;
        start.Environment["HOME"] = Path.Combine(_folder, "home");
        start.Environment.Remove("RULESTONE_DATA_DIR");
        start.Environment.Remove("RULESTONE_CONTENT_DIR");
        if (display != null) start.Environment["DISPLAY"] = display.Name;

        using var p = Process.Start(start)!;
        // Both streams are read from the start, because a program that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(RunTimeout);
        try
        {
            await p.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Ends child processes as well, then reports the limit in place of a bare
            // cancellation.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the published game did not finish within {RunTimeout.TotalSeconds} s");
        }
        return (p.ExitCode, await stdout, await stderr);
    }

    // Write permissions stop other users, not root; the folder must also be left exactly as unpacked.
    private static string Snapshot(string folder) => string.Join('\n',
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => $"{Path.GetRelativePath(folder, p)} {(File.Exists(p) ? new FileInfo(p).Length : -1)} {File.GetLastWriteTimeUtc(p).Ticks}"));

    /// <summary>
    /// Takes y from the bottom while image rows count from the top: in a picture 1080 high, yUp 460
    /// is row 619. Alpha is ignored.
    /// </summary>
    private static (byte, byte, byte) At(PngImage image, int x, int yUp)
    {
        var (r, g, b, _) = image[x, image.Height - 1 - yUp];
        return (r, g, b);
    }

    public void Dispose()
    {
        try
        {
            // Deleting an entry needs write permission on the folder that holds it, not on the
            // file, so only folders get the owner's bit back. I/O and permission errors are
            // swallowed, so a leftover temporary folder does not fail a test.
            if (OperatingSystem.IsLinux())
                foreach (var path in Directory.GetFileSystemEntries(_folder, "*", SearchOption.AllDirectories))
                    if (Directory.Exists(path)) File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
