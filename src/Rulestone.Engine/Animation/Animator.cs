namespace Rulestone.Engine;

/// <summary>
/// Plays clips on its node's subtree. Clips are added by name; triggers name the clip they start
/// (the trigger "End" of a scene transition, say). <see cref="DefaultClip"/> plays when the animator
/// starts. A clip that ends holds its last frame and raises <see cref="ClipFinished"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);

    /// <summary>The clip played when the animator starts, if any.</summary>
    public string? DefaultClip { get; set; }

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds since the current clip started (within its length for a looping clip).</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? ClipFinished;

    public Animator AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Makes <paramref name="trigger"/> start the clip named <paramref name="clipName"/>.</summary>
    public Animator AddTrigger(string trigger, string clipName)
    {
        _triggers[trigger] = clipName;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Starts the clip bound to <paramref name="trigger"/>; an unknown trigger is logged and ignored.</summary>
    public void SetTrigger(string trigger)
    {
        if (_triggers.TryGetValue(trigger, out var clip)) Play(clip);
        else Log.Error($"animator on {Node.Path}: no clip for trigger '{trigger}'");
    }

    /// <summary>Starts the clip named <paramref name="clipName"/> from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            Log.Error($"animator on {Node.Path}: no clip named '{clipName}'");
            return;
        }
        CurrentClip = clip;
        Time = 0;
        IsPlaying = true;
        clip.Apply(Node, 0);
        Application.RequestRedraw();
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Start()
    {
        if (DefaultClip != null && CurrentClip == null) Play(DefaultClip);
    }

    protected internal override void Update()
    {
        if (!IsPlaying || CurrentClip == null) return;
        var clip = CurrentClip;
        Time += Clock.DeltaTime;
        if (Time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0) Time %= clip.Length;
            else
            {
                Time = clip.Length;
                IsPlaying = false;
            }
        }
        clip.Apply(Node, Time);
        Application.RequestRedraw();
        if (!IsPlaying) ClipFinished?.Invoke(clip.Name);
    }
}
