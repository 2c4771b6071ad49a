namespace Rulestone.Engine;

/// <summary>One text file of a content folder: its name without extension, its path and its contents.</summary>
public sealed record TextRecord(string Name, string Path, string Text);
