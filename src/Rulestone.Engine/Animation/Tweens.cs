namespace Rulestone.Engine;

/// <summary>
/// Short drawing-only animations of nodes' <see cref="Appearance"/>: each runs for a time, is told how far it
/// has come (0 to 1), and can be sent to its end at once. A finished one leaves the node plain, or destroys
/// it when it was made only to be animated. While any runs it asks the window for frames; none left, none asked.
/// </summary>
public sealed class Tweens
{
    private readonly List<Tween> _running = new();
    private readonly Dictionary<Node, Tween> _byNode = new();

    /// <summary>True while at least one animation has time left.</summary>
    public bool IsRunning => _running.Count > 0;

    /// <summary>
    /// Starts animating <paramref name="node"/> for <paramref name="seconds"/>; <paramref name="apply"/> sets its look
    /// at each point of the way. A second animation of the same node replaces the first, which ends at once.
    /// </summary>
    public void Start(Node node, float seconds, Action<Appearance, float> apply, bool destroyAtEnd = false)
    {
        if (_byNode.TryGetValue(node, out var running)) End(_running.IndexOf(running));
        var look = node.Appearance ??= new Appearance();
        var tween = new Tween(node, Math.Max(seconds, 1e-3f), apply, destroyAtEnd);
        apply(look, 0);
        _running.Add(tween);
        _byNode[node] = tween;
        Application.RequestRedraw();
    }

    /// <summary>Moves every animation on by <paramref name="deltaSeconds"/>.</summary>
    public void Advance(float deltaSeconds)
    {
        if (_running.Count == 0) return;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var t = _running[i];
            t.Elapsed += deltaSeconds;
            if (t.Node.IsDestroyed)
            {
                _running.RemoveAt(i);
                _byNode.Remove(t.Node);
            }
            else if (t.Elapsed >= t.Seconds) End(i);
            else t.Apply(t.Node.Appearance ??= new Appearance(), t.Elapsed / t.Seconds);
        }
        Application.RequestRedraw();
    }

    /// <summary>Sends every animation to its end now.</summary>
    public void FinishAll()
    {
        for (var i = _running.Count - 1; i >= 0; i--) End(i);
    }

    private void End(int index)
    {
        var t = _running[index];
        _running.RemoveAt(index);
        _byNode.Remove(t.Node);
        if (t.DestroyAtEnd) t.Node.Destroy();
        else t.Node.Appearance = null;
        Application.RequestRedraw();
    }

    private sealed class Tween(Node node, float seconds, Action<Appearance, float> apply, bool destroyAtEnd)
    {
        public Node Node { get; } = node;
        public float Seconds { get; } = seconds;
        public Action<Appearance, float> Apply { get; } = apply;
        public bool DestroyAtEnd { get; } = destroyAtEnd;
        public float Elapsed { get; set; }
    }
}
