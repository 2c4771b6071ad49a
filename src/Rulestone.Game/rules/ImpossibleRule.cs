namespace Rulestone.Game.Rules;

public partial class RuleManager
{
    /// <summary>One negation: the subject kind may not take the rule kind. Grade words are folded into Grade.</summary>
    public class ImpossibleRule
    {
        public WordEnum TypeObject;
        public WordEnum TypeRule;

        public ImpossibleRule(WordEnum typeobject, WordEnum typerule)
        {
            TypeObject = typeobject;
            TypeRule = IsGradeWord(typerule) ? WordEnum.Grade : typerule;
        }
    }
}
