using System.Collections;

namespace Rulestone.Engine;

/// <summary>Drives the deferred routines of one scene from its frame loop.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly GameClock _clock;

    internal RoutineRunner(GameClock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>How many routines resumed during the last frame, for a loop that draws only when something changed.</summary>
    public int ResumedLastFrame { get; private set; }

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (routine.Step(_clock.Time)) _routines.Add(routine);
        return routine;
    }

    /// <summary>Resumes the routines waiting for a frame, for time or for a condition.</summary>
    internal void RunFrame()
    {
        var now = _clock.Time;
        ResumedLastFrame = 0;
        foreach (var r in _routines.ToArray())
        {
            if (r.IsDone || r.AtEndOfFrame) continue;
            if (r.Until != null)
            {
                if (!r.Until()) continue;
                r.Until = null;
            }
            else if (now < r.ResumeAt) continue;
            r.ResumeAt = double.NegativeInfinity;
            ResumedLastFrame++;
            r.Step(now);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        var now = _clock.Time;
        // A routine that waits for the end of the frame again resumes at the next frame's end.
        foreach (var r in _routines.Where(r => r.AtEndOfFrame && !r.IsDone).ToArray())
        {
            r.AtEndOfFrame = false;
            ResumedLastFrame++;
            r.Step(now);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>The earliest game time a timed wait ends, for a loop that sleeps between events.</summary>
    public double NextWake() =>
        _routines.Count == 0 ? double.PositiveInfinity
        : _routines.Min(r => r.AtEndOfFrame || r.Until != null ? _clock.Time : r.ResumeAt);

    public void StopAll()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }
}
