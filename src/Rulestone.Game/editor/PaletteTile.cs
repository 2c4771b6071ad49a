namespace Rulestone.Game.Editor;

/// <summary>What the editor paints: a word tile of a kind, or an object of a noun kind with a facing.</summary>
public readonly record struct PaletteTile(WordEnum Kind, bool IsObject, Direction Facing = Direction.Right)
{
    public static PaletteTile Word(WordEnum kind) => new(kind, false);

    public static PaletteTile Object(WordEnum kind, Direction facing = Direction.Right) => new(kind, true, facing);

    /// <summary>
    /// Every word tile a level file may hold, in the order the kinds are numbered, then every object kind.
    /// <see cref="WordEnum.Grade"/> and <see cref="WordEnum.None"/> are the rules' own markers, never tiles.
    /// </summary>
    public static IReadOnlyList<PaletteTile> All { get; } =
        Enum.GetValues<WordEnum>().Where(k => k is not (WordEnum.Grade or WordEnum.None)).Select(Word)
            .Concat(Enum.GetValues<WordEnum>().Where(k => (int)k >= 1000).Select(k => Object(k)))
            .ToArray();
}
