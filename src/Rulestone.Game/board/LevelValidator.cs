/*
 * Turns a parsed level into a list of readable problems and, separately, into a copy the board can
 * hold. LevelFileReader calls Check first and WithoutEntriesOutsideTheGrid after it, so the
 * messages carry the entry indexes of the level as read. Both rely on Inside, which keeps the
 * entries reported as skipped identical to those dropped. Other problems are only reported: an
 * unknown kind or a second word tile stays in the level.
 */
namespace Rulestone.Game.Board;

/// <summary>
/// Checks a level description against what the board needs: known kinds and facings, every entry inside the grid,
/// one word tile per cell, nouns for objects. Pure: it returns one message per problem and changes nothing.
/// </summary>
public static class LevelValidator
{
    public static List<string> Check(string fileName, LevelCreator level)
    {
        var problems = new List<string>();
        var wordCells = new Dictionary<(int, int), int>();
        for (var i = 0; i < level.WordPosition.Count; i++)
        {
            var e = level.WordPosition[i];
            var entry = $"{fileName}: WordPosition[{i}] ({Name(e.wordType)} at {e.x},{e.y})";
            if (!Enum.IsDefined(e.wordType)) problems.Add($"{entry}: {(int)e.wordType} is not a WordEnum member");
            if (!Inside(level, e.x, e.y))
            {
                problems.Add($"{entry} lies outside the {level.RowNum} × {level.ColNum} grid and is skipped: 关卡配置出错");
                continue;
            }
            // The first tile keeps the cell, so with tiles 0, 3 and 5 at (2,4), both 3 and 5 are
            // reported against WordPosition[0].
            if (wordCells.TryGetValue((e.x, e.y), out var first))
                problems.Add($"{entry} is a second word tile in cell ({e.x},{e.y}), after WordPosition[{first}]");
            else
                wordCells[(e.x, e.y)] = i;
        }
        // Objects may share a cell, with each other or with a word, so no cells are remembered
        // here.
        for (var i = 0; i < level.RealObjectPositon.Count; i++)
        {
            var e = level.RealObjectPositon[i];
            var entry = $"{fileName}: RealObjectPositon[{i}] ({Name(e.wordType)} at {e.x},{e.y})";
            if (!Enum.IsDefined(e.wordType)) problems.Add($"{entry}: {(int)e.wordType} is not a WordEnum member");
            if (!Enum.IsDefined(e.forward)) problems.Add($"{entry}: facing {(int)e.forward} is not a Direction member");
            // Same threshold as RealObject.CheckType: kinds below 1000 are not objects.
            if ((int)e.wordType < 1000) problems.Add($"{entry}: ({e.x},{e.y}){Name(e.wordType)}:实物类出错");
            if (!Inside(level, e.x, e.y))
                problems.Add($"{entry} lies outside the {level.RowNum} × {level.ColNum} grid and is skipped: 关卡配置出错");
        }
        return problems;
    }

    /// <summary>A copy of <paramref name="level"/> without the entries whose cell is off the grid.</summary>
    public static LevelCreator WithoutEntriesOutsideTheGrid(LevelCreator level) => new()
    {
        LevelId = level.LevelId,
        RowNum = level.RowNum,
        ColNum = level.ColNum,
        Button_A = level.Button_A,
        Button_B = level.Button_B,
        WordPosition = level.WordPosition.FindAll(e => Inside(level, e.x, e.y)),
        RealObjectPositon = level.RealObjectPositon.FindAll(e => Inside(level, e.x, e.y)),
        tips = level.tips,
    };

    /// <summary>
    /// x counts rows and y columns, both from 0: in a 3 × 5 grid (2,4) is inside and (3,0) is not.
    /// </summary>
    private static bool Inside(LevelCreator level, int x, int y) => x >= 0 && y >= 0 && x < level.RowNum && y < level.ColNum;

    private static string Name(WordEnum kind) => Enum.IsDefined(kind) ? kind.ToString() : ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
