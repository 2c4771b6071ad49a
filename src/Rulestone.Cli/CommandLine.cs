namespace Rulestone.Cli;

/// <summary>The designers' command line: play, validate and solve levels without a window.</summary>
public static class CommandLine
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("usage: rulestone-cli play LEVEL.json [--moves SEQ] | validate LEVEL.json|FOLDER");
        return 2;
    }
}
