using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// Finds room for the play screen's own buttons where neither the board nor any on-screen control lies, wherever
/// the layout editor put them: the first free place from the top right, as a two-by-two block, then a row, then a
/// column, and smaller when nothing fits at full size.
/// </summary>
public static class HudPlacement
{
    private const float Step = 8;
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

    // Scans from the top edge down and from the right edge left, keeping a margin of one gap from everything.
    private static Vector2? FirstFree(RectF area, IReadOnlyList<RectF> obstacles, Vector2 block, float margin)
    {
        for (var top = area.Y + area.Height - margin; top - block.Y >= area.Y + margin; top -= Step)
            for (var left = area.X + area.Width - margin - block.X; left >= area.X + margin; left -= Step)
            {
                var candidate = new RectF(left - margin, top - block.Y - margin, block.X + 2 * margin, block.Y + 2 * margin);
                if (!obstacles.Any(o => Overlap(o, candidate))) return new Vector2(left, top);
            }
        return null;
    }

    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
