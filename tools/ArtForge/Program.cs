/*
 * Builds the whole output in memory before writing it under the chosen root, and exits with 1 if
 * no root is found.
 */
using Rulestone.ArtForge;

// dotnet run --project tools/ArtForge [-- --out ROOT]: regenerates content/ and the contact sheet.
var root = args.Length == 2 && args[0] == "--out" ? Path.GetFullPath(args[1]) : FindRepositoryRoot();
if (root == null)
{
    Console.Error.WriteLine("run inside the repository, or give --out ROOT");
    return 1;
}
var output = Forge.Build();
Forge.Write(output, root);
Console.WriteLine($"wrote {output.Files.Count} files under {root}");
return 0;

static string? FindRepositoryRoot()
{
    // Climbs from the current directory to the drive root, so the tool also works from a
    // subfolder.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
    return null;
}
