namespace Rulestone.Engine;

/// <summary>A named set of tracks played together; it lasts until its longest track's last keyframe unless given a length.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private float? _length;

    public AnimationClip(string name, params AnimationTrack[] tracks)
    {
        Name = name;
        _tracks.AddRange(tracks);
    }

    public string Name { get; }

    /// <summary>Whether the clip starts again when it reaches its end.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public float Length
    {
        get => _length ?? (_tracks.Count == 0 ? 0 : _tracks.Max(t => t.Length));
        set => _length = value;
    }

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Sets every track's property under <paramref name="root"/> to its value at <paramref name="time"/>.</summary>
    public void Apply(Node root, float time)
    {
        foreach (var t in _tracks)
            if (t.Resolve(root) is { } target) t.Apply(target, time);
    }
}
