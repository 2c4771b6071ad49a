using System.Diagnostics;
using Rulestone.Engine;

namespace Rulestone;

/// <summary>Opens a folder in the system's file manager, where the system has one.</summary>
public static class FileManager
{
    /// <summary>
    /// Shows <paramref name="folder"/> in the file manager; false when there is none to ask. The folder goes to the
    /// program as one argument and never through a shell, so no name can run anything.
    /// </summary>
    public static bool Open(string folder)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(Path.GetFullPath(folder));
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"no file manager to open {folder}: {e.Message}");
            return false;
        }
    }
}
