namespace Rulestone.Game.Board;

/// <summary>The catalogue of every level description, by LevelId.</summary>
public static class LoadLeverCreator
{
    public static Dictionary<int, LevelCreator>? leverCreators;

    public static void LoadAll() => leverCreators = new Dictionary<int, LevelCreator>();

    public static int GetLevelNum() => leverCreators?.Count ?? 0;

    public static LevelCreator? GetLevelCreator(int id) =>
        leverCreators != null && leverCreators.TryGetValue(id, out var level) ? level : null;
}
