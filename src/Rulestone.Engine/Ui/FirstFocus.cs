namespace Rulestone.Engine;

/// <summary>Marks the control that takes the keyboard focus first when its screen comes up.</summary>
public sealed class FirstFocus : Component { }
