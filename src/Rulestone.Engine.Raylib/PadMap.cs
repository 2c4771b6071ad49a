using Raylib_cs;
using Rulestone.Engine;

namespace Rulestone.Engine.Raylib;

/// <summary>The engine's gamepad buttons and the Raylib buttons they are read from; the stick directions are read from the left stick's axes.</summary>
internal static class PadMap
{
    public static readonly (PadButton Button, GamepadButton Raylib)[] Buttons =
    {
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.FaceDown, GamepadButton.RightFaceDown),
        (PadButton.FaceRight, GamepadButton.RightFaceRight),
        (PadButton.FaceLeft, GamepadButton.RightFaceLeft),
        (PadButton.FaceUp, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStickPress, GamepadButton.LeftThumb),
        (PadButton.RightStickPress, GamepadButton.RightThumb),
    };

    /// <summary>How far the stick must lean before it counts as a press; a little less lets it go, so it does not flicker at the edge.</summary>
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.35f;

    public static readonly (PadButton Button, GamepadAxis Axis, float Sign)[] Stick =
    {
        (PadButton.StickUp, GamepadAxis.LeftY, -1),
        (PadButton.StickDown, GamepadAxis.LeftY, 1),
        (PadButton.StickLeft, GamepadAxis.LeftX, -1),
        (PadButton.StickRight, GamepadAxis.LeftX, 1),
    };
}
