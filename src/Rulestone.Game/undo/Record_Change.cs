/*
 * Holds what undo needs to turn a piece back to BeforeType and then take back any NewObjects,
 * where null means none.
 */
namespace Rulestone.Game.Undo;

public struct Record_Change
{
    public WordEnum BeforeType;
    public ObjectAndID ObjectAndID;
    public List<ObjectAndID>? NewObjects;

    public Record_Change(RealObject realObject, WordEnum beforeType, List<ObjectAndID>? newObjects)
    {
        BeforeType = beforeType;
        ObjectAndID = new ObjectAndID(realObject);
        NewObjects = newObjects;
    }
}
