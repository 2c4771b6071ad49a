using System.Collections;

namespace Rulestone.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. <see cref="Awake"/> runs when attached,
/// <see cref="Start"/> before the first frame it sees, <see cref="Update"/> every frame while the node is active, then <see cref="LateUpdate"/>.
/// </summary>
public abstract class Component
{
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node
    {
        get => _node ?? NotAttached();
        internal set => _node = value;
    }

    // Kept out of the getter so the getter stays small enough to be inlined: every board lookup reads it.
    private Node NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => _node != null;

    /// <summary>The node this component is attached to, or null before it is attached.</summary>
    internal Node? NodeOrNull => _node;
    public bool Enabled { get; set; } = true;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }

    // Boards on worker threads tick scenes too, so the answer per type is shared safely.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> LateUpdaters = new();

    // Most components have no late work; skipping them keeps a full board's frame as cheap as before.
    internal bool HasLateUpdate => LateUpdaters.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(LateUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    public RectTransform Rect => Node.Rect;
    public string Name { get => Node.Name; set => Node.Name = value; }
    public Scene? Scene => _node?.Scene;

    /// <summary>The clock of the scene this component lives in; a detached component sees a still clock.</summary>
    public GameClock Clock => Scene?.Clock ?? GameClock.Still;

    protected virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }

    /// <summary>Runs every frame after every <see cref="Update"/> and routine, so it sees the frame's final state.</summary>
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();

    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>Starts a deferred routine that stops by itself when this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var scene = Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.");
        return scene.Routines.Start(routine, this);
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();
}
