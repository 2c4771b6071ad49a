/*
 * Turns sorted keyframes into one number at a given time and writes it to a single property of the
 * target node. The constructor sorts the keys once, and both the length and the forward scan in
 * Evaluate depend on that order.
 */
using System.Numerics;

namespace Rulestone.Engine;

/// <summary>A number property that moves in straight lines between keyframes and holds the first and last values outside them.</summary>
public sealed class FloatTrack : AnimationTrack
{
    private readonly Keyframe[] _keys;

    public FloatTrack(string path, AnimatedProperty property, params Keyframe[] keys) : base(path)
    {
        // Length and Evaluate index the first and last key unchecked, so an empty track must be
        // refused here.
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one keyframe", nameof(keys));
        Property = property;
        // The sort is stable, so keys sharing a time keep the order they were passed in.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public AnimatedProperty Property { get; }
    public override float Length => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            // At a time shared by two keys the earlier one wins; just after it, interpolation
            // starts from the later one, giving a jump.
            if (time > b.Time) continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            // Keys (0, 10) and (2, 20) at time 0.5 give 10 + 10 * 0.5 / 2 = 12.5.
            return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
        }
        return _keys[^1].Value;
    }

    public override void Apply(Node target, float time)
    {
        var v = Evaluate(time);
        var r = target.Rect;
        switch (Property)
        {
            case AnimatedProperty.PositionX: r.AnchoredPosition = r.AnchoredPosition with { X = v }; break;
            case AnimatedProperty.PositionY: r.AnchoredPosition = r.AnchoredPosition with { Y = v }; break;
            case AnimatedProperty.ScaleX: r.LocalScale = r.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: r.LocalScale = r.LocalScale with { Y = v }; break;
            case AnimatedProperty.Width: r.SetSize(new Vector2(v, r.Size.Y)); break;
            case AnimatedProperty.Height: r.SetSize(new Vector2(r.Size.X, v)); break;
            case AnimatedProperty.ImageAlpha:
                // A node without an image is left unchanged.
                if (target.GetComponent<Image>() is { } image) image.Colour = image.Colour.WithAlpha(v);
                break;
            case AnimatedProperty.GroupAlpha:
                if (target.GetComponent<CanvasGroup>() is { } group) group.Alpha = v;
                break;
        }
    }
}
