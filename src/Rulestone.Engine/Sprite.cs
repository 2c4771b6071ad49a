namespace Rulestone.Engine;

/// <summary>
/// A named picture handle. Headless code knows only its name and size; the drawing backend
/// loads the pixels from <see cref="SourcePath"/> when it first draws it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, string? sourcePath = null)
    {
        Name = name;
        Width = width;
        Height = height;
        SourcePath = sourcePath;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The image file the pixels come from, or null for a sprite without pixels.</summary>
    public string? SourcePath { get; }

    public override string ToString() => Name;
}
