using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>Translates Raylib's keyboard and mouse state of the last poll into the engine's input, in canvas coordinates.</summary>
internal sealed class RaylibInput
{
    private Vector2 _lastCanvasPoint = new(float.NaN);

    public void Read(Input input, Letterbox fit)
    {
        input.BeginFrame();
        // The queue keeps a tap that went down and up between two polls.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (KeyMap.TryGet((KeyboardKey)k, out var key)) input.PressKey(key);
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            if (IsKeyPressedRepeat(raylibKey)) input.RepeatKey(key);
        foreach (var key in KeyMap.Keys)
            if (input.GetKey(key) && !input.GetKeyDown(key) && !KeyMap.IsDown(key)) input.ReleaseKey(key);

        var point = fit.ToCanvas(GetMousePosition());
        if (IsMouseButtonPressed(MouseButton.Left)) input.AddPointer(PointerEventKind.Down, point);
        else if (IsMouseButtonDown(MouseButton.Left) && point != _lastCanvasPoint) input.AddPointer(PointerEventKind.Move, point);
        if (IsMouseButtonReleased(MouseButton.Left)) input.AddPointer(PointerEventKind.Up, point);
        if (input.PointerEvents.Count == 0) input.SetPointerPosition(point);
        _lastCanvasPoint = point;

        if (IsMouseButtonPressed(MouseButton.Right)) input.PressSecondary(point);
        if (IsMouseButtonReleased(MouseButton.Right)) input.ReleaseSecondary();
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed()) input.Type(char.ConvertFromUtf32(c));
        ReadDroppedFiles(input);

        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
    }

    private static unsafe void ReadDroppedFiles(Input input)
    {
        if (!IsFileDropped()) return;
        var files = LoadDroppedFiles();
        for (var i = 0; i < files.Count; i++)
            input.DropFile(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) ?? "");
        UnloadDroppedFiles(files);
    }
}
