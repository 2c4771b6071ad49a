/*
 * Names an object created during a step, which undo takes back.
 */
namespace Rulestone.Game.Undo;

public struct Record_ObjectAdd
{
    public ObjectAndID ObjectAndID;

    public Record_ObjectAdd(RealObject realObject) => ObjectAndID = new ObjectAndID(realObject);
}
