namespace Rulestone.Progress.Tests;

/// <summary>A play scene with the progress rules and a level select, built on the player's database as it stands.</summary>
public sealed class PlayScene : IDisposable
{
    public PlayScene(int levelNum, bool advertUnlock = false)
    {
        Scene = new Scene("Play");
        Grid = Scene.CreateNode("LevelGrid").AddComponent<FakeLevelGrid>();
        Grid.MakeButtons(levelNum);
        Manager = Scene.CreateNode("LevelDataManager").AddComponent<LevelDataManager>();
        GlobalParameter.Instance.AdUnLockEnable = advertUnlock;
        Manager.Init(levelNum);
    }

    public Scene Scene { get; }
    public FakeLevelGrid Grid { get; }
    public LevelDataManager Manager { get; }

    /// <summary>Every level's status as the manager holds it.</summary>
    public LevelStatus[] Statuses() =>
        Enumerable.Range(0, Manager.GetMaxLevelID() + 1).Select(Manager.GetLevelStatus).ToArray();

    public void Dispose() => Scene.Unload();
}
