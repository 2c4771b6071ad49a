using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// Finds room for the play screen's own buttons where neither the board nor any on-screen control lies, wherever
/// the layout editor put them: the highest free place, then the rightmost, as a two-by-two block, then a row, then a
/// column, and smaller when nothing fits at full size.
/// </summary>
public static class HudPlacement
{
    private static readonly float[] Scales = { 1f, 0.8f, 0.65f };

    /// <summary>The buttons' centres and the scale they are drawn at; null when no free place exists even at the smallest size.</summary>
    public static (Vector2[] Centres, float Scale)? Place(RectF area, IReadOnlyList<RectF> obstacles, Vector2 size, int count, float gap)
    {
        foreach (var scale in Scales)
        {
            var s = size * scale;
            var g = gap * scale;
            foreach (var (cols, rows) in Shapes(count))
            {
                var block = new Vector2(cols * s.X + (cols - 1) * g, rows * s.Y + (rows - 1) * g);
                if (FirstFree(area, obstacles, block, gap) is not { } corner) continue;
                var centres = new Vector2[count];
                for (var i = 0; i < count; i++)
                {
                    var (c, r) = (i % cols, i / cols);
                    // Corner is the block's top left; rows run downwards, y points up.
                    centres[i] = new Vector2(corner.X + c * (s.X + g) + s.X / 2, corner.Y - r * (s.Y + g) - s.Y / 2);
                }
                return (centres, scale);
            }
        }
        return null;
    }

    private static IEnumerable<(int Cols, int Rows)> Shapes(int count)
    {
        var half = (count + 1) / 2;
        yield return (half, 2);
        yield return (count, 1);
        yield return (1, count);
    }

    // A free place, if there is one, can be slid up and right until it meets an edge of the area or of an obstacle,
    // so only the places touching those edges are tried: highest first, then rightmost.
    private static Vector2? FirstFree(RectF area, IReadOnlyList<RectF> obstacles, Vector2 block, float margin)
    {
        var tops = new List<float> { area.Y + area.Height - margin };
        var lefts = new List<float> { area.X + area.Width - margin - block.X, area.X + margin };
        foreach (var o in obstacles)
        {
            tops.Add(o.Y - margin);
            tops.Add(o.Y + o.Height + margin + block.Y);
            lefts.Add(o.X - margin - block.X);
            lefts.Add(o.X + o.Width + margin);
        }
        foreach (var top in tops.Where(t => t <= area.Y + area.Height - margin && t - block.Y >= area.Y + margin).OrderDescending())
            foreach (var left in lefts.Where(l => l >= area.X + margin && l + block.X <= area.X + area.Width - margin).OrderDescending())
            {
                var candidate = new RectF(left - margin, top - block.Y - margin, block.X + 2 * margin, block.Y + 2 * margin);
                if (!obstacles.Any(o => Overlap(o, candidate))) return new Vector2(left, top);
            }
        return null;
    }

    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
