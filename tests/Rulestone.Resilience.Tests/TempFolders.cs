namespace Rulestone.Resilience.Tests;

/// <summary>A data folder and a content folder of a test's own (the content a copy of the shipped one), removed afterwards.</summary>
public sealed class TempFolders : IDisposable
{
    public TempFolders(bool withContent = false)
    {
        Root = Path.Combine(Path.GetTempPath(), "rulestone-abuse-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Content = Path.Combine(Root, "content");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Content);
        if (withContent) CopyShippedContent();
        DataFolders.UsePersistent(Data);
        DataFolders.UseContent(Content);
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
        Scene.ResetPersistent();
    }

    public string Root { get; }
    public string Data { get; }
    public string Content { get; }

    public string LevelFile => Path.Combine(Data, "Level");

    /// <summary>Every file of the data folder but the log, by name.</summary>
    public string[] DataFiles() =>
        Directory.GetFiles(Data).Select(f => Path.GetFileName(f)!).Where(n => !n.EndsWith(".log", StringComparison.Ordinal)).Order().ToArray();

    private void CopyShippedContent()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        Scene.ResetPersistent();
        DataFolders.Reset();
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
