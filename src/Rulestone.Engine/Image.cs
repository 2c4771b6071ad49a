namespace Rulestone.Engine;

/// <summary>Draws a sprite over the node's rectangle, tinted by <see cref="Colour"/>.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether the image catches pointer input.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
