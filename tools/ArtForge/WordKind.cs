namespace Rulestone.ArtForge;

/// <summary>The families of word tiles; each has its own plate shape.</summary>
public enum WordKind
{
    Operator,
    Property,
    Grade,
    Noun,
}
