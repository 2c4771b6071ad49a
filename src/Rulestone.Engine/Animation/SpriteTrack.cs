namespace Rulestone.Engine;

/// <summary>Frames of a picture: the node's image shows each sprite from its time until the next one's.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    private readonly (float Time, Sprite? Sprite)[] _frames;

    public SpriteTrack(string path, params (float Time, Sprite? Sprite)[] frames) : base(path)
    {
        if (frames.Length == 0) throw new ArgumentException("a track needs at least one frame", nameof(frames));
        _frames = frames.OrderBy(f => f.Time).ToArray();
    }

    /// <summary>Frames spaced evenly, <paramref name="frameSeconds"/> apart from time 0.</summary>
    public static SpriteTrack Evenly(string path, float frameSeconds, IEnumerable<Sprite?> sprites) =>
        new(path, sprites.Select((s, i) => (i * frameSeconds, s)).ToArray());

    public override float Length => _frames[^1].Time;

    /// <summary>The sprite shown at <paramref name="time"/>.</summary>
    public Sprite? Evaluate(float time)
    {
        var shown = _frames[0].Sprite;
        foreach (var f in _frames)
        {
            if (f.Time > time) break;
            shown = f.Sprite;
        }
        return shown;
    }

    public override void Apply(Node target, float time)
    {
        if (target.GetComponent<Image>() is { } image) image.Sprite = Evaluate(time);
    }
}
