namespace Rulestone.Engine;

/// <summary>What a test script needs of the program running it: the input it feeds, the trees it looks in, and the window's services.</summary>
public interface IScriptHost
{
    /// <summary>The input of the coming frame, to which the script adds its keys and pointer events.</summary>
    Input Input { get; }

    /// <summary>The trees on screen, in drawing order.</summary>
    IReadOnlyList<Node> Roots { get; }

    /// <summary>Asks for the canvas of the frame about to be drawn to be saved as a PNG file at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>Why the last requested screenshot could not be written, or null when it was.</summary>
    string? ScreenshotError { get; }

    /// <summary>The frame-time figures so far, as one line.</summary>
    string StatsReport();

    /// <summary>Where the script's reports go.</summary>
    TextWriter Output { get; }
}
