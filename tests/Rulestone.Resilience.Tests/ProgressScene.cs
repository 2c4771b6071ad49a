namespace Rulestone.Resilience.Tests;

/// <summary>The progress rules of a play scene on the player's database as it stands, for a catalogue of <c>levels</c> levels.</summary>
public sealed class ProgressScene : IDisposable
{
    public ProgressScene(int levels)
    {
        Scene = new Scene("Play");
        Manager = Scene.CreateNode(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
        Manager.Init(levels);
    }

    public Scene Scene { get; }
    public LevelDataManager Manager { get; }

    public LevelStatus[] Statuses() => Enumerable.Range(0, Manager.GetMaxLevelID() + 1).Select(Manager.GetLevelStatus).ToArray();

    public void Dispose() => Scene.Unload();
}
