using System.Collections;

namespace Rulestone.Engine;

/// <summary>A running deferred routine. Yield null for the next frame, or a wait object, or another routine to run it to its end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(IEnumerator body, Component? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    internal Component? Owner { get; }
    internal double ResumeAt { get; set; } = double.NegativeInfinity;
    internal bool AtEndOfFrame { get; set; }
    internal Func<bool>? Until { get; set; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine until its next wait. Returns false when it has finished.</summary>
    internal bool Step(double now)
    {
        while (!IsDone)
        {
            if (Owner != null && !Owner.Exists()) { IsDone = true; break; }
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    ResumeAt = now + w.Seconds;
                    return true;
                case WaitForEndOfFrame:
                    AtEndOfFrame = true;
                    return true;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    Until = u.Condition;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    Until = () => other.IsDone;
                    return true;
                default:
                    return true;
            }
        }
        return false;
    }
}
