/*
 * Keeps the word type that undo hands back to the word through ChangeWord.
 */
namespace Rulestone.Game.Undo;

public struct Record_WordChange
{
    public ObjectAndID ObjectAndID;
    public WordEnum BeforeType;

    public Record_WordChange(Word word, WordEnum beforeType)
    {
        ObjectAndID = new ObjectAndID(word);
        BeforeType = beforeType;
    }
}
