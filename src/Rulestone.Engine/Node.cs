namespace Rulestone.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, ordered children and the components
/// attached to it. Every node carries a <see cref="RectTransform"/>. Destruction is immediate unless
/// <see cref="DestroyAtEndOfFrame"/> is used; a destroyed node reads as empty through <see cref="Alive.Exists(Node?)"/>.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates a detached node. Use <see cref="Scene.CreateNode"/> or <see cref="CreateChild"/> to place it.</summary>
    public Node(string name = "Node")
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Node? Parent { get; private set; }
    public Scene? Scene { get; internal set; }
    public RectTransform Rect { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// The component that says what this node is, set by that component itself; walks that look for one kind of
    /// component read it instead of testing the type of every component.
    /// </summary>
    public Component? Principal
    {
        get => _principal;
        set
        {
            _principal = value;
            Parent?.ChildrenChanged();
        }
    }

    private Component? _principal;

    /// <summary>How the node is drawn beyond its layout (motion, fades, glows); null draws it plainly.</summary>
    public Appearance? Appearance { get; set; }

    /// <summary>
    /// Goes up whenever any node gains, loses or reorders children or components, is shown or hidden, or is destroyed.
    /// A list gathered by walking the tree stays valid as long as this number has not changed.
    /// </summary>
    public static long StructureVersion => _structureVersion;

    [ThreadStatic]
    private static long _structureVersion;

    private static void StructureChanged() => _structureVersion++;

    /// <summary>
    /// Goes up whenever this node's own children change: one joins, leaves or moves among them, is shown, hidden or
    /// destroyed, or gains or loses a component or its principal. A walk of one node's children kept against this
    /// number stays valid while the rest of the tree changes.
    /// </summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>The one watcher told at every change that moves <see cref="ChildrenVersion"/>, so it need not poll.</summary>
    public IChildrenWatcher? ChildrenWatcher { get; set; }

    private void ChildrenChanged()
    {
        ChildrenVersion++;
        ChildrenWatcher?.ChildrenChanged(this);
    }

    /// <summary>Children in order; the order decides drawing order and lookup order.</summary>
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;
    public int ComponentCount => _components.Count;

    /// <summary>The child at <paramref name="index"/>; a direct call, for walks that run many times a frame.</summary>
    public Node ChildAt(int index) => _children[index];

    /// <summary>The component at <paramref name="index"/>, in the order they were attached.</summary>
    public Component ComponentAt(int index) => _components[index];

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._activeSelf || n.IsDestroyed) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        StructureChanged();
        Parent?.ChildrenChanged();
    }

    /// <summary>Position among the parent's children, or -1 for a root.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>Creates a node as the last child of this one.</summary>
    public Node CreateChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/> (or detaches it when null).</summary>
    public void SetParent(Node? parent)
    {
        if (parent == this) throw new InvalidOperationException("A node cannot be its own parent.");
        StructureChanged();
        Parent?.ChildrenChanged();
        Parent?._children.RemoveByReference(this);
        Parent = parent;
        if (parent != null)
        {
            parent.ChildrenChanged();
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
    }

    /// <summary>Moves this node to the front of its parent's children.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent == null || Parent._children[0] == this) return;
        StructureChanged();
        Parent.ChildrenChanged();
        Parent._children.RemoveByReference(this);
        Parent._children.Insert(0, this);
    }

    /// <summary>Moves this node to the back of its parent's children.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        StructureChanged();
        Parent.ChildrenChanged();
        Parent._children.RemoveByReference(this);
        Parent._children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        StructureChanged();
        Parent.ChildrenChanged();
        Parent._children.RemoveByReference(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>The first direct child with the given name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in _children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>The first node named <paramref name="name"/> in this subtree, depth first in child order.</summary>
    public Node? FindInChildren(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var deeper = c.FindInChildren(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Attaches a new component; it is woken at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Attaches an already built component; it is woken at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        component.Node = this;
        StructureChanged();
        Parent?.ChildrenChanged();
        _components.Add(component);
        component.RunAwake();
    }

    /// <summary>Detaches and destroys one component; the node stays.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        StructureChanged();
        Parent?.ChildrenChanged();
        component.RunDestroy();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of type T on this node or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this node and below it, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    /// <summary>Appends every component of type T on this node and below it to <paramref name="into"/>.</summary>
    public void CollectComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children)
            child.CollectComponents(into, includeInactive);
    }

    /// <summary>Destroys this node, its components and all its children at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        StructureChanged();
        Parent?.ChildrenChanged();
        Parent?._children.RemoveByReference(this);
        Parent = null;
        DestroyRecursive();
    }

    /// <summary>Destroys this node when the current frame ends.</summary>
    public void DestroyAtEndOfFrame()
    {
        if (Scene != null) Scene.QueueDestroy(this);
        else Destroy();
    }

    private void DestroyRecursive()
    {
        IsDestroyed = true;
        foreach (var c in _components.ToArray()) c.RunDestroy();
        foreach (var child in _children.ToArray()) child.DestroyRecursive();
        _children.Clear();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>The path from the root, for messages.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Name;
}
