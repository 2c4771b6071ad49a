namespace Rulestone.Engine;

/// <summary>A value a property takes at a time of a clip, in seconds from its start.</summary>
public readonly record struct Keyframe(float Time, float Value);
