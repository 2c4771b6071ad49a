namespace Rulestone.Engine;

/// <summary>Clips the drawing and the pointer input of the node's children to the node's rectangle.</summary>
public sealed class Mask : Component
{
}
