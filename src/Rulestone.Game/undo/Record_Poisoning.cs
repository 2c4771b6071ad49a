/*
 * Tells undo whether to lift a new poisoning or to put the poison back with Life.
 */
namespace Rulestone.Game.Undo;

public struct Record_Poisoning
{
    public int Life;
    public bool IsNewPoisoning;
    public ObjectAndID ObjectAndID;

    public Record_Poisoning(RealObject realObject, int life, bool isNewPoisoning)
    {
        Life = life;
        IsNewPoisoning = isNewPoisoning;
        ObjectAndID = new ObjectAndID(realObject);
    }
}
