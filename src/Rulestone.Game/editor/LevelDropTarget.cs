namespace Rulestone.Game.Editor;

/// <summary>Imports the level files dropped onto the window into the player's levels folder and says what came of each.</summary>
public class LevelDropTarget : Component
{
    /// <summary>Told the outcome of each drop: the file name the level got (null when refused) and the lines to show.</summary>
    public Action<string?, IReadOnlyList<string>>? Dropped;

    protected override void Update()
    {
        foreach (var path in Input.Current.DroppedFiles) Import(path);
    }

    private void Import(string path)
    {
        ImportResult result;
        try
        {
            result = EditorSession.Folder.Import(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = new ImportResult(null, new[] { $"{Path.GetFileName(path)}: cannot be copied into the levels folder: {e.Message}" });
        }
        var shown = Path.GetFileName(path);
        var lines = new List<string>
        {
            result.Imported ? $"Imported {shown} as \"{Path.GetFileNameWithoutExtension(result.FileName)}\"" : $"{shown} was not imported:",
        };
        lines.AddRange(result.Problems);
        foreach (var line in lines) Log.Info("drop: " + line);
        Dropped?.Invoke(result.FileName, lines);
        Application.RequestRedraw();
    }
}
