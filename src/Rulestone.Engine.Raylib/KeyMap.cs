/*
 * Ties engine keys to Raylib keys through one table, from which the reverse lookup and the list of
 * distinct engine keys are built once, when the class is first used. RaylibInput takes queued
 * presses through TryGet, walks Pairs for repeats, and asks IsDown about each entry of Keys to
 * find releases. Adding a row to Pairs is therefore enough to make a key work in all three ways.
 */
using Raylib_cs;
using Rulestone.Engine;

namespace Rulestone.Engine.Raylib;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// An engine key may stand in several rows, as Enter does for the main and keypad keys, but a
    /// Raylib key may stand in only one, because the dictionary below is keyed by it. This field
    /// must stay above the two built from it: static initialisers run in textual order, and Pairs
    /// would still be null for them.
    /// </summary>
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
        (Key.B, KeyboardKey.B),
        (Key.C, KeyboardKey.C),
        (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F),
        (Key.G, KeyboardKey.G),
        (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I),
        (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M),
        (Key.N, KeyboardKey.N),
        (Key.O, KeyboardKey.O),
        (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q),
        (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U),
        (Key.V, KeyboardKey.V),
        (Key.X, KeyboardKey.X),
        (Key.Digit0, KeyboardKey.Zero),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four),
        (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Insert, KeyboardKey.Insert),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Minus, KeyboardKey.Minus),
        (Key.Equal, KeyboardKey.Equal),
        (Key.LeftBracket, KeyboardKey.LeftBracket),
        (Key.RightBracket, KeyboardKey.RightBracket),
        (Key.Semicolon, KeyboardKey.Semicolon),
        (Key.Apostrophe, KeyboardKey.Apostrophe),
        (Key.Comma, KeyboardKey.Comma),
        (Key.Period, KeyboardKey.Period),
        (Key.Slash, KeyboardKey.Slash),
        (Key.Backslash, KeyboardKey.Backslash),
        (Key.Grave, KeyboardKey.Grave),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5),
        (Key.F6, KeyboardKey.F6),
        (Key.F7, KeyboardKey.F7),
        (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9),
        (Key.F10, KeyboardKey.F10),
        (Key.F12, KeyboardKey.F12),
    };

    /// <summary>
    /// ToDictionary throws on a repeated Raylib key, which would make the whole class fail to
    /// initialise.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Key);

    /// <summary>Every engine key that is read, once.</summary>
    public static readonly Key[] Keys = Pairs.Select(p => p.Key).Distinct().ToArray();

    /// <summary>Whether any Raylib key of <paramref name="key"/> is held.</summary>
    public static bool IsDown(Key key)
    {
        // The scan goes on past a matching row whose key is up, so Enter still counts as held when
        // only the keypad key is down.
        foreach (var (k, r) in Pairs)
            if (k == key && Raylib_cs.Raylib.IsKeyDown(r)) return true;
        // Also the answer for an engine key that has no row.
        return false;
    }

    /// <summary>
    /// Returns false for a Raylib key without a row, leaving engineKey at its default value, so
    /// check the result first.
    /// </summary>
    public static bool TryGet(KeyboardKey key, out Key engineKey) => ByRaylib.TryGetValue(key, out engineKey);
}
