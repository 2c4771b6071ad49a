namespace Rulestone.ArtForge;

/// <summary>One picture on the contact sheet.</summary>
public sealed record SheetEntry(string Section, string Name, Canvas Picture);
