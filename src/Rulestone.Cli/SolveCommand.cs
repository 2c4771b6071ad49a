using System.Globalization;
using Rulestone.Cli.Solver;

namespace Rulestone.Cli;

/// <summary>
/// <c>solve LEVEL.json</c>: searches breadth first for a shortest winning input sequence and prints it with the search
/// figures. Exit codes: 0 solved, 1 no solution, 2 bad arguments, 3 a bound ran out first.
/// </summary>
public static class SolveCommand
{
    public const int NoSolution = 1;
    public const int OutOfBounds = 3;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var arguments = SolveArguments.Parse(args, out var error);
        if (arguments == null) return CommandLine.Fail(stderr, error!);
        if (!LevelFiles.TryReadText(arguments.LevelPath, out var json, out error)) return CommandLine.Fail(stderr, error!);
        using var log = Log.Capture(LogLevel.Error);
        var read = LevelFileReader.Read(Path.GetFileName(arguments.LevelPath), json);
        if (read.Level == null)
        {
            foreach (var problem in read.Problems) stderr.WriteLine("rulestone-cli: " + problem);
            return ExitCodes.Usage;
        }

        var result = BreadthFirstSolver.Solve(read.Level, arguments.Options);
        Write(stdout, result, arguments.Options);
        return result.Outcome switch
        {
            SolveOutcome.Solved => ExitCodes.Ok,
            SolveOutcome.NoSolution => NoSolution,
            _ => OutOfBounds,
        };
    }

    private static void Write(TextWriter stdout, SolveResult result, SolveOptions options)
    {
        var c = CultureInfo.InvariantCulture;
        stdout.WriteLine(result.Outcome switch
        {
            SolveOutcome.Solved => "solution: " + result.Moves,
            SolveOutcome.NoSolution => options.MaxDepth == int.MaxValue
                ? "no solution: every reachable state was explored"
                : $"no solution of at most {options.MaxDepth} inputs",
            SolveOutcome.OutOfStates => $"gave up: reached --max-states {options.MaxStates} without a solution",
            _ => string.Create(c, $"gave up: reached --seconds {options.Seconds} without a solution"),
        });
        if (result.Outcome == SolveOutcome.Solved) stdout.WriteLine("length: " + result.Moves.Length);
        stdout.WriteLine("states: " + result.States);
        stdout.WriteLine("turns: " + result.Turns);
        stdout.WriteLine(string.Create(c, $"seconds: {result.Elapsed.TotalSeconds:0.000}"));
        stdout.WriteLine(string.Create(c, $"states/s: {result.StatesPerSecond:0}"));
        stdout.WriteLine(string.Create(c, $"turns/s: {result.TurnsPerSecond:0}"));
    }
}
