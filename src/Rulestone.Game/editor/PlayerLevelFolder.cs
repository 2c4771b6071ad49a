namespace Rulestone.Game.Editor;

/// <summary>
/// The player's own levels: one level file each, in the format of the packaged levels, in the folder
/// <see cref="FolderName"/> of the data folder. Nothing is ever erased: a deleted level moves to
/// <see cref="DeletedFolderName"/> inside it.
/// </summary>
public sealed class PlayerLevelFolder
{
    public const string FolderName = "levels";
    public const string DeletedFolderName = "deleted";
    public const string Extension = ".json";

    public PlayerLevelFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    /// <summary>The levels folder of the current data folder.</summary>
    public static PlayerLevelFolder InDataFolder() => new(System.IO.Path.Combine(DataFolders.Persistent, FolderName));

    public string Path { get; }

    public string DeletedPath => System.IO.Path.Combine(Path, DeletedFolderName);

    /// <summary>Every level file of the folder by name ("Tower" before "Tower 2", case aside), readable or not.</summary>
    public List<PlayerLevel> List()
    {
        if (!Directory.Exists(Path)) return new List<PlayerLevel>();
        return Directory.EnumerateFiles(Path, "*" + Extension)
            .Select(f => System.IO.Path.GetFileName(f))
            .Where(name => !name.StartsWith('.'))
            .OrderBy(System.IO.Path.GetFileNameWithoutExtension, StringComparer.OrdinalIgnoreCase)
            .ThenBy(name => name, StringComparer.Ordinal)
            .Select(Read)
            .ToList();
    }

    /// <summary>Reads one file of the folder.</summary>
    public PlayerLevel Read(string fileName) => ReadFile(System.IO.Path.Combine(Path, fileName), fileName);

    /// <summary>Reads a level file anywhere, with the checks the packaged levels get; messages name <paramref name="shownName"/>.</summary>
    public static PlayerLevel ReadFile(string path, string shownName) => ReadWithText(path, shownName).Level;

    // A folder, a pipe, a device or a file past the catalogue's size cap is refused without waiting on it.
    private static (PlayerLevel Level, string? Text) ReadWithText(string path, string shownName)
    {
        string text;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return (Unreadable(shownName, $"{shownName}: there is no such file"), null);
            text = SafeFile.ReadAllText(path, LevelFileReader.MostBytes);
        }
        catch (FileTooLargeException)
        {
            return (Unreadable(shownName, $"{shownName}: too big for a level file (more than {LevelFileReader.MostBytes / 1024} KB)"), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (Unreadable(shownName, $"{shownName}: cannot be read: {e.Message}"), null);
        }
        var read = LevelFileReader.Read(shownName, text);
        return (new PlayerLevel(shownName, read.Level, read.Problems), text);
    }

    /// <summary>Writes <paramref name="level"/> as <paramref name="fileName"/>, replacing the file whole.</summary>
    public void Save(string fileName, LevelCreator level) =>
        SafeFile.WriteAllText(System.IO.Path.Combine(Path, CheckedName(fileName)), LevelFileReader.Write(level));

    /// <summary>Saves a new level under a free name built from <paramref name="title"/>; returns the file name.</summary>
    public string Add(string title, LevelCreator level)
    {
        var name = FreeName(title);
        Save(name, level);
        return name;
    }

    /// <summary>Copies a level to a free name after its own ("Bridge copy"); the copy is the file as it is, problems and all.</summary>
    public string Duplicate(string fileName)
    {
        var source = System.IO.Path.Combine(Path, CheckedName(fileName));
        var name = FreeName(System.IO.Path.GetFileNameWithoutExtension(fileName) + " copy");
        File.Copy(source, System.IO.Path.Combine(Path, name));
        return name;
    }

    /// <summary>Moves a level to the deleted folder, under a free name there; returns where it went.</summary>
    public string Delete(string fileName)
    {
        Directory.CreateDirectory(DeletedPath);
        var target = FreeIn(DeletedPath, System.IO.Path.GetFileNameWithoutExtension(fileName));
        File.Move(System.IO.Path.Combine(Path, CheckedName(fileName)), target);
        return target;
    }

    /// <summary>
    /// Takes in a level file from anywhere: it must be read by the level reader, or nothing is imported. The
    /// file's own text is kept, so a level travels unchanged; its name in the folder is the file's own, made free.
    /// </summary>
    public ImportResult Import(string path)
    {
        var shown = System.IO.Path.GetFileName(path);
        var (read, text) = ReadWithText(path, shown);
        if (read.Level == null || text == null) return new ImportResult(null, read.Problems);
        var name = FreeName(System.IO.Path.GetFileNameWithoutExtension(path));
        SafeFile.WriteAllText(System.IO.Path.Combine(Path, name), text);
        return new ImportResult(name, read.Problems);
    }

    /// <summary>A file name for <paramref name="title"/> that no level in the folder uses yet.</summary>
    public string FreeName(string title) => System.IO.Path.GetFileName(FreeIn(Path, title));

    private static string FreeIn(string folder, string title)
    {
        var stem = Clean(title);
        var candidate = System.IO.Path.Combine(folder, stem + Extension);
        for (var n = 2; File.Exists(candidate); n++)
            candidate = System.IO.Path.Combine(folder, $"{stem} {n}{Extension}");
        return candidate;
    }

    // Only a plain name inside the folder: a name from a dropped file or a typed title never reaches outside it.
    private static string Clean(string title)
    {
        var invalid = System.IO.Path.GetInvalidFileNameChars().Concat(new[] { '/', '\\', ':' }).ToHashSet();
        var kept = new string(title.Select(c => invalid.Contains(c) || char.IsControl(c) ? '_' : c).ToArray()).Trim().TrimStart('.');
        if (kept.Length > 60) kept = kept[..60].TrimEnd();
        return kept.Length == 0 ? "level" : kept;
    }

    private static string CheckedName(string fileName)
    {
        if (System.IO.Path.GetFileName(fileName) != fileName || fileName.StartsWith('.'))
            throw new ArgumentException($"'{fileName}' is not the name of a file in the levels folder", nameof(fileName));
        return fileName;
    }

    private static PlayerLevel Unreadable(string name, string problem) => new(name, null, new[] { problem });
}
