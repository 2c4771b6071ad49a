namespace Rulestone.Engine;

/// <summary>Application-wide requests the frame loop honours: quitting, and drawing a frame although nothing is animating.</summary>
public static class Application
{
    [ThreadStatic]
    private static bool _redraw;

    /// <summary>True once something asked the application to end; the loop stops after the current frame.</summary>
    [field: ThreadStatic]
    public static bool IsQuitRequested { get; private set; }

    /// <summary>How fast game time runs against real time; scripts slow it to catch a motion halfway.</summary>
    public static double TimeScale { get; set; } = 1;

    /// <summary>The window, or a headless stand-in; the backend sets it when it opens one.</summary>
    public static IDisplay Display { get; set; } = new HeadlessDisplay();

    /// <summary>Asks the application to end after the current frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Asks for the next frame to be drawn, for changes the loop cannot see by itself.</summary>
    public static void RequestRedraw() => _redraw = true;

    /// <summary>Whether a redraw was asked for since the last call; clears the request.</summary>
    public static bool TakeRedrawRequest()
    {
        var r = _redraw;
        _redraw = false;
        return r;
    }

    /// <summary>Clears every request, for tests that start a fresh run.</summary>
    public static void Reset()
    {
        IsQuitRequested = false;
        _redraw = false;
        TimeScale = 1;
    }
}
