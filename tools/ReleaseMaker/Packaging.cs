using System.Reflection;

namespace Rulestone.ReleaseMaker;

/// <summary>The packaging files that travel inside this tool (Packaging/): the Linux menu entry, its installer, the macOS bundle's Info.plist.</summary>
public static class Packaging
{
    public const string DesktopEntry = "rulestone.desktop";
    public const string DesktopInstaller = "install-desktop-entry.sh";
    public const string InfoPlist = "Info.plist";

    public static string Text(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Packaging/" + name)
            ?? throw new FileNotFoundException($"no packaging file {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
