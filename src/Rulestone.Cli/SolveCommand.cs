/*
 * Runs the breadth-first solver on one level or on a folder of them and prints the results. Run
 * parses the arguments and branches on whether the path is a folder. One level is searched with
 * all the threads asked for, and Write prints its figures. SolveFolder reads all the levels first,
 * has SideBySide share them out among single-threaded searches, then prints in file order. Both
 * ways turn an outcome into an exit code through ExitCodeOf.
 */
using System.Diagnostics;
using System.Globalization;

namespace Rulestone.Cli;

/// <summary>
/// <c>solve LEVEL.json</c>: searches breadth first for a shortest winning input sequence and prints it with the search
/// figures. <c>solve FOLDER</c> solves every level file of the folder in one run, one line each, and the totals.
/// Exit codes: 0 solved, 1 no solution, 2 bad arguments, 3 a bound ran out first (for a folder: the worst of its levels).
/// </summary>
public static class SolveCommand
{
    /// <summary>
    /// These share one scale with ExitCodes, and SolveFolder keeps the highest code met, so a
    /// larger number has to mean a worse result.
    /// </summary>
    public const int NoSolution = 1;
    public const int OutOfBounds = 3;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var arguments = SolveArguments.Parse(args, out var error);
        if (arguments == null) return CommandLine.Fail(stderr, error!);
        // Comes before the file is read, as a folder can't be read as a level's text.
        if (Directory.Exists(arguments.LevelPath)) return SolveFolder(arguments, stdout, stderr);
        // The other threads are idle until the first board is built: they compile the search's code meanwhile.
        SearchCode.PrepareInBackground(arguments.Options.Threads - 1);
        if (!LevelFiles.TryReadText(arguments.LevelPath, out var json, out error)) return CommandLine.Fail(stderr, error!);
        using var log = Log.Capture(LogLevel.Error);
        var read = LevelFileReader.Read(Path.GetFileName(arguments.LevelPath), json);
        if (read.Level == null)
        {
            foreach (var problem in read.Problems) stderr.WriteLine("rulestone-cli: " + problem);
            return ExitCodes.Usage;
        }

