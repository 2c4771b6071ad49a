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

    /// <summary>
    /// Width in sprite pixels of the sprite's frame that is drawn unstretched (nine-slice): the corners keep
    /// their size, the edges stretch along their length and the middle fills the rest. 0 stretches the whole sprite.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Canvas units per sprite pixel for the nine-slice frame, so pixel art can keep whole pixels at any size.</summary>
    public float SliceScale { get; set; } = 1;
}
