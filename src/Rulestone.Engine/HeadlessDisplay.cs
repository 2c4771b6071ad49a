namespace Rulestone.Engine;

/// <summary>The display of a run without a window: it remembers what it was asked.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public bool FullScreen { get; set; }
    public (int Width, int Height) WindowSize { get; private set; } = (1280, 720);

    public void SetWindowSize(int width, int height) => WindowSize = (width, height);
}
