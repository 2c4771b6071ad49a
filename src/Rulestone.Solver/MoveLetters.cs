namespace Rulestone.Solver;

/// <summary>The letters of a move sequence and the play control each one presses.</summary>
public static class MoveLetters
{
    public const char Undo = 'Z';

    private static readonly Dictionary<char, Action<Control>> Presses = new()
    {
        ['U'] = c => c.UPButtonDown(),
        ['D'] = c => c.DownButonDown(),
        ['L'] = c => c.LeftButtonDown(),
        ['R'] = c => c.RightButtonDown(),
        ['A'] = c => c.MoveAButtonDown(),
        ['B'] = c => c.MoveBButtonDown(),
        [Undo] = c => c.LastStepButtonDown(),
    };

    public static bool IsKnown(char letter) => Presses.ContainsKey(letter);

    /// <summary>The first letter of <paramref name="moves"/> that is not a move, or null when all are.</summary>
    public static char? FirstUnknown(string moves)
    {
        foreach (var letter in moves)
            if (!IsKnown(letter)) return letter;
        return null;
    }

    /// <summary>Presses the control of <paramref name="letter"/>; false for a letter that is not a move.</summary>
    public static bool Press(Control control, char letter)
    {
        if (!Presses.TryGetValue(letter, out var press)) return false;
        press(control);
        return true;
    }
}
