namespace Rulestone.Progress.Tests;

/// <summary>A fresh data folder and content folder for one test, removed afterwards, with the run-wide state reset.</summary>
public sealed class ProgressFolder : IDisposable
{
    public ProgressFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "rulestone-progress-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Content = Path.Combine(Root, "content");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Content);
        DataFolders.UsePersistent(Data);
        DataFolders.UseContent(Content);
        Scene.ResetPersistent();
    }

    public string Root { get; }
    public string Data { get; }
    public string Content { get; }

    /// <summary>The player's progress database.</summary>
    public string LevelFile => Path.Combine(Data, "Level");

    public string PackagedFile => Path.Combine(Content, "StreamingAssets", "Level.db3");

    /// <summary>Files of the data folder other than the progress database itself, by name.</summary>
    public string[] OtherDataFiles() =>
        Directory.GetFiles(Data).Select(Path.GetFileName).Where(n => n != "Level").Order().ToArray()!;

    public void Dispose()
    {
        Scene.ResetPersistent();
        DataFolders.Reset();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
