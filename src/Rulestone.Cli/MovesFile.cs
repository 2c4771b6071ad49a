namespace Rulestone.Cli;

/// <summary>A file of move letters, for sequences too long to pass as one argument; spaces and line breaks are ignored.</summary>
public static class MovesFile
{
    /// <summary>Far beyond any line of play worth replaying, and small enough to hold at once.</summary>
    public const long MostBytes = 64 * 1024 * 1024;

    public static bool TryRead(string path, out string moves, out string? error)
    {
        moves = "";
        error = null;
        try
        {
            var text = SafeFile.ReadAllText(path, MostBytes);
            moves = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read moves file {path}: {e.Message}";
            return false;
        }
    }
}
