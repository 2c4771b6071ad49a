namespace Rulestone.Game.Board;

/// <summary>
/// Names a piece by reference and object id, so a piece re-created by undo under its old id is found again.
/// A value: the piece found by id is remembered only by the copy it was read on.
/// </summary>
public struct ObjectAndID
{
    public GameBase? gamebase;
    public int ObjectID;
    public bool IsWord;

    public ObjectAndID(GameBase piece)
    {
        gamebase = piece;
        ObjectID = piece.ObjectID;
        IsWord = piece.IsWord;
    }

    public GameBase? GameBase
    {
        get
        {
            if (!gamebase.Exists()) gamebase = GameGrid.Instance.FindGameBaseByID(ObjectID);
            return gamebase;
        }
    }

    public RealObject? Realobject => IsWord ? null : GameBase as RealObject;
    public Word? Word => IsWord ? GameBase as Word : null;
}
