/*
 * Feeds one frame of Raylib's input state into the engine's Input. Read starts the frame, then
 * passes on keys, gamepad, pointer, typed text, dropped files and wheel in turn. Between calls it
 * remembers which gamepad buttons were down, their repeat timers and the last pointer position, so
 * that steady states can be told from changes.
 */
using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>
/// Translates Raylib's keyboard, mouse and first gamepad's state of the last poll into the engine's input,
/// in canvas coordinates. Held gamepad buttons repeat as held keys do; a gamepad plugged in or pulled out
/// is noticed at the next frame and logged.
/// </summary>
internal sealed class RaylibInput
{
    private const int Pad = 0;

    private readonly Dictionary<PadButton, HoldRepeat> _padRepeats = Enum.GetValues<PadButton>().ToDictionary(b => b, _ => new HoldRepeat());
    private readonly HashSet<PadButton> _padWasDown = new();
    /// <summary>
    /// NaN equals nothing, so the first comparison always sees a moved pointer.
    /// </summary>
    private Vector2 _lastCanvasPoint = new(float.NaN);

    public void Read(Input input, Letterbox fit, double deltaSeconds)
    {
        input.BeginFrame();
        // The queue keeps a tap that went down and up between two polls.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (KeyMap.TryGet((KeyboardKey)k, out var key)) input.PressKey(key);
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            if (IsKeyPressedRepeat(raylibKey)) input.RepeatKey(key);
        // A key pressed in this frame is not released in it, even if it is already up; a quick tap
        // is thus seen as down now and released on the next read.
        foreach (var key in KeyMap.Keys)
            if (input.GetKey(key) && !input.GetKeyDown(key) && !KeyMap.IsDown(key)) input.ReleaseKey(key);

        ReadPad(input, deltaSeconds);

        var point = fit.ToCanvas(GetMousePosition());
        // A press and release found in the same poll give Down and then Up at one point; Move is
        // sent only while the button is held and the point has changed.
        if (IsMouseButtonPressed(MouseButton.Left)) input.AddPointer(PointerEventKind.Down, point);
        else if (IsMouseButtonDown(MouseButton.Left) && point != _lastCanvasPoint) input.AddPointer(PointerEventKind.Move, point);
        if (IsMouseButtonReleased(MouseButton.Left)) input.AddPointer(PointerEventKind.Up, point);
        if (input.PointerEvents.Count == 0) input.SetPointerPosition(point);
        _lastCanvasPoint = point;

        if (IsMouseButtonPressed(MouseButton.Right)) input.PressSecondary(point);
        if (IsMouseButtonReleased(MouseButton.Right)) input.ReleaseSecondary();
        // The queue gives code points; one above U+FFFF becomes a string of two chars.
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed()) input.Type(char.ConvertFromUtf32(c));
        ReadDroppedFiles(input);

        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
    }

    private static unsafe void ReadDroppedFiles(Input input)
    {
        if (!IsFileDropped()) return;
        var files = LoadDroppedFiles();
        // The paths are turned into managed strings before the unload below frees Raylib's list.
        for (var i = 0; i < files.Count; i++)
            input.DropFile(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) ?? "");
        UnloadDroppedFiles(files);
    }

    private void ReadPad(Input input, double deltaSeconds)
    {
        var connected = IsGamepadAvailable(Pad);
        if (connected != input.PadConnected)
        {
            input.PadConnected = connected;
            Log.Info(connected ? $"gamepad connected: {GetGamepadName_(Pad)}" : "gamepad disconnected");
        }
        // When the gamepad is gone every button reads as up, so those held are released and their
        // repeat timers are updated as not held.
        foreach (var button in Enum.GetValues<PadButton>())
        {
            // This must come before _padWasDown is updated, because IsDown picks the stick's
            // threshold by the previous frame's state.
            var down = connected && IsDown(button);
            if (down && !_padWasDown.Contains(button)) input.PressButton(button);
            else if (!down && _padWasDown.Contains(button)) input.ReleaseButton(button);
            if (down) _padWasDown.Add(button);
            else _padWasDown.Remove(button);
            if (_padRepeats[button].Update(down, deltaSeconds)) input.RepeatButton(button);
        }
    }

    private bool IsDown(PadButton button)
    {
        foreach (var (b, raylib) in PadMap.Buttons)
            if (b == button) return IsGamepadButtonDown(Pad, raylib);
        foreach (var (b, axis, sign) in PadMap.Stick)
        {
            if (b != button) continue;
            // The sign makes a lean towards the button positive: for StickUp, an axis value of
            // -0.6 becomes 0.6.
            var lean = GetGamepadAxisMovement(Pad, axis) * sign;
            // A lean of 0.4 keeps a held direction down, being above 0.35, but does not start a
            // new press, which needs 0.5.
            return lean >= (_padWasDown.Contains(button) ? PadMap.StickRelease : PadMap.StickPress);
        }
        return false;
    }
}
