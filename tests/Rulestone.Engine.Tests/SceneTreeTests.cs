/*
 * Checks the node tree: lookup order, what destruction does to nodes and components, sibling
 * order, and the signals sent when a node's children change. The trees are built by hand and never
 * ticked, so the effects tested take place within the call that causes them. Marker is an empty
 * component for lookups to find, and Counter counts how often a watcher is told.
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
        // Added in the reverse of the expected order, so the result can only come from the tree
        // and not from when the components were added.
        foreach (var n in new[] { b, a2, a1, a }) n.AddComponent<Marker>();

        var names = scene.Root.GetComponentsInChildren<Marker>().Select(m => m.Name);

        Assert.Equal(new[] { "a", "a1", "a2", "b" }, names);
    }

    // Records, while it is destroyed, whether the marker beside it still reads as there.
    private sealed class Witness : Component
    {
        public Marker? Beside;
        /// <summary>
        /// Stays null if OnDestroy never runs, and Assert.False fails on null, so a missed callback
        /// can't pass as "gone".
        /// </summary>
        public bool? SawBeside;

        protected override void OnDestroy() => SawBeside = Beside.Exists();
    }

    [Fact]
    public void A_component_reads_as_there_until_it_or_its_node_is_destroyed()
    {
        // A component that was never put on a node still counts as there. Only destruction makes
        // it read as gone.
        var loose = new Marker();
        Assert.True(loose.Exists());

        var node = new Scene("Test").CreateNode("piece");
        var witness = node.AddComponent<Witness>();
        witness.Beside = node.AddComponent<Marker>();
        Assert.True(witness.Beside.Exists());

        // The node goes first, so a component destroyed with it already sees the others as gone.
        node.Destroy();

        Assert.False(witness.SawBeside);
    }

    [Fact]
    public void Destroyed_node_reads_as_empty_and_leaves_its_parent_at_once()
    {
        var scene = new Scene("Test");
        var cell = scene.CreateNode("cell");
        var piece = cell.CreateChild("piece");
        var marker = piece.AddComponent<Marker>();

        // Nothing runs between this and the checks, so the removal can't be put off to the end of
        // a frame.
        piece.Destroy();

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

        // Setting the parent it already has is not a no-op: the child goes to the end of the list.
        wall.SetParent(cell);
        Assert.Equal(new[] { first, wall }, cell.Children);
    }

    private sealed class Counter : IChildrenWatcher
    {
        public int Told;
        public void ChildrenChanged(Node node) => Told++;
    }

    /// <summary>
    /// Each text picks an arm of the switch in the test below. The last has no arm of its own and
    /// falls to the default, so a new text without an arm would silently test the principal again.
    /// </summary>
    public static TheoryData<string> ChildChanges => new()
    {
        "a child joins", "a child leaves", "a child moves to the front", "a child moves to the back", "a child moves to a place",
        "a child is hidden", "a child is destroyed", "a child gains a component", "a child loses a component", "a child's principal is set",
    };

    // A board keeps each cell's walk until it is told the cell's own children changed, so every such change must tell it.
    [Theory]
    [MemberData(nameof(ChildChanges))]
    public void A_change_of_a_nodes_own_children_moves_its_version_and_tells_its_watcher(string change)
    {
        var scene = new Scene("Test");
        var cell = scene.CreateNode("cell");
        var other = scene.CreateNode("other");
        var first = cell.CreateChild("first");
        var second = cell.CreateChild("second");
        // Gives the case that removes a component something to remove. The case that adds one uses
        // the other child.
        var marker = second.AddComponent<Marker>();
        var watcher = new Counter();
        cell.ChildrenWatcher = watcher;
        // Read after the setup, which changes children itself, so that only the act below can move
        // it.
        var version = cell.ChildrenVersion;

        // The moves are picked so that the order really changes: the second child goes to the
        // front or to place 0, the first to the back. Moving a child to where it already is would
        // be no change to report.
        Action act = change switch
        {
            "a child joins" => () => other.SetParent(cell),
            "a child leaves" => () => first.SetParent(other),
            "a child moves to the front" => () => second.SetAsFirstSibling(),
            "a child moves to the back" => () => first.SetAsLastSibling(),
            "a child moves to a place" => () => second.SetSiblingIndex(0),
            "a child is hidden" => () => first.SetActive(false),
            "a child is destroyed" => () => first.Destroy(),
            "a child gains a component" => () => first.AddComponent<Marker>(),
            "a child loses a component" => () => second.RemoveComponent(marker),
            _ => () => first.Principal = marker,
        };
        act();

        // The version only has to differ and the watcher may be told more than once, since one act
        // can be made of several changes.
        Assert.NotEqual(version, cell.ChildrenVersion);
        Assert.True(watcher.Told > 0);
    }

    [Fact]
    public void A_change_below_a_child_leaves_the_nodes_version_alone()
    {
        var scene = new Scene("Test");
        var cell = scene.CreateNode("cell");
        var piece = cell.CreateChild("piece");
        var watcher = new Counter();
        cell.ChildrenWatcher = watcher;
        var version = cell.ChildrenVersion;

        // The spark is a grandchild of the cell. Adding, hiding and destroying it changes the
        // piece's children, and the cell's version and watcher must not notice.
        var spark = piece.CreateChild("spark");
        spark.SetActive(false);
        spark.Destroy();

        Assert.Equal(version, cell.ChildrenVersion);
        Assert.Equal(0, watcher.Told);
    }
}
