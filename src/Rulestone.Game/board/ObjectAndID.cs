namespace Rulestone.Game.Board;

/// <summary>Names a piece by reference and object id, so a piece re-created by undo under its old id is found again.</summary>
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

    public GameBase? GameBase => gamebase;
    public RealObject? Realobject => IsWord ? null : gamebase as RealObject;
    public Word? Word => IsWord ? gamebase as Word : null;
}
