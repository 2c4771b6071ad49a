/*
 * Parses the arguments of play in one pass and checks the move letters before any level is read.
 * Parse returns null at the first thing wrong, with the reason in its error, and the caller prints
 * that. The letters may come from the argument itself or from a file read by MovesFile; a later
 * source replaces an earlier one.
 */
namespace Rulestone.Cli;

/// <summary>The arguments of <c>play LEVEL.json [--moves SEQ | --moves-file PATH]</c>.</summary>
public sealed record PlayArguments(string LevelPath, string Moves)
{
    private const string MovesOption = "--moves";
    private const string MovesFileOption = "--moves-file";

    /// <summary>The parsed arguments, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static PlayArguments? Parse(string[] args, out string? error)
    {
        error = null;
        string? path = null;
        var moves = "";
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a == MovesOption)
            {
                if (i + 1 >= args.Length) { error = "--moves needs a sequence of letters"; return null; }
                // Steps past the value so that the loop doesn't take it for the level path.
                moves = args[++i];
            }
            else if (a == MovesFileOption)
            {
                if (i + 1 >= args.Length) { error = "--moves-file needs a file"; return null; }
                if (!MovesFile.TryRead(args[++i], out moves, out error)) return null;
            }
            else if (a.StartsWith(MovesOption + "=", StringComparison.Ordinal)) moves = a[(MovesOption.Length + 1)..];
            else if (a.StartsWith("--", StringComparison.Ordinal)) { error = $"unknown option '{a}'"; return null; }
            else if (path == null) path = a;
            else { error = $"unexpected argument '{a}'"; return null; }
        }
        if (path == null) { error = "play needs a level file"; return null; }
        // Checked after the loop, so one test covers both sources of moves, and only the sequence
        // that is kept.
        if (MoveLetters.FirstUnknown(moves) is { } letter)
        {
            // The letter is named apart because it may lie beyond the 60 characters quoted.
            error = $"unknown move letter '{letter}' in \"{(moves.Length > 60 ? moves[..60] + "…" : moves)}\" (use U D L R A B Z)";
            return null;
        }
        return new PlayArguments(path, moves);
    }
}
