using System.Collections;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>
/// The scene loader of a scene that changes scene. Before the play scene it makes sure the player's progress
/// database exists, copied once from the packaged one; <see cref="isLoadingSqlFile"/> holds the change back
/// meanwhile. The scene changes themselves live in the other parts of this class.
/// </summary>
public partial class LoadScene : Component
{
    /// <summary>The packaged progress database is being copied; the play and settings scenes wait for it.</summary>
    public bool isLoadingSqlFile;

    /// <summary>Game time when the change to the play scene started; 0 when none is running.</summary>
    public float starttime;

    /// <summary>Length of the closing transition, in seconds.</summary>
    public float anitime = 1;

    // Tests and other hosts decide where the packaged bytes come from.
    internal Func<string, PackagedFileRequest> RequestPackagedFile = PackagedFileRequest.Start;

    /// <summary>
    /// Copies the packaged progress database to the data folder as <paramref name="DatabaseName"/> when no such
    /// file is there yet. A failed read is logged and writes nothing; a file that appeared meanwhile is kept.
    /// </summary>
    public IEnumerator SqlFileExists(string DatabaseName)
    {
        var target = DataService.PathOf(DatabaseName);
        if (File.Exists(target)) yield break;

        isLoadingSqlFile = true;
        var request = RequestPackagedFile(ProgressFile.PackagedPath);
        yield return request.Wait();
        isLoadingSqlFile = false;

        if (request.Error != null) Log.Error(request.Error);
        else ProgressFile.WriteNew(target, request.Bytes!);
    }
}
