/*
 * Points the persistent data folder at a new GUID-named directory and reloads Preferences, then on
 * disposal resets the folder and reloads again before deleting the directory.
 */
namespace Rulestone.Engine.Tests;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rulestone-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataFolders.UsePersistent(Path);
        Preferences.Reload();
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        DataFolders.Reset();
        Preferences.Reload();
        // An IOException here leaves the directory behind instead of failing the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
