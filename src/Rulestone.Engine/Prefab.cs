namespace Rulestone.Engine;

/// <summary>
/// A template for nodes: a name and a function that fills a fresh node with its rectangle, components
/// and children. Every <see cref="Instantiate"/> builds a new copy; <see cref="Template"/> is one detached
/// copy to read the template's layout (its size, for instance) without placing it in a scene.
/// </summary>
public sealed class Prefab
{
    private readonly Action<Node> _build;
    private Node? _template;

    public Prefab(string name, Action<Node> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>A detached copy, built on first use and kept.</summary>
    public Node Template
    {
        get
        {
            if (_template == null)
            {
                // A holder the size of the canvas gives the copy the layout it would have on screen.
                _template = new Node(Name + " template holder").CreateChild(Name);
                _build(_template);
            }
            return _template;
        }
    }

    /// <summary>Builds a new copy as the last child of <paramref name="parent"/>.</summary>
    public Node Instantiate(Node parent)
    {
        var node = parent.CreateChild(Name);
        _build(node);
        return node;
    }
}
