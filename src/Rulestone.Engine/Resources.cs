namespace Rulestone.Engine;

/// <summary>
/// Loads every record or sprite of a named content folder. Files are listed in ordinal order of
/// their names, so every machine sees the same order.
/// </summary>
public static class Resources
{
    /// <summary>Turns a PNG file into a sprite. The default reads only the size; a backend may replace it.</summary>
    /// <summary>The largest text record read unless a caller says otherwise.</summary>
    public const long DefaultMostBytes = 4 * 1024 * 1024;

    public static Func<string, string, Sprite?> SpriteFactory
    {
        get => _spriteFactory ?? PngHeader.ReadSprite;
        set => _spriteFactory = value;
    }

    [ThreadStatic]
    private static Func<string, string, Sprite?>? _spriteFactory;

    /// <summary>The folder's full path under the content folder.</summary>
    public static string FolderPath(string folder) =>
        Path.Combine(DataFolders.Content, folder.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// Every text file with the given extension in <paramref name="folder"/>. A file that cannot be read
    /// is logged and skipped; a missing folder gives an empty list.
    /// </summary>
    /// <remarks>A file larger than <paramref name="mostBytes"/>, or one that is no regular file, is logged and skipped unread.</remarks>
    public static List<TextRecord> LoadAllText(string folder, string extension = ".json", long mostBytes = DefaultMostBytes)
    {
        var result = new List<TextRecord>();
        var dir = FolderPath(folder);
        if (!Directory.Exists(dir))
        {
            Log.Error($"content folder not found: {dir}");
            return result;
        }
        foreach (var path in ListFiles(dir, extension))
        {
            try
            {
                result.Add(new TextRecord(Path.GetFileNameWithoutExtension(path), path, SafeFile.ReadAllText(path, mostBytes)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cannot read {path}: {e.Message}");
            }
        }
        return result;
    }

    /// <summary>Every PNG sprite in <paramref name="folder"/>, named after its file. Unreadable files are logged and skipped.</summary>
    public static List<Sprite> LoadAllSprites(string folder)
    {
        var result = new List<Sprite>();
        var dir = FolderPath(folder);
        if (!Directory.Exists(dir))
        {
            Log.Error($"sprite folder not found: {dir}");
            return result;
        }
        foreach (var path in ListFiles(dir, ".png"))
        {
            var sprite = SpriteFactory(Path.GetFileNameWithoutExtension(path), path);
            if (sprite == null) Log.Error($"not a PNG picture: {path}");
            else result.Add(sprite);
        }
        return result;
    }

    private static IEnumerable<string> ListFiles(string dir, string extension) =>
        Directory.GetFiles(dir, "*" + extension)
            .Where(p => string.Equals(Path.GetExtension(p), extension, StringComparison.OrdinalIgnoreCase))
            .OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal);
}
