namespace Rulestone.Engine;

/// <summary>
/// The buttons of a gamepad, named by place rather than by any maker's labels; the left stick pushed past
/// half way counts as the four <c>Stick…</c> buttons. Their names are what the settings file stores.
/// </summary>
public enum PadButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStickPress,
    RightStickPress,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
