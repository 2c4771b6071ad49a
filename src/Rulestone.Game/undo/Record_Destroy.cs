/*
 * Copies type, cell, id and facing out of the piece, since undo builds a new one from these
 * values.
 */
namespace Rulestone.Game.Undo;

public struct Record_Destroy
{
    public WordEnum ObjectType;
    public GameGridItem Parent;
    public int ObjectId;
    public Direction Forward;

    public Record_Destroy(RealObject realObject)
    {
        ObjectType = realObject.WordType;
        Parent = realObject.Parent;
        ObjectId = realObject.ObjectID;
        Forward = realObject.forward;
    }
}
