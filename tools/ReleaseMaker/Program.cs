/*
 * Reads the command line, has ReleaseBuilder publish and pack the chosen systems, and reports each
 * outcome. Usage errors and a missing repository end with exit code 2 before anything is built.
 * Outcomes with an archive go to standard output and the others to standard error, and together
 * they decide between exit codes 0 and 1.
 */
using System.Globalization;
using Rulestone.ReleaseMaker;

// tools/release [--rid RID]... [--no-trim] [--out FOLDER]: the release archives, by default under artifacts/.
var root = FindRepositoryRoot();
if (root == null)
{
    Console.Error.WriteLine("run inside the repository");
    return 2;
}
var targets = new List<ReleaseTarget>();
var trim = true;
var output = Path.Combine(root, "artifacts");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a following value; a trailing --rid falls through to the default case
        // and prints the usage. ++i consumes the value, so args[i] in the message below is the
        // name that was not found.
        case "--rid" when i + 1 < args.Length:
            if (ReleaseTarget.Find(args[++i]) is not { } t)
            {
                Console.Error.WriteLine($"unknown system {args[i]}; known: {string.Join(", ", ReleaseTarget.All.Select(x => x.Rid))}");
                return 2;
            }
            targets.Add(t);
            break;
        case "--no-trim":
            trim = false;
            break;
        case "--out" when i + 1 < args.Length:
            // A relative folder is resolved against the current directory, not the repository
            // root.
            output = Path.GetFullPath(args[++i]);
            break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}\nusage: tools/release [--rid RID]... [--no-trim] [--out FOLDER]");
            return 2;
    }
}
// Without any --rid, every known system is built.
if (targets.Count == 0) targets.AddRange(ReleaseTarget.All);

var version = ReleaseBuilder.ReadVersion(root);
Directory.CreateDirectory(output);
Console.WriteLine($"Rulestone {version}: publishing {string.Join(", ", targets.Select(t => t.Rid))}{(trim ? ", trimmed" : "")}");
var outcomes = await ReleaseBuilder.MakeAsync(root, output, targets, new PublishSettings(trim), version);

var failed = false;
foreach (var o in outcomes)
{
    if (o.Archive != null)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {Path.GetFileName(o.Archive),-34} {Mb(o.ArchiveBytes),6} MB packed, {Mb(o.UnpackedBytes),6} MB unpacked, program {Mb(o.ProgramBytes),6} MB, published in {o.PublishTime.TotalSeconds:0.0} s"));
    else
    {
        // A system whose runtime pack the feed refuses is left out; any other failure fails the release.
        Console.Error.WriteLine((o.PackRefused ? "  left out: " : "  FAILED: ") + o.Error);
        failed |= !o.PackRefused;
    }
}
Console.WriteLine($"archives and {ReleaseBuilder.Checksums} in {output}");
// One refused system beside one packed system gives 0; if all are refused, failed stays false, but
// the second test still gives 1, since no archive was made.
return failed || outcomes.All(o => o.Archive == null) ? 1 : 0;

static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);

static string? FindRepositoryRoot()
{
    // Climbs from the current directory until a folder holds the solution file; Parent is null
    // above the drive's root, which ends the search.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
    return null;
}
