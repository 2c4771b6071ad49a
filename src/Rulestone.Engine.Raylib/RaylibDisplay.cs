/*
 * Applies window size and full-screen requests to the Raylib window, asking Raylib for the present
 * state each time instead of keeping a copy, and logging each change it requests.
 */
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>The window's size and borderless full screen through Raylib.</summary>
internal sealed class RaylibDisplay : IDisplay
{
    public bool FullScreen
    {
        get => IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            // Raylib only offers a toggle, so setting the present value again would otherwise
            // switch the mode back.
            if (value == FullScreen) return;
            ToggleBorderlessWindowed();
            Log.Info(FullScreen ? "borderless full screen" : "windowed");
        }
    }

    public void SetWindowSize(int width, int height)
    {
        var monitor = GetCurrentMonitor();
        // Each side is limited separately: 2560 x 1440 on a 1920 x 1200 monitor gives 1920 x 1200.
        var (w, h) = (Math.Min(width, GetMonitorWidth(monitor)), Math.Min(height, GetMonitorHeight(monitor)));
        // With no usable monitor size the request is taken as it is.
        if (w <= 0 || h <= 0) (w, h) = (width, height);
        if (FullScreen || (GetScreenWidth() == w && GetScreenHeight() == h)) return;
        SetWindowSize_(w, h);
        Log.Info($"window {w} x {h}");
    }

    /// <summary>
    /// The qualified name is needed: a plain SetWindowSize here would call this class's own method
    /// and recurse.
    /// </summary>
    private static void SetWindowSize_(int w, int h) => Raylib_cs.Raylib.SetWindowSize(w, h);
}
