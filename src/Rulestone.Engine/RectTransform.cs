using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// Rectangle placement inside the parent's rectangle, y pointing up. The pivot sits at
/// <see cref="AnchoredPosition"/> from the anchor reference point; the size is <see cref="SizeDelta"/>
/// plus the stretch between the anchors.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(Node node) => Node = node;

    public Node Node { get; }
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>The rectangle a root node fills: the reference canvas.</summary>
    public static RectF RootRect
    {
        get => _rootRect ?? DefaultRootRect;
        set => _rootRect = value;
    }

    private static readonly RectF DefaultRootRect = new(0, 0, 1920, 1080);

    [ThreadStatic]
    private static RectF? _rootRect;

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Unscaled size of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = Node.Parent;
            if (parent == null) return RootRect.Size;
            return SizeDelta + (AnchorMax - AnchorMin) * parent.Rect.Size;
        }
    }

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = Node.Parent;
        var stretch = parent == null ? Vector2.Zero : (AnchorMax - AnchorMin) * parent.Rect.Size;
        SizeDelta = size - stretch;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Scale of this rectangle in canvas units (own scale times every ancestor's).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Node.Parent; p != null; p = p.Parent) s *= p.Rect.LocalScale;
            return s;
        }
    }

    /// <summary>Where the rectangle lies on the canvas, y up, scale applied.</summary>
    public RectF WorldRect
    {
        get
        {
            var parent = Node.Parent;
            if (parent == null)
            {
                var root = RootRect;
                var size = root.Size * LocalScale;
                var pivotPos = root.Min + Pivot * root.Size;
                return new RectF(pivotPos - Pivot * size, size);
            }
            var pr = parent.Rect;
            var parentWorld = pr.WorldRect;
            var parentScale = pr.WorldScale;
            var parentSize = pr.Size;
            var anchorRef = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            var pivotLocal = anchorRef * parentSize + AnchoredPosition;
            var pivotWorld = parentWorld.Min + pivotLocal * parentScale;
            var worldSize = Size * parentScale * LocalScale;
            return new RectF(pivotWorld - Pivot * worldSize, worldSize);
        }
    }

    /// <summary>True when a canvas point lies inside <see cref="WorldRect"/>.</summary>
    public bool Contains(Vector2 canvasPoint) => WorldRect.Contains(canvasPoint);
}
