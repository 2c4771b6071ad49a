/*
 * Turns keys and gamepad buttons into the words shown to the player, for example in the refusals
 * KeyBindings builds. A key without a table entry falls back to its enum name, while a button is
 * looked up in its table alone. The nullable overloads show an empty binding slot as a dash and
 * pass anything else to the plain ones.
 */
namespace Rulestone.Game.Settings;

/// <summary>How keys and gamepad buttons are called on screen.</summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, string> Keys = new()
    {
        [Key.Up] = "Up arrow", [Key.Down] = "Down arrow", [Key.Left] = "Left arrow", [Key.Right] = "Right arrow",
        [Key.PageUp] = "Page Up", [Key.PageDown] = "Page Down", [Key.LeftBracket] = "[", [Key.RightBracket] = "]",
        [Key.Semicolon] = ";", [Key.Apostrophe] = "'", [Key.Comma] = ",", [Key.Period] = ".", [Key.Slash] = "/",
        [Key.Backslash] = "\\", [Key.Grave] = "`", [Key.Minus] = "-", [Key.Equal] = "=",
        [Key.LeftShift] = "Left Shift", [Key.RightShift] = "Right Shift", [Key.LeftControl] = "Left Ctrl",
        [Key.RightControl] = "Right Ctrl", [Key.LeftAlt] = "Left Alt", [Key.RightAlt] = "Right Alt",
    };

    /// <summary>
    /// Stick directions need entries too, because KeyBindings.TryBind names them when it refuses to
    /// bind one.
    /// </summary>
    private static readonly Dictionary<PadButton, string> Buttons = new()
    {
        [PadButton.DpadUp] = "Pad up", [PadButton.DpadDown] = "Pad down", [PadButton.DpadLeft] = "Pad left",
        [PadButton.DpadRight] = "Pad right", [PadButton.FaceDown] = "Bottom button", [PadButton.FaceRight] = "Right button",
        [PadButton.FaceLeft] = "Left button", [PadButton.FaceUp] = "Top button", [PadButton.LeftShoulder] = "Left bumper",
        [PadButton.RightShoulder] = "Right bumper", [PadButton.LeftTrigger] = "Left trigger",
        [PadButton.RightTrigger] = "Right trigger", [PadButton.Select] = "Select", [PadButton.Start] = "Start",
        [PadButton.LeftStickPress] = "Left stick press", [PadButton.RightStickPress] = "Right stick press",
        [PadButton.StickUp] = "Stick up", [PadButton.StickDown] = "Stick down", [PadButton.StickLeft] = "Stick left",
        [PadButton.StickRight] = "Stick right",
    };

    /// <summary>
    /// The table wins; otherwise the five letters of "Digit" are cut off, so Digit7 shows as "7",
    /// and a key such as W shows under its own enum name.
    /// </summary>
    public static string Of(Key key) =>
        Keys.TryGetValue(key, out var name) ? name : key.ToString().StartsWith("Digit", StringComparison.Ordinal) ? key.ToString()[5..] : key.ToString();

    /// <summary>
    /// The indexer throws for a button with no entry, so a new PadButton member needs one in
    /// Buttons.
    /// </summary>
    public static string Of(PadButton button) => Buttons[button];

    public static string Of(Key? key) => key is { } k ? Of(k) : "-";

    public static string Of(PadButton? button) => button is { } b ? Of(b) : "-";
}
