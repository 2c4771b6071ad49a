namespace Rulestone.Engine;

/// <summary>Marks a button the keyboard focus passes over, such as a hidden switch.</summary>
public sealed class SkipFocus : Component { }
