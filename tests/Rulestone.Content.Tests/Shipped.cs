namespace Rulestone.Content.Tests;

/// <summary>The content the game ships: the copy next to the tests, and the repository it came from.</summary>
internal static class Shipped
{
    public static string Content => DataFolders.Content;

    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>Every member that can lie on a board as a tile: all but the grade placeholders used by negation and lookup.</summary>
    public static IEnumerable<WordEnum> TileWords =>
        Enum.GetValues<WordEnum>().Where(w => w is not WordEnum.Grade and not WordEnum.None);

    public static IEnumerable<WordEnum> ObjectKinds =>
        Enum.GetValues<WordEnum>().Where(w => (int)w >= 1000 && w != WordEnum.Wall);

    public static IReadOnlySet<string> SpriteNames(string folder) =>
        Directory.GetFiles(Path.Combine(Content, folder), "*.png").Select(Path.GetFileNameWithoutExtension).ToHashSet()!;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("tests run outside the repository");
    }
}
