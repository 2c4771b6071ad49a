namespace Rulestone.Game.Settings;

/// <summary>The window sizes offered on the settings screen, all the canvas's shape.</summary>
public static class WindowSizes
{
    public static readonly IReadOnlyList<(int Width, int Height)> All = new[] { (1280, 720), (1600, 900), (1920, 1080) };

    public static string Name((int Width, int Height) size) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{size.Width} x {size.Height}");
}
