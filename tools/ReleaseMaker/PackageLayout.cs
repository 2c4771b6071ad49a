namespace Rulestone.ReleaseMaker;

/// <summary>How one system's archive is laid out.</summary>
public enum PackageLayout
{
    /// <summary>A folder with the program, its libraries and content, and a menu entry (Linux).</summary>
    LinuxFolder,
    /// <summary>A folder with the program, its libraries and content (Windows).</summary>
    WindowsFolder,
    /// <summary>A Rulestone.app bundle beside the notes (macOS).</summary>
    MacBundle,
}
