/*
 * Turns the arguments of solve into a SolveOptions, a level path and the moves to start from.
 * Parse goes through the arguments once, replacing the options record with a changed copy for each
 * option, so a repeated option's last value counts. It stops at the first error and returns null
 * with the message. TryWhole reads the whole numbers and checks their lower limit; upper limits
 * are checked at each option.
 */
using System.Globalization;

namespace Rulestone.Cli;

/// <summary>
/// The arguments of <c>solve LEVEL.json [--max-states N] [--max-memory MB] [--seconds S] [--max-depth D]
/// [--max-rule-changes K] [--keep-words] [--no-reversals] [--threads N] [--moves-file PATH]</c>; the threads default to every core;
/// the moves of the file are played first and the search starts where they end.
/// </summary>
public sealed record SolveArguments(string LevelPath, SolveOptions Options, string StartMoves = "")
{
    /// <summary>The parsed arguments, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static SolveArguments? Parse(string[] args, out string? error)
    {
        error = null;
        string? path = null;
        var options = new SolveOptions(Threads: Environment.ProcessorCount);
        var startMoves = "";
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--max-states":
                    // The index moves on even when no value follows; TryWhole checks it against
                    // the length before it reads.
                    if (!TryWhole(args, ++i, 1, out var states)) { error = "--max-states needs a whole number of at least 1"; return null; }
                    options = options with { MaxStates = states };
                    break;
                case "--max-depth":
                    // Zero is accepted. The upper limit keeps the cast to int from overflowing.
                    if (!TryWhole(args, ++i, 0, out var depth) || depth > int.MaxValue) { error = "--max-depth needs a whole number"; return null; }
                    options = options with { MaxDepth = (int)depth };
                    break;
                case "--max-rule-changes":
                    // Unlike for --max-depth, int.MaxValue itself is turned down, so 2147483646 is
                    // the largest count accepted.
                    if (!TryWhole(args, ++i, 0, out var changes) || changes >= int.MaxValue) { error = "--max-rule-changes needs a whole number"; return null; }
                    options = options with { MaxRuleChanges = (int)changes };
                    break;
                case "--seconds":
                    // The length test comes first, so the index moves only when there is a value
                    // to read. The invariant culture takes "0.5" whatever the system's decimal
                    // sign. NaN and infinity parse as numbers, and NaN would pass the test against
                    // zero, hence the finite test.
                    if (i + 1 >= args.Length || !double.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !double.IsFinite(seconds) || seconds <= 0)
                    {
                        error = "--seconds needs a number above 0";
                        return null;
                    }
                    options = options with { Seconds = seconds };
                    break;
                case "--threads":
                    if (!TryWhole(args, ++i, 1, out var threads) || threads > 1024) { error = "--threads needs a whole number from 1 to 1024"; return null; }
                    options = options with { Threads = (int)threads };
                    break;
                case "--max-memory":
                    // The limit keeps the amount in bytes, megabytes times 2^20, within a long: at
                    // most 8796093022207 MB.
                    if (!TryWhole(args, ++i, 1, out var megabytes) || megabytes > long.MaxValue >> 20) { error = "--max-memory needs a whole number of megabytes"; return null; }
                    options = options with { MaxMemoryMegabytes = megabytes };
                    break;
                case "--moves-file":
                    if (i + 1 >= args.Length) { error = "--moves-file needs a file"; return null; }
                    if (!MovesFile.TryRead(args[++i], out startMoves, out error)) return null;
                    // Checked here rather than after the loop, since a file is the only source of
                    // start moves.
                    if (MoveLetters.FirstUnknown(startMoves) is { } letter) { error = $"unknown move letter '{letter}' in the moves file (use U D L R A B Z)"; return null; }
                    break;
                case "--keep-words":
                    options = options with { KeepWordsInPlace = true };
                    break;
                case "--no-reversals":
                    options = options with { ForbidReversals = true };
                    break;
                default:
                    // Only two dashes mark an option: an argument such as "-x" is taken as the
                    // level path.
                    if (a.StartsWith("--", StringComparison.Ordinal)) { error = $"unknown option '{a}'"; return null; }
                    if (path != null) { error = $"unexpected argument '{a}'"; return null; }
                    path = a;
                    break;
            }
        }
        if (path == null) { error = "solve needs a level file"; return null; }
        return new SolveArguments(path, options, startMoves);
    }

    private static bool TryWhole(string[] args, int at, long least, out long value)
    {
        value = 0;
        // NumberStyles.None allows digits only, so "-1", "+5", "1,000" and a number with spaces
        // around it all fail, as does one too large for a long.
        return at < args.Length && long.TryParse(args[at], NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= least;
    }
}
