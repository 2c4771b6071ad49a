namespace Rulestone.Game.Settings;

/// <summary>Reads the actions from the frame's input through the player's bindings.</summary>
public static class ActionInput
{
    /// <summary>The left stick's directions, which always move.</summary>
    public static readonly IReadOnlyDictionary<PadButton, InputAction> StickMoves = new Dictionary<PadButton, InputAction>
    {
        [PadButton.StickUp] = InputAction.Up,
        [PadButton.StickDown] = InputAction.Down,
        [PadButton.StickLeft] = InputAction.Left,
        [PadButton.StickRight] = InputAction.Right,
    };

    // Held, these act again and again (initial delay, then a steady rate).
    private static readonly HashSet<InputAction> Repeating = new()
    {
        InputAction.Up, InputAction.Down, InputAction.Left, InputAction.Right, InputAction.Undo,
    };

    /// <summary>True when the action's key or button went down this frame, or repeated for the actions that repeat.</summary>
    public static bool Pressed(InputAction action, Input input, KeyBindings bindings)
    {
        var b = bindings[action];
        var repeats = Repeating.Contains(action);
        foreach (var key in b.Keys)
            if (repeats ? input.GetKeyRepeat(key) : input.GetKeyDown(key)) return true;
        if (b.Pad is { } pad && (repeats ? input.GetButtonRepeat(pad) : input.GetButtonDown(pad))) return true;
        foreach (var (stick, move) in StickMoves)
            if (move == action && input.GetButtonRepeat(stick)) return true;
        return false;
    }

    public static bool Pressed(InputAction action) => Pressed(action, Input.Current, PlayerSettings.Current.Bindings);
}
