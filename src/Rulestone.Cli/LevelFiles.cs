namespace Rulestone.Cli;

/// <summary>Reading level files given on the command line.</summary>
public static class LevelFiles
{
    public static bool TryReadText(string path, out string text, out string? error)
    {
        text = "";
        error = null;
        try
        {
            text = SafeFile.ReadAllText(path, LevelFileReader.MostBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read level file {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>The level files of a folder, in the order the game lists them.</summary>
    public static IEnumerable<string> InFolder(string folder) =>
        Directory.GetFiles(folder, "*.json")
            .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal);
}
