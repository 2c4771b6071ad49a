namespace Rulestone.Engine.Tests;

/// <summary>Where a program finds its content: unpacked releases, the macOS bundle, and a source checkout.</summary>
public class ContentFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "rulestone-content-" + Guid.NewGuid().ToString("N"));

    // Folders made under the root, the program's folder, and where its content must be found (null: beside it).
    [Theory]
    [InlineData(new[] { "game/content" }, "game", "game/content")]
    [InlineData(new[] { "Rulestone.app/Contents/MacOS", "Rulestone.app/Contents/Resources/content" }, "Rulestone.app/Contents/MacOS", "Rulestone.app/Contents/Resources/content")]
    [InlineData(new[] { "content/LevelCreators", "src/Rulestone/bin/Debug" }, "src/Rulestone/bin/Debug", "content")]
    [InlineData(new[] { "game/content", "content/LevelCreators" }, "game", "game/content")]
    [InlineData(new[] { "content", "game" }, "game", null)]
    public void The_content_beside_the_program_wins_then_the_bundle_then_the_nearest_checkout(string[] folders, string program, string? expected)
    {
        foreach (var f in folders) Directory.CreateDirectory(Path.Combine(_root, f));
        var programDir = Path.Combine(_root, program);

        var found = DataFolders.FindContent(programDir);

        Assert.Equal(Path.GetFullPath(Path.Combine(_root, expected ?? program + "/content")), Path.GetFullPath(found));
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
