namespace Rulestone.Testing;

/// <summary>
/// A data folder and a content folder of a test's own, in use by the game from construction, removed afterwards.
/// Everything the game reads once per run (the persistent scene, preferences, level catalogue, sprites) is read
/// afresh on both sides, so one test's folders never leak into the next.
/// </summary>
public class TempFolders : IDisposable
{
    public TempFolders(bool withContent = false) : this("rulestone-test-", withContent)
    {
    }

    protected TempFolders(string prefix, bool withContent = false)
    {
        Root = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Content = Path.Combine(Root, "content");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Content);
        DataFolders.UsePersistent(Data);
        DataFolders.UseContent(Content);
        if (withContent) CopyShippedContent();
        ReadAfresh();
    }

    public string Root { get; }
    public string Data { get; }
    public string Content { get; }
    public string LevelFolder => Path.Combine(Content, LoadLeverCreator.Folder);

    /// <summary>The player's progress database.</summary>
    public string LevelFile => Path.Combine(Data, "Level");

    /// <summary>Empty 2 × 2 levels numbered 0 to <paramref name="count"/> − 1 in the content folder.</summary>
    public static TempFolders WithLevels(int count)
    {
        var folders = new TempFolders();
        for (var id = 0; id < count; id++)
            folders.WriteLevel($"Level_{id:00}.json", new LevelCreator { LevelId = id, RowNum = 2, ColNum = 2 });
        return folders;
    }

    public string DataFile(string name) => Path.Combine(Data, name);

    /// <summary>Writes <paramref name="text"/> as <paramref name="name"/> in the root, outside both folders; returns its path.</summary>
    public string Write(string name, string text)
    {
        var file = Path.Combine(Root, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void WriteLevel(string fileName, LevelCreator level)
    {
        Directory.CreateDirectory(LevelFolder);
        File.WriteAllText(Path.Combine(LevelFolder, fileName), LevelFileReader.Write(level));
    }

    /// <summary>Writes a PNG header of 8 × 8 pixels as each of <paramref name="fileNames"/> in the content's <paramref name="folder"/>.</summary>
    public void WriteSprite(string folder, params string[] fileNames)
    {
        var dir = Path.Combine(Content, folder.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(dir);
        byte[] header = { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8 };
        foreach (var fileName in fileNames)
            File.WriteAllBytes(Path.Combine(dir, fileName), header);
    }

    /// <summary>Every file of the data folder but the log, by name.</summary>
    public string[] DataFiles() =>
        Directory.GetFiles(Data).Select(f => Path.GetFileName(f)!).Where(n => !n.EndsWith(".log", StringComparison.Ordinal)).Order().ToArray();

    public virtual void Dispose()
    {
        Scene.ResetPersistent();
        DataFolders.Reset();
        ReadAfresh();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    private void CopyShippedContent()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static void ReadAfresh()
    {
        Scene.ResetPersistent();
        Preferences.Reload();
        PlayerSettings.Reload();
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
    }
}
