namespace Rulestone.Game.Board;

/// <summary>Source of object ids: 0, 1, …, 50000, then 0 again. Never reset by level changes.</summary>
public static class GameBaseObjctID
{
    [ThreadStatic]
    public static int objectID;

    public static int GetNewObjectID()
    {
        if (objectID > 50000) objectID = 0;
        return objectID++;
    }

    /// <summary>Starts the ids from 0 again, for a fresh run (the command line, tests).</summary>
    public static void Reset() => objectID = 0;
}
