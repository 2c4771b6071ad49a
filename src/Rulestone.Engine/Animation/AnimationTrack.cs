namespace Rulestone.Engine;

/// <summary>One animated property of one node of a clip, found by a path of child names from the animator's node.</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    /// <summary>Child names separated by '/', empty for the animator's own node.</summary>
    public string Path { get; }

    /// <summary>The time of the last keyframe.</summary>
    public abstract float Length { get; }

    /// <summary>Sets the property of <paramref name="target"/> to its value at <paramref name="time"/>.</summary>
    public abstract void Apply(Node target, float time);

    /// <summary>The node the track moves, or null when the path leads nowhere.</summary>
    public Node? Resolve(Node root)
    {
        if (Path.Length == 0) return root;
        var node = root;
        foreach (var name in Path.Split('/'))
        {
            node = node.FindChild(name);
            if (node == null) return null;
        }
        return node;
    }
}
