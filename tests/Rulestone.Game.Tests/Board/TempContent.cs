/*
 * Gives a test a content folder of its own under the system temp path. Construction creates the
 * level folder, points DataFolders at the new root and resets both catalogues; Dispose undoes the
 * redirection before it deletes the folder. DataFolders and the catalogues are static, so two
 * instances alive at once would act on the same state.
 */
namespace Rulestone.Game.Tests.Board;

/// <summary>A content folder of a test's own; the catalogues load from it until disposed.</summary>
public sealed class TempContent : IDisposable
{
    private TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "rulestone-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, LoadLeverCreator.Folder));
        DataFolders.UseContent(Root);
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
    }

    public string Root { get; }
    public string LevelFolder => Path.Combine(Root, LoadLeverCreator.Folder);

    public static TempContent Create() => new();

    /// <summary>Empty 2 × 2 levels numbered 0 to <paramref name="count"/> − 1.</summary>
    public static TempContent WithLevels(int count)
    {
        var content = new TempContent();
        for (var id = 0; id < count; id++)
            content.WriteLevel($"Level_{id:00}.json", new LevelCreator { LevelId = id, RowNum = 2, ColNum = 2 });
        return content;
    }

    public void WriteLevel(string fileName, LevelCreator level) =>
        File.WriteAllText(Path.Combine(LevelFolder, fileName), LevelFileReader.Write(level));

    /// <summary>Writes a PNG header of 8 × 8 pixels as each of <paramref name="fileNames"/> in <paramref name="folder"/>.</summary>
    public void WriteSprite(string folder, params string[] fileNames)
    {
        var dir = Path.Combine(Root, folder.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(dir);
        // The eight signature bytes, then the start of an IHDR chunk: length 13, its name, and
        // width and height as big-endian 8s. It stops there, so it serves code that reads the size
        // but cannot be decoded as an image.
        byte[] header = { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8 };
        foreach (var fileName in fileNames)
            File.WriteAllBytes(Path.Combine(dir, fileName), header);
    }

    public void Dispose()
    {
        DataFolders.Reset();
        LoadLeverCreator.Reset();
        SpriteLoad.Reset();
        // A file still held open raises IOException, which is dropped so that cleanup does not
        // fail the test.
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
