/*
 * Keeps the facing that undo gives back to the piece through LookTo.
 */
namespace Rulestone.Game.Undo;

public struct Record_ObjectForward
{
    public Direction Forward;
    public ObjectAndID ObjectAndID;

    public Record_ObjectForward(RealObject realObject, Direction forward)
    {
        Forward = forward;
        ObjectAndID = new ObjectAndID(realObject);
    }
}
