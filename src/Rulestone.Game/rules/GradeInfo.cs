namespace Rulestone.Game.Rules;

public partial class GradeSystem
{
    /// <summary>The grade entry of one noun kind and the grade tiles that name it.</summary>
    public class GradeInfo
    {
        public WordEnum ObjectType;
        public WordEnum GradeNumType;
        public List<GradeWord> words = new();

        public GradeInfo(WordEnum objectType, GradeWord word) => Reset(objectType, word);

        /// <summary>The entry made anew for <paramref name="objectType"/> with its first tile, its list kept.</summary>
        internal GradeInfo Reset(WordEnum objectType, GradeWord word)
        {
            ObjectType = objectType;
            GradeNumType = word.WordType;
            words.Clear();
            words.Add(word);
            return this;
        }

        /// <summary>Adds a tile, keeping every tile of the kind at the highest grade among them.</summary>
        public void AddWord(GradeWord word)
        {
            var grade = word.WordType;
            if (grade >= WordEnum.Grade_1 && grade < GradeNumType)
            {
                word.ChangeGrade(GradeNumType);
            }
            else if (grade <= WordEnum.Grade_9 && grade > GradeNumType)
            {
                GradeNumType = grade;
                RewriteTiles();
            }
            if (!words.Contains(word)) words.Add(word);
        }

        /// <summary>One grade up; past 9 every object of the kind is destroyed and the grade stays 9.</summary>
        public void Upgrade() => Step(+1, WordEnum.Grade_9);

        /// <summary>One grade down; below 1 every object of the kind is destroyed and the grade stays 1.</summary>
        public void Downgrade() => Step(-1, WordEnum.Grade_1);

        private void Step(int by, WordEnum limit)
        {
            if (GradeNumType == limit)
            {
                GameGrid.Instance.DestroyRealObjectsByType(ObjectType);
                GradeSystem.Instance.CountPassedLimit(by);
                return;
            }
            GradeNumType += by;
            RewriteTiles();
        }

        // The tiles carry the grade into the next reading, and undo restores it by restoring them.
        private void RewriteTiles()
        {
            foreach (var tile in words) tile.ChangeGrade(GradeNumType);
        }
    }
}
