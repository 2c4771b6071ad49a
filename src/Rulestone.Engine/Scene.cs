using System.Collections;

namespace Rulestone.Engine;

/// <summary>
/// One scene: a tree of nodes under <see cref="Root"/>, its clock and its deferred routines.
/// <see cref="Tick"/> runs one frame: starts, updates, routines, end-of-frame work.
/// </summary>
public sealed class Scene
{
    [ThreadStatic]
    private static Scene? _persistent;
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _updateScratch = new();

    public Scene(string name)
    {
        Name = name;
        Root = new Node(name) { Scene = this };
        Root.Rect.Fill();
        Routines = new RoutineRunner(Clock);
    }

    public string Name { get; }
    public Node Root { get; }

    /// <summary>The colour the window is cleared to before the scene is drawn, cheaper than a full-canvas image.</summary>
    public Colour ClearColour { get; set; } = Colour.Black;
    public GameClock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public bool IsUnloaded { get; private set; }

    /// <summary>The scene of objects that survive scene changes; created on first use.</summary>
    public static Scene Persistent => _persistent ??= new Scene("Persistent");

    /// <summary>Throws away the persistent scene, for tests that need a fresh run.</summary>
    public static void ResetPersistent()
    {
        _persistent?.Unload();
        _persistent = null;
    }

    /// <summary>Creates a node as the last child of the root.</summary>
    public Node CreateNode(string name) => Root.CreateChild(name);

    /// <summary>The first node with the given tag, depth first in child order.</summary>
    public Node? FindWithTag(string tag) => FindWithTag(Root, tag);

    private static Node? FindWithTag(Node node, string tag)
    {
        foreach (var c in node.Children)
        {
            if (c.Tag == tag) return c;
            var deeper = FindWithTag(c, tag);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>The first node with the given name anywhere in the scene.</summary>
    public Node? Find(string name) => Root.FindInChildren(name);

    /// <summary>Starts a routine that belongs to the scene rather than to a component.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(routine);

    internal void QueueDestroy(Node node) => _destroyQueue.Add(node);

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime)
    {
        if (IsUnloaded) return;
        Clock.Advance(deltaTime);
        _updateScratch.Clear();
        Root.CollectComponents(_updateScratch);
        foreach (var c in _updateScratch)
        {
            if (c.Started || !c.Exists() || !c.Enabled) continue;
            c.Started = true;
            c.Start();
        }
        foreach (var c in _updateScratch)
            if (c.Started && c.Enabled && c.Exists() && c.Node.ActiveInHierarchy) c.Update();
        Routines.RunFrame();
        Routines.RunEndOfFrame();
        foreach (var c in _updateScratch)
            if (c.HasLateUpdate && c.Started && c.Enabled && c.Exists() && c.Node.ActiveInHierarchy) c.LateUpdate();
        FlushDestroyQueue();
    }

    private void FlushDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        var queue = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var n in queue) n.Destroy();
    }

    /// <summary>Destroys every node of the scene and stops its routines.</summary>
    public void Unload()
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        Routines.StopAll();
        foreach (var child in Root.Children.ToArray()) child.Destroy();
    }
}
