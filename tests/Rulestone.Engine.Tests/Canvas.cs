using System.Numerics;

namespace Rulestone.Engine.Tests;

/// <summary>Small fixtures for pointer tests: boxes on a scene, and pointer gestures sent through a dispatcher.</summary>
internal static class Canvas
{
    /// <summary>A node with an image, its centre at (<paramref name="x"/>, <paramref name="y"/>) from the parent's centre.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.CreateChild(name);
        n.Rect.SizeDelta = new Vector2(w, h);
        n.Rect.AnchoredPosition = new Vector2(x, y);
        n.AddComponent<Image>();
        return n;
    }

    /// <summary>The canvas point at an offset from the canvas centre.</summary>
    public static Vector2 At(float x, float y) => new(960 + x, 540 + y);

    public static void Send(PointerDispatcher d, Scene scene, params (PointerEventKind Kind, Vector2 Point)[] events)
    {
        var input = new Input();
        foreach (var (kind, point) in events) input.AddPointer(kind, point);
        d.Process(new[] { scene.Root }, input);
    }

    public static void Tap(PointerDispatcher d, Scene scene, Vector2 p) =>
        Send(d, scene, (PointerEventKind.Down, p), (PointerEventKind.Up, p));

    /// <summary>Down at <paramref name="from"/>, moves in ten steps by <paramref name="by"/>, up at the end.</summary>
    public static void Drag(PointerDispatcher d, Scene scene, Vector2 from, Vector2 by)
    {
        var events = new List<(PointerEventKind, Vector2)> { (PointerEventKind.Down, from) };
        for (var i = 1; i <= 10; i++) events.Add((PointerEventKind.Move, from + by * i / 10));
        events.Add((PointerEventKind.Up, from + by));
        Send(d, scene, events.ToArray());
    }
}
