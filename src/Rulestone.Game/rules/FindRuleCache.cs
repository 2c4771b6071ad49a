namespace Rulestone.Game.Rules;

public partial class GenerateSystem
{
    /// <summary>One generate sentence waiting until every negation on the board has been read.</summary>
    public class FindRuleCache
    {
        public Word wordBe;
        public Word wordAf;
        public Direction dir;
        public Word genWord;

        public FindRuleCache(Word wordBe, Word wordAf, Direction dir, Word genWord)
        {
            this.wordBe = wordBe;
            this.wordAf = wordAf;
            this.dir = dir;
            this.genWord = genWord;
        }
    }
}
