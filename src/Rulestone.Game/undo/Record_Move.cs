/*
 * Pairs a piece's handle with the cell that undo puts it back into.
 */
namespace Rulestone.Game.Undo;

public struct Record_Move
{
    public GameGridItem BeforeParent;
    public ObjectAndID ObjectAndID;

    public Record_Move(GameBase piece, GameGridItem beforeParent)
    {
        BeforeParent = beforeParent;
        ObjectAndID = new ObjectAndID(piece);
    }
}
