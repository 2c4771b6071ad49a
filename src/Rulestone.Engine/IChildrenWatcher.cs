namespace Rulestone.Engine;

/// <summary>Told when a node's own children change, as <see cref="Node.ChildrenVersion"/> counts it.</summary>
public interface IChildrenWatcher
{
    void ChildrenChanged(Node node);
}
