namespace Rulestone.Resilience.Tests;

/// <summary>A data folder and a content folder of a test's own (the content a copy of the shipped one), removed afterwards.</summary>
public sealed class TempFolders : TempDataFolders
{
    public TempFolders(bool withContent = false) : base("rulestone-abuse-")
    {
        if (withContent) CopyShippedContent();
        ResetCaches();
    }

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

    // The level catalogue and the sprites are read once per run; a test's own content folder must be read afresh.
    private static void ResetCaches()
    {
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
    }

    public override void Dispose()
    {
        ResetCaches();
        base.Dispose();
    }
}
