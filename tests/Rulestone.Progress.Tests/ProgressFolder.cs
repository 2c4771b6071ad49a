namespace Rulestone.Progress.Tests;

/// <summary>A fresh data folder and content folder for one test, removed afterwards, with the run-wide state reset.</summary>
public sealed class ProgressFolder() : TempFolders("rulestone-progress-")
{
    public string PackagedFile => Path.Combine(Content, "StreamingAssets", "Level.db3");

    /// <summary>Files of the data folder other than the progress database itself, by name.</summary>
    public string[] OtherDataFiles() =>
        Directory.GetFiles(Data).Select(Path.GetFileName).Where(n => n != "Level").Order().ToArray()!;
}
