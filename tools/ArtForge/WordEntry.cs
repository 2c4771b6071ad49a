namespace Rulestone.ArtForge;

/// <summary>One word that can lie on a board as a tile: its member name and value, family, tile text and ink.</summary>
public sealed record WordEntry(string Name, int Value, WordKind Kind, string Label, char Ink)
{
    public bool IsNoun => Kind == WordKind.Noun;
}