        SolveResult result;
        // The hold ends with the search, before anything is printed. With one thread HeldOff gives
        // null, which using accepts and ignores.
        using (HeldOff(arguments.Options)) result = BreadthFirstSolver.Solve(read.Level, arguments.Options, arguments.StartMoves);
        Write(stdout, result, arguments.Options, read.Level);
        return ExitCodeOf(result.Outcome);
    }

    // Collections cost a search on several threads most: each stops them all. A gigabyte covers a search of seconds.
    private static CollectionsHeldOff? HeldOff(SolveOptions options) =>
        options.Threads > 1 ? CollectionsHeldOff.For(Math.Min(options.MaxMemoryMegabytes, 1024)) : null;

    /// <summary>
    /// Any outcome other than solved or no solution means that a bound ran out, so the last arm
    /// takes them together.
    /// </summary>
    private static int ExitCodeOf(SolveOutcome outcome) => outcome switch
    {
        SolveOutcome.Solved => ExitCodes.Ok,
        SolveOutcome.NoSolution => NoSolution,
        _ => OutOfBounds,
    };

    // Levels are solved side by side, one thread each, and printed in file order once all are done.
    private static int SolveFolder(SolveArguments arguments, TextWriter stdout, TextWriter stderr)
    {
        var c = CultureInfo.InvariantCulture;
        var exit = ExitCodes.Ok;
        var levels = new List<(string Name, LevelCreator Level)>();
        using (Log.Capture(LogLevel.Error))
        {
            foreach (var path in LevelFiles.InFolder(arguments.LevelPath))
            {
                var name = Path.GetFileName(path);
                if (!LevelFiles.TryReadText(path, out var json, out var error))
                {
                    stderr.WriteLine("rulestone-cli: " + error);
                    // An unreadable file doesn't stop the run: the other levels are still solved,
                    // and the exit code is at least 2, or 3 if one of them runs out of bounds.
                    exit = Math.Max(exit, ExitCodes.Usage);
                    continue;
                }
                var read = LevelFileReader.Read(name, json);
                if (read.Level != null)
                {
                    levels.Add((name, read.Level));
                    continue;
                }
                foreach (var problem in read.Problems) stderr.WriteLine("rulestone-cli: " + problem);
                exit = Math.Max(exit, ExitCodes.Usage);
            }
        }

        var wall = Stopwatch.StartNew();
        // No more threads than levels: 8 threads for 3 levels become 3. An empty folder still gets
        // one thread, which finds nothing to do.
        var threads = Math.Min(arguments.Options.Threads, Math.Max(levels.Count, 1));
        var results = SideBySide(levels.Select(l => l.Level).ToList(), arguments.Options with { Threads = 1 }, threads);
        long states = 0;
        // Adds up each level's own search time, so it can exceed the wall time: four levels of 2 s
        // each on four threads give 8 s here and about 2 s on the clock.
        var seconds = 0.0;
        for (var i = 0; i < levels.Count; i++)
        {
            var result = results[i];
            states += result.States;
            seconds += result.Elapsed.TotalSeconds;
            exit = Math.Max(exit, ExitCodeOf(result.Outcome));
            var found = result.Outcome == SolveOutcome.Solved ? $"{result.Moves} ({result.Moves.Length})" : result.Outcome.ToString();
            stdout.WriteLine(string.Create(c,
                $"{levels[i].Name}: {found}, {result.States} states, {result.Elapsed.TotalSeconds:0.000} s, {result.StatesPerSecond:0} states/s, {result.TurnsPerSecond:0} turns/s"));
        }
        // The floor under the divisor matters when no level was read: 0 states over 0 s would give
        // NaN, and this prints 0.
        stdout.WriteLine(string.Create(c,
            $"total: {states} states, {seconds:0.000} s, {states / Math.Max(seconds, 1e-9):0} states/s; {wall.Elapsed.TotalSeconds:0.000} s on {threads} threads"));
        return exit;
    }

    /// <summary>
    /// Workers draw level indexes from one shared counter, so a thread that finishes a short level
    /// takes the next one at once. Each result goes into the slot of its level, which keeps file
    /// order without a lock.
    /// </summary>
    private static SolveResult[] SideBySide(List<LevelCreator> levels, SolveOptions options, int threads)
    {
        var results = new SolveResult[levels.Count];
        Exception? failure = null;
        // Interlocked.Increment returns the raised value, so starting at -1 makes the first index
        // drawn 0. With 3 levels, a worker that draws 3 stops.
        var next = -1;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            try
            {
                // Each level gets a board of its own on this thread; its lines of the log stay on this thread.
                using var log = Log.Capture(LogLevel.Error);
                for (int i; (i = Interlocked.Increment(ref next)) < levels.Count;)
                    results[i] = BreadthFirstSolver.Solve(levels[i], options);
            }
            catch (Exception e)
            {
                // An exception leaving a thread would end the process, so it is kept for the
                // caller's thread. Only the first is kept; the worker that failed takes no more
                // levels, while the others carry on.
                Interlocked.CompareExchange(ref failure, e, null);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        // Tested after every worker has been joined, so none is still writing. After a failure
        // some slots may be null, so no results are returned at all.
        if (failure != null) throw new InvalidOperationException("a level's search failed", failure);
        return results;
    }

    private static void Write(TextWriter stdout, SolveResult result, SolveOptions options, LevelCreator level)
    {
        var c = CultureInfo.InvariantCulture;
        // The last arm stands for the time limit, the bound without an arm of its own.
        stdout.WriteLine(result.Outcome switch
        {
            SolveOutcome.Solved => "solution: " + result.Moves,
            SolveOutcome.NoSolution => NoSolutionLine(options),
            SolveOutcome.OutOfStates => $"gave up: reached --max-states {options.MaxStates} without a solution",
            SolveOutcome.OutOfMemory => $"gave up: reached --max-memory {options.MaxMemoryMegabytes} MB without a solution",
            _ => string.Create(c, $"gave up: reached --seconds {options.Seconds} without a solution"),
        });
        if (result.Outcome == SolveOutcome.Solved)
        {
            stdout.WriteLine("length: " + result.Moves.Length);
            stdout.WriteLine("rule changes: " + RuleChanges.Count(level, result.Moves).ToString(c));
            stdout.WriteLine("reverses a rule: " + (RuleChanges.HasReversal(level, result.Moves) ? "yes" : "no"));
        }
        // These figures are printed for every outcome, so a search that gave up still shows how
        // far it got.
        stdout.WriteLine("states: " + result.States);
        stdout.WriteLine("turns: " + result.Turns);
        stdout.WriteLine(string.Create(c, $"seconds: {result.Elapsed.TotalSeconds:0.000}"));
        stdout.WriteLine(string.Create(c, $"states/s: {result.StatesPerSecond:0}"));
        stdout.WriteLine(string.Create(c, $"turns/s: {result.TurnsPerSecond:0}"));
    }

    /// <summary>
    /// Names the bounds the search was held to, since under them a longer or freer solution may
    /// still exist. With a depth of 20 and 2 rule changes it reads "no solution of at most 20
    /// inputs with at most 2 rule changes".
    /// </summary>
    private static string NoSolutionLine(SolveOptions options)
    {
        var bounds = new List<string>();
        // int.MaxValue stands for no limit on depth, so it isn't reported as a bound.
        if (options.MaxDepth != int.MaxValue) bounds.Add(string.Create(CultureInfo.InvariantCulture, $"of at most {options.MaxDepth} inputs"));
        if (options.CountsRuleChanges) bounds.Add(string.Create(CultureInfo.InvariantCulture, $"with at most {options.MaxRuleChanges} rule changes"));
        if (options.ForbidReversals) bounds.Add("that forms or breaks each rule at most once");
        return bounds.Count == 0 ? "no solution: every reachable state was explored" : "no solution " + string.Join(" ", bounds);
    }
}
