/*
 * Turns script text into a list of commands in line order, the form ScriptRunner takes. Parse cuts
 * the text into lines and hands each one that holds a command to ParseLine, which picks the case
 * by verb and checks the arguments. Only the form of a command is checked here: whether a node or
 * file exists comes out when the command runs. No state is kept between calls, and the first bad
 * line throws, so a caller gets the whole script or nothing.
 */
using System.Globalization;
using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// Reads a test script: one command a line, blank lines and lines starting with '#' skipped.
/// <c>wait SECONDS</c>, <c>frames N</c>, <c>click NAME</c>, <c>key NAME</c>, <c>pad NAME</c>, <c>drag NAME DX DY</c>,
/// <c>screenshot PATH</c>, <c>expect NAME TEXT</c>, <c>waitfor NAME TEXT</c>, <c>drop PATH</c> (a file dropped onto the window),
/// <c>rightclick NAME</c>, <c>type TEXT</c>, <c>stats</c>, <c>timescale FACTOR</c>, <c>quit</c>. A line that is none of these throws a
/// <see cref="FormatException"/> naming the line.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the '\r' that a Windows line ending leaves after the split at
            // '\n'.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    /// <summary>
    /// Needs a trimmed, non-empty line: parts[0] must exist, and the slice for rest relies on the
    /// verb standing at index 0.
    /// </summary>
    private static ScriptCommand ParseLine(int number, string line)
    {
        // A null separator splits at any white space, so tabs and runs of spaces part the
        // arguments too.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = parts[0].ToLowerInvariant();
        // Unlike parts, this keeps inner spacing, so paths and typed text may contain spaces.
        var rest = line[parts[0].Length..].Trim();
        FormatException Fail(string why) => new($"script line {number}: {why}: {line}");
        void Count(int n)
        {
            // parts includes the verb, hence n + 1: 'drag' with 3 arguments has 4 parts.
            if (parts.Length != n + 1) throw Fail($"'{verb}' takes {(n == 0 ? "nothing" : n == 1 ? "one argument" : $"{n} arguments")}");
        }
        // The invariant culture reads "0.5" alike on every machine; NaN and infinities parse as
        // doubles but are refused.
        double Number(string s, string what) =>
            double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : throw Fail($"{what} is not a number");

        switch (verb)
        {
            case "wait":
            {
                Count(1);
                var s = Number(parts[1], "the time");
                if (s < 0) throw Fail("the time is negative");
                return new ScriptCommand(number, ScriptVerb.Wait, Amount: s);
            }
            case "frames":
                Count(1);
                // NumberStyles.None allows digits only, so "-1", "+1" and "1.0" fail while "0"
                // passes.
                if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) throw Fail("the frame count is not a whole number");
                return new ScriptCommand(number, ScriptVerb.Frames, Amount: n);
            case "click":
                Count(1);
                return new ScriptCommand(number, ScriptVerb.Click, parts[1]);
            case "key":
                Count(1);
                // Enum.TryParse also accepts numeric text, so without the letter check "5" would
                // pass as a key.
                if (!char.IsLetter(parts[1][0]) || !Enum.TryParse<Key>(parts[1], ignoreCase: true, out var key))
                    throw Fail($"unknown key (known: {string.Join(", ", Enum.GetNames<Key>())})");
                return new ScriptCommand(number, ScriptVerb.Key, Key: key);
            case "pad":
                Count(1);
                if (!char.IsLetter(parts[1][0]) || !Enum.TryParse<PadButton>(parts[1], ignoreCase: true, out var button))
                    throw Fail($"unknown gamepad button (known: {string.Join(", ", Enum.GetNames<PadButton>())})");
                return new ScriptCommand(number, ScriptVerb.Pad, Pad: button);
            case "drag":
                Count(3);
                return new ScriptCommand(number, ScriptVerb.Drag, parts[1],
                    Offset: new Vector2((float)Number(parts[2], "DX"), (float)Number(parts[3], "DY")));
            case "screenshot":
                if (rest.Length == 0) throw Fail("'screenshot' needs a path");
                return new ScriptCommand(number, ScriptVerb.Screenshot, rest);
            case "expect":
            case "waitfor":
            {
                if (parts.Length < 3) throw Fail($"'{verb}' needs a node name and the text it shows");
                // rest begins with the node name, so cutting its length leaves the text with its
                // spacing: "expect Title Your turn" gives "Your turn".
                var text = rest[parts[1].Length..].Trim();
                return new ScriptCommand(number, verb == "expect" ? ScriptVerb.Expect : ScriptVerb.WaitFor, parts[1], Text: text);
            }
            case "timescale":
            {
                Count(1);
                var scale = Number(parts[1], "the time scale");
                if (scale <= 0) throw Fail("the time scale must be above 0");
                return new ScriptCommand(number, ScriptVerb.TimeScale, Amount: scale);
            }
            case "drop":
                if (rest.Length == 0) throw Fail("'drop' needs a path");
                return new ScriptCommand(number, ScriptVerb.Drop, rest);
            case "rightclick":
                Count(1);
                return new ScriptCommand(number, ScriptVerb.RightClick, parts[1]);
            case "type":
                if (rest.Length == 0) throw Fail("'type' needs text");
                return new ScriptCommand(number, ScriptVerb.Type, rest);
            case "stats":
                Count(0);
                return new ScriptCommand(number, ScriptVerb.Stats);
            case "quit":
                Count(0);
                return new ScriptCommand(number, ScriptVerb.Quit);
            default:
                throw Fail("unknown command");
        }
    }
}
