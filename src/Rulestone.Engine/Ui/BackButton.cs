namespace Rulestone.Engine;

/// <summary>Marks the button that Escape or the gamepad's back button presses on its screen.</summary>
public sealed class BackButton : Component { }
