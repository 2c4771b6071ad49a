namespace Rulestone.Game.View;

/// <summary>What the view saw of one piece at the end of a frame: where it stood, what it was and how it looked.</summary>
public readonly record struct PieceSighting(GameBase Piece, GameGridItem Cell, WordEnum Kind, bool IsWord, bool Lit, Sprite? Sprite, Colour Colour)
{
    public static PieceSighting Of(GameBase piece) => new(
        piece, piece.Parent, piece.WordType, piece.IsWord, piece is Word { ishighLight: true },
        piece.image?.ShownSprite, piece.image?.ShownColour ?? Colour.White);

    /// <summary>Cells between here and <paramref name="other"/>, counting rows and columns.</summary>
    public int StepsTo(PieceSighting other) => Math.Abs(Cell.X - other.Cell.X) + Math.Abs(Cell.Y - other.Cell.Y);
}
