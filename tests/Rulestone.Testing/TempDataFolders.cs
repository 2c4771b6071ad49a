namespace Rulestone.Testing;

/// <summary>
/// A data folder and a content folder of a test's own, in use by the game from construction, removed afterwards;
/// the persistent scene is fresh on both sides.
/// </summary>
public class TempDataFolders : IDisposable
{
    protected TempDataFolders(string prefix)
    {
        Root = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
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

    public virtual void Dispose()
    {
        Scene.ResetPersistent();
        DataFolders.Reset();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
