namespace Rulestone.ReleaseMaker;

/// <summary>One system the game ships for: its runtime identifier, the layout of its archive and the archive's kind.</summary>
public sealed record ReleaseTarget(string Rid, PackageLayout Layout)
{
    /// <summary>Every system a release is made for, in the order they are built.</summary>
    public static readonly IReadOnlyList<ReleaseTarget> All = new ReleaseTarget[]
    {
        new("linux-x64", PackageLayout.LinuxFolder),
        new("win-x64", PackageLayout.WindowsFolder),
        new("osx-arm64", PackageLayout.MacBundle),
        new("osx-x64", PackageLayout.MacBundle),
    };

    public string ExecutableName => Layout == PackageLayout.WindowsFolder ? "Rulestone.exe" : "Rulestone";

    /// <summary>Windows players expect a zip; the others keep the executable bit in a tar.gz.</summary>
    public bool IsZip => Layout == PackageLayout.WindowsFolder;

    public string PackageName(string version) => $"rulestone-{version}-{Rid}";

    public string ArchiveName(string version) => PackageName(version) + (IsZip ? ".zip" : ".tar.gz");

    public static ReleaseTarget? Find(string rid) => All.FirstOrDefault(t => t.Rid == rid);
}
