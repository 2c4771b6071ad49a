namespace Rulestone.Engine;

/// <summary>The window's size and full-screen state, as far as the game may change them.</summary>
public interface IDisplay
{
    bool FullScreen { get; set; }

    /// <summary>Resizes the window (kept for when full screen is left); sizes larger than the screen are shrunk to fit.</summary>
    void SetWindowSize(int width, int height);
}
