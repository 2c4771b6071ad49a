/*
 * Checks the node tree: lookup order, destruction and sibling order. Tests build small trees on a
 * fresh scene, and Marker has no behaviour, so lookups have something to find.
 */
using Rulestone.Engine;

namespace Rulestone.Engine.Tests;

public class SceneTreeTests
{
    private sealed class Marker : Component { }

    [Fact]
    public void Lookups_walk_depth_first_in_child_order()
    {
        var scene = new Scene("Test");
        var a = scene.CreateNode("a");
        var b = scene.CreateNode("b");
        var a1 = a.CreateChild("a1");
        var a2 = a.CreateChild("a2");
        // Added in a mixed order, so the expected result can only come from the tree and not from
        // the order of adding.
        foreach (var n in new[] { b, a2, a1, a }) n.AddComponent<Marker>();

        var names = scene.Root.GetComponentsInChildren<Marker>().Select(m => m.Name);

        Assert.Equal(new[] { "a", "a1", "a2", "b" }, names);
    }

    [Fact]
    public void Destroyed_node_reads_as_empty_and_leaves_its_parent_at_once()
    {
        var scene = new Scene("Test");
        var cell = scene.CreateNode("cell");
        var piece = cell.CreateChild("piece");
        var marker = piece.AddComponent<Marker>();

        piece.Destroy();

        // The references stay usable after Destroy; Exists is how a holder finds out that the node
        // or component is gone.
        Assert.False(piece.Exists());
        Assert.False(marker.Exists());
        Assert.Empty(cell.Children);
        Assert.Empty(scene.Root.GetComponentsInChildren<Marker>());
    }

    [Fact]
    public void Sibling_moves_change_the_order_lookups_report()
    {
        var scene = new Scene("Test");
        var cell = scene.CreateNode("cell");
        var first = cell.CreateChild("first");
        var wall = cell.CreateChild("wall");

        wall.SetAsFirstSibling();
        Assert.Equal(new[] { wall, first }, cell.Children);

        // Setting the same parent again isn't without effect: it moves the node to the end of the
        // children.
        wall.SetParent(cell);
        Assert.Equal(new[] { first, wall }, cell.Children);
    }
}
