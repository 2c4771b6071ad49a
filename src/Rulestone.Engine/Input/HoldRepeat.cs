namespace Rulestone.Engine;

/// <summary>
/// Repeats a held control the way a keyboard repeats a held key: once when it goes down, again after
/// <see cref="Delay"/>, then every <see cref="Period"/> while it stays held.
/// </summary>
public sealed class HoldRepeat
{
    private double _heldFor = -1;
    private double _nextAt;

    public double Delay { get; init; } = 0.4;
    public double Period { get; init; } = 0.11;

    /// <summary>Advances by <paramref name="deltaSeconds"/>; true when the control fires a repeat this frame (not on its first press).</summary>
    public bool Update(bool held, double deltaSeconds)
    {
        if (!held)
        {
            _heldFor = -1;
            return false;
        }
        if (_heldFor < 0)
        {
            _heldFor = 0;
            _nextAt = Delay;
            return false;
        }
        _heldFor += deltaSeconds;
        // Frame times add up with rounding; a hair short of the mark counts as on it.
        if (_heldFor + 1e-9 < _nextAt) return false;
        _nextAt += Period;
        return true;
    }
}
