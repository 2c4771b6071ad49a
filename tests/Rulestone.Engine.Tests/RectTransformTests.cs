/*
 * Checks how a node's rectangle follows from its parent through pivot, anchored position, anchors
 * and scale. Each test builds a parent and child on a fresh scene and compares their WorldRect
 * values.
 */
using System.Numerics;
using Rulestone.Engine;

namespace Rulestone.Engine.Tests;

public class RectTransformTests
{
    [Fact]
    public void Top_left_pivot_places_the_corner_at_the_offset_from_the_parent_centre()
    {
        var scene = new Scene("Test");
        var board = scene.CreateNode("board");
        board.Rect.SizeDelta = new Vector2(800, 500);
        var cell = board.CreateChild("cell");
        cell.Rect.Pivot = new Vector2(0, 1);
        cell.Rect.SizeDelta = new Vector2(100, 100);
        // Half of 800 by 500, to the left and up, is the board's top left corner, where the pivot
        // (0, 1) puts the cell's own corner.
        cell.Rect.AnchoredPosition = new Vector2(-400, 250);

        var boardRect = board.Rect.WorldRect;
        var cellRect = cell.Rect.WorldRect;

        Assert.Equal(boardRect.X, cellRect.X, 3);
        Assert.Equal(boardRect.Y + boardRect.Height, cellRect.Y + cellRect.Height, 3);
        Assert.Equal(100, cellRect.Width, 3);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_size_and_scale_multiplies_down_the_tree()
    {
        var scene = new Scene("Test");
        var panel = scene.CreateNode("panel");
        panel.Rect.SizeDelta = new Vector2(400, 200);
        panel.Rect.LocalScale = new Vector2(2, 2);
        var fill = panel.CreateChild("fill");
        fill.Rect.Fill();

        // Size leaves scale out, 400 by 200; WorldRect applies the parent's factor of 2.
        Assert.Equal(new Vector2(400, 200), fill.Rect.Size);
        Assert.Equal(new Vector2(800, 400), fill.Rect.WorldRect.Size);
        Assert.Equal(panel.Rect.WorldRect, fill.Rect.WorldRect);
    }
}
