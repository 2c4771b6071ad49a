using Raylib_cs;
using Rulestone.Engine;

namespace Rulestone.Engine.Raylib;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs =
    {
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.Z, KeyboardKey.Z),
        (Key.Y, KeyboardKey.Y),
        (Key.R, KeyboardKey.R),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Space, KeyboardKey.Space),
        (Key.F11, KeyboardKey.F11),
        (Key.PageUp, KeyboardKey.PageUp),
        (Key.PageDown, KeyboardKey.PageDown),
    };

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Key);

    /// <summary>Every engine key that is read, once.</summary>
    public static readonly Key[] Keys = Pairs.Select(p => p.Key).Distinct().ToArray();

    /// <summary>Whether any Raylib key of <paramref name="key"/> is held.</summary>
    public static bool IsDown(Key key)
    {
        foreach (var (k, r) in Pairs)
            if (k == key && Raylib_cs.Raylib.IsKeyDown(r)) return true;
        return false;
    }

    public static bool TryGet(KeyboardKey key, out Key engineKey) => ByRaylib.TryGetValue(key, out engineKey);
}
