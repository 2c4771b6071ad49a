namespace Rulestone.Engine;

/// <summary>The properties of a node a clip can move.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Width,
    Height,
    /// <summary>The alpha of the node's image colour.</summary>
    ImageAlpha,
    /// <summary>The alpha of the node's canvas group.</summary>
    GroupAlpha,
}
