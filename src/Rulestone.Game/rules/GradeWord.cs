namespace Rulestone.Game.Rules;

/// <summary>The tile class of the nine grade words.</summary>
public sealed class GradeWord : Word
{
    public void ChangeGrade(WordEnum targetType) { }
}
