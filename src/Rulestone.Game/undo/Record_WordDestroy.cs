/*
 * Copies a word's type, cell and id, from which undo adds the word again.
 */
namespace Rulestone.Game.Undo;

public struct Record_WordDestroy
{
    public WordEnum WordType;
    public GameGridItem Parent;
    public int ObjectID;

    public Record_WordDestroy(Word word)
    {
        WordType = word.WordType;
        Parent = word.Parent;
        ObjectID = word.ObjectID;
    }
}
