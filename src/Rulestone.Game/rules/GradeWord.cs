namespace Rulestone.Game.Rules;

/// <summary>The tile class of the nine grade words.</summary>
public sealed class GradeWord : Word
{
    /// <summary>Shows another grade on the tile, recorded for undo, and lit so the new number reads as in force.</summary>
    public void ChangeGrade(WordEnum targetType)
    {
        ChangeWord(targetType, true);
        HighLight(true);
    }
}
