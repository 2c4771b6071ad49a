/*
 * Picks one command from the process arguments, runs it and returns its exit code. Run lets
 * DataFolders.ApplyArguments take its share of the arguments first, looks up the first one left in
 * Commands and passes the others on. Whatever can't be dispatched ends in Fail, which the commands
 * also call for their own bad arguments.
 */
namespace Rulestone.Cli;

/// <summary>The designers' command line: play and validate levels without a window.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: rulestone-cli play LEVEL.json [--moves SEQ | --moves-file PATH]
               rulestone-cli validate LEVEL.json|FOLDER
               rulestone-cli solve LEVEL.json|FOLDER [--max-states N] [--max-memory MB] [--seconds S] [--max-depth D]
                                                     [--max-rule-changes K] [--keep-words] [--no-reversals] [--threads N]
                                                     [--moves-file PATH]
               rulestone-cli levels-page PAGE.md [--check]
        moves: U D L R directions, A B the self-moving kinds, Z undo
        """;

    /// <summary>
    /// The lookup is case sensitive, so "Play" is an unknown command. A new command needs its entry
    /// here and its line in Usage.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], TextWriter, TextWriter, int>> Commands = new()
    {
        ["play"] = PlayCommand.Run,
        ["validate"] = ValidateCommand.Run,
        ["solve"] = SolveCommand.Run,
        ["levels-page"] = LevelsPageCommand.Run,
    };

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var rest = DataFolders.ApplyArguments(args, out var error);
        if (rest == null) return Fail(stderr, error!);
        if (rest.Length == 0 || !Commands.TryGetValue(rest[0], out var command))
            return Fail(stderr, rest.Length == 0 ? "no command given" : $"unknown command '{rest[0]}'");
        // Log lines on the console would mix with what a command prints, such as play's JSON. The
        // old setting comes back even when the command throws.
        var wasWritingToConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            return command(rest[1..], stdout, stderr);
        }
        finally
        {
            Log.WriteToConsole = wasWritingToConsole;
        }
    }

    /// <summary>Writes <paramref name="message"/> and the usage to stderr; returns the usage exit code.</summary>
    public static int Fail(TextWriter stderr, string message)
    {
        stderr.WriteLine("rulestone-cli: " + message);
        stderr.WriteLine(Usage);
        return ExitCodes.Usage;
    }
}
