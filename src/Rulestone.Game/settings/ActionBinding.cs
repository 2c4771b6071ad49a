namespace Rulestone.Game.Settings;

/// <summary>The two keys and the gamepad button of one action; an empty slot is null.</summary>
public sealed record ActionBinding(Key? Key1, Key? Key2, PadButton? Pad)
{
    public IEnumerable<Key> Keys
    {
        get
        {
            if (Key1 is { } k1) yield return k1;
            if (Key2 is { } k2) yield return k2;
        }
    }
}
