namespace Rulestone.Game.Board;

/// <summary>The catalogue of every level description, by LevelId, loaded from the content folder "LevelCreators".</summary>
public static class LoadLeverCreator
{
    public const string Folder = "LevelCreators";

    [ThreadStatic]
    public static Dictionary<int, LevelCreator>? leverCreators;

    /// <summary>Loads every description of the folder in listing order; every problem found is logged.</summary>
    public static void LoadAll()
    {
        var files = Resources.LoadAllText(Folder, mostBytes: LevelFileReader.MostBytes).Select(r => (Path.GetFileName(r.Path), r.Text));
        var read = LevelFolderReader.ReadAll(files);
        foreach (var problem in read.Problems) Log.Error(problem);
        leverCreators = read.Levels;
    }

    public static int GetLevelNum()
    {
        EnsureLoaded();
        return leverCreators!.Count;
    }

    public static LevelCreator? GetLevelCreator(int id)
    {
        EnsureLoaded();
        if (leverCreators!.TryGetValue(id, out var level)) return level;
        Log.Error("无关卡信息出错：关卡" + id);
        return null;
    }

    /// <summary>Forgets the loaded descriptions, so the next query loads the folder again.</summary>
    public static void Reset() => leverCreators = null;

    // An empty catalogue is loaded again at every query.
    private static void EnsureLoaded()
    {
        if (leverCreators == null || leverCreators.Count == 0) LoadAll();
    }
}
