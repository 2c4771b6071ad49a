namespace Rulestone.Engine;

/// <summary>Draws a sprite over the node's rectangle, tinted by <see cref="Colour"/>.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A second tint multiplied with <see cref="Colour"/>, set by controls to show their state.</summary>
    public Colour StateTint { get; set; } = Colour.White;

    /// <summary>Shown instead of <see cref="Sprite"/> while set, by controls that swap pictures for their state.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite that is drawn.</summary>
    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    /// <summary>The colour that is drawn, before the enclosing groups' opacity.</summary>
    public Colour ShownColour => Colour * StateTint;

    /// <summary>Whether the image catches pointer input.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
