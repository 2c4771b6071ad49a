using Rulestone.Engine;

namespace Rulestone;

/// <summary>The desktop program's command line: <c>--data-dir DIR</c>, <c>--script FILE</c> and <c>--version</c>.</summary>
internal sealed record DesktopArguments(string? ScriptPath, bool ShowVersion = false)
{
    public const string Usage = "usage: Rulestone [--data-dir DIR] [--script FILE] | --version";

    /// <summary>The options, with the data folder applied; null with <paramref name="error"/> set for a bad command line.</summary>
    public static DesktopArguments? Parse(string[] args, out string? error)
    {
        var rest = DataFolders.ApplyArguments(args, out error);
        if (rest == null) return null;
        string? script = null;
        var version = false;
        for (var i = 0; i < rest.Length; i++)
        {
            var a = rest[i];
            if (a == "--version") version = true;
            else if (a == "--script")
            {
                if (i + 1 >= rest.Length || rest[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = "--script needs a file";
                    return null;
                }
                script = rest[++i];
            }
            else if (a.StartsWith("--script=", StringComparison.Ordinal) && a.Length > "--script=".Length)
                script = a["--script=".Length..];
            else
            {
                error = $"unknown argument: {a}";
                return null;
            }
        }
        return new DesktopArguments(script, version);
    }
}
