/*
 * Compares a fresh run of the art generator with the committed files: first the set of paths, then
 * the contents, and last a second run against the first. The first run is built once and shared by
 * the tests, which just read it.
 */
namespace Rulestone.Content.Tests;

public class GeneratorOutputTests
{
    private static readonly ForgeOutput Fresh = Forge.Build();

    [Fact]
    public void A_fresh_run_makes_exactly_the_committed_files()
    {
        var root = Shipped.RepositoryRoot;
        // Paths are made relative with forward slashes to match the keys of Files on each
        // platform. The contact sheet is added by name without a look at the disk.
        var committed = ContentPaths.OwnedFolders
            .SelectMany(f => Directory.Exists(Path.Combine(root, f))
                ? Directory.GetFiles(Path.Combine(root, f), "*", SearchOption.AllDirectories)
                : Array.Empty<string>())
            .Select(p => Path.GetRelativePath(root, p).Replace(Path.DirectorySeparatorChar, '/'))
            .Append(ContentPaths.ContactSheet);
        Assert.Equal(Fresh.Files.Keys.Order(StringComparer.Ordinal), committed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_fresh_run_matches_the_committed_bytes()
    {
        var differing = Fresh.Files
            .Where(f => !SameContent(f.Key, f.Value, Path.Combine(Shipped.RepositoryRoot, f.Key)))
            .Select(f => f.Key)
            .ToList();
        // Names at most ten files, to keep the message readable.
        Assert.True(differing.Count == 0, "regenerate the art (dotnet run --project tools/ArtForge); differs: " + string.Join(", ", differing.Take(10)));
    }

    [Fact]
    public void Two_runs_give_the_same_bytes()
    {
        var again = Forge.Build();
        Assert.All(Fresh.Files, f => Assert.Equal(f.Value, again.Files[f.Key]));
    }

    // A newer zlib may pack the same pixels differently; the picture is what must not change.
    private static bool SameContent(string path, byte[] made, string committedPath)
    {
        // A missing file counts as differing.
        if (!File.Exists(committedPath)) return false;
        var committed = File.ReadAllBytes(committedPath);
        if (made.AsSpan().SequenceEqual(committed)) return true;
        // PNG files get a second chance on header and pixel data; other files must match byte for
        // byte.
        return path.EndsWith(".png", StringComparison.Ordinal)
            && PngPixels.HeaderAndData(made).AsSpan().SequenceEqual(PngPixels.HeaderAndData(committed));
    }
}
