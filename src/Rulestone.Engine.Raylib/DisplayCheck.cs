using System.Runtime.InteropServices;

namespace Rulestone.Engine.Raylib;

/// <summary>
/// Asks the X server for a display with OpenGL before the window is opened: the window library crashes the
/// process when it has none, so the question has to be answered first.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened on this machine, in one line, or null when a display with OpenGL answers.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "cannot open a window: no display (DISPLAY is not set); run the game on a desktop or under xvfb-run";
        return Probe(name);
    }

    private static string? Probe(string name)
    {
        // The libraries stay loaded: the window library uses both, and GL may hook the display's closing.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "cannot open a window: the X11 library (libX11.so.6) is not installed";
        var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
        var display = open(name);
        if (display == IntPtr.Zero) return $"cannot open a window: the display {name} does not answer";
        var gl = HasGl(display);
        close(display);
        return gl ? null : $"cannot open a window: the display {name} has no OpenGL (GLX)";
    }

    private static bool HasGl(IntPtr display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query)) return false;
        var ask = Marshal.GetDelegateForFunctionPointer<QueryExtension>(query);
        return ask(display, out _, out _) != 0;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int QueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
