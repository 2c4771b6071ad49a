namespace Rulestone.Cli.Campaign;

/// <summary>
/// One piece a note names, by kind and cell. As on the board pictures, a word tile's kind is written in capitals
/// (<c>WIN</c>) and an object's as the kind is spelled (<c>Gem</c>).
/// </summary>
public sealed record NotedPiece(string Kind, int Row, int Column)
{
    public bool IsWord => Kind == Kind.ToUpperInvariant();

    public WordEnum WordType => Enum.TryParse<WordEnum>(Kind, ignoreCase: IsWord, out var kind) && Enum.IsDefined(kind)
        ? kind
        : throw new FormatException($"'{Kind}' is no kind");

    public override string ToString() => $"{Kind} at {Row},{Column}";
}
