namespace Rulestone.Game.Rules;

public partial class GradeSystem
{
    /// <summary>The grade entry of one noun kind and the grade tiles that name it.</summary>
    public class GradeInfo
    {
        public WordEnum ObjectType;
        public WordEnum GradeNumType;
        public List<GradeWord> words = new();

        public GradeInfo(WordEnum objectType, GradeWord word)
        {
            ObjectType = objectType;
            GradeNumType = word.WordType;
            words.Add(word);
        }
    }
}
