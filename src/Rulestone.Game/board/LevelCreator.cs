/*
 * Holds level data that LevelFileReader fills from JSON by field name, so renaming a field breaks
 * reading.
 */
namespace Rulestone.Game.Board;

/// <summary>One level description, as stored in content/LevelCreators.</summary>
public class LevelCreator
{
    public int LevelId;
    /// <summary>
    /// Bounds x: valid entries run from 0 to RowNum - 1.
    /// </summary>
    public int RowNum;
    public int ColNum;
    public bool Button_A;
    public bool Button_B;
    public List<XYPosition_Word> WordPosition = new();
    public List<XYPosition_Object> RealObjectPositon = new();
    public string tips = "";
}
