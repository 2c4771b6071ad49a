/*
 * Runs the benchmarks, the solver timing and the undo memory measurement one after another, then
 * turns their results into a single Markdown page. Write gathers all results first and then passes
 * one StringBuilder through the section methods, so the order of those calls is the order of the
 * page. WriteSolver measures the solver alone and replaces that section inside the page already on
 * disk, finding it by its heading. The two paths share SolverTable, whose first and last lines
 * must therefore keep the shape WriteSolver cuts by. Tables are computed from the results, while
 * the long prose sections are fixed text written out again on each full run.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Rulestone.Bench;

/// <summary>
/// Measures everything of the performance table and writes docs/performance.md:
/// <c>dotnet run -c Release --project bench/Rulestone.Bench -- --table</c>; <c>--solver-table</c> remeasures and
/// rewrites the solver section alone, which takes seconds instead of the benchmarks' minutes.
/// </summary>
public static class PerformanceTable
{
    /// <summary>
    /// WriteSolver prints this in its error message as the option that writes the whole page.
    /// Header spells the same option out inside its command line, so a change here has to be made
    /// there as well.
    /// </summary>
    public const string Argument = "--table";
    /// <summary>
    /// SolverTable prints this option in the section's own introduction, so a reader of the page
    /// learns how to refresh that section alone.
    /// </summary>
    public const string SolverArgument = "--solver-table";
    /// <summary>
    /// WriteSolver looks for this text to find where the section starts, so it must equal the
    /// heading SolverTable writes. The newline at its end matters: without it the search could also
    /// match the longer heading "## Solver speed, a board per thread..." further down the page.
    /// </summary>
    private const string SolverHeading = "## Solver\n";

    /// <summary>
    /// In microseconds. PlayTable converts the medians to the same unit before comparing, and a
    /// median exactly on the target counts as met. The value is also printed in the section's
    /// introduction, so text and verdict stay in step.
    /// </summary>
    private const double ShippedTurnTargetUs = 50;
    /// <summary>
    /// In microseconds, and used for the one board named BenchBoards.Stress; the other boards are
    /// held to the shipped target.
    /// </summary>
    private const double StressTurnTargetUs = 200;
    /// <summary>
    /// In megabytes of 1024 × 1024 bytes, compared with the history's share of the heap and not
    /// with the board's. Unlike the turn targets this one is strict: exactly 50 MB is a miss.
    /// </summary>
    private const double HistoryTargetMb = 50;

    /// <summary>
    /// Keeps the decimal point and the thousands comma the same whatever the machine's regional
    /// settings are, so pages written on two machines can be compared line by line.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Measures everything before composing anything, and touches the page only in the last step,
    /// so an exception on the way leaves the previous page as it was. The result is 0 whenever the
    /// method returns; failures surface as exceptions or as "failed" cells in the tables, not as
    /// another exit code.
    /// </summary>
    public static int Write()
    {
        // Has to come before the measurements: compiled code belongs to this process, so playing
        // the boards now is what lets the later figures start from code the runtime has already
        // worked on.
        JitWarmUp.Run();
        var play = BenchmarkRunner.Run<PlayBenchmarks>();
        var catalogues = BenchmarkRunner.Run<CatalogueBenchmarks>();
        // ToList fixes the results at this point. SolverTable goes through them several times, for
        // three sums and for the rows, and a lazily produced sequence would repeat the searches
        // each time.
        var solver = SolverSpeed.Measure().ToList();
        // Two boards are enough here: the stress board and the shipped level with the lowest id
        // other than 0. Names lists the levels in id order, so with ids 0, 1 and 2 the choice is
        // "level 1". First throws if no such level exists. The boards are measured one after the
        // other, each unloaded before the next is built.
        var memory = new[] { BenchBoards.Stress, BenchBoards.Names().First(b => b != BenchBoards.Stress && b != "level 0") }
            .Select(HistoryMemory.Measure).ToList();

        // Needed twice: for the page written below and for desktop.md, which FrameTable reads.
        var root = RepositoryRoot();
        var text = new StringBuilder();
        // From here on each call only appends. A section has to leave the text at the start of a
        // new line, and the solver section must be followed by another "## " heading, because
        // WriteSolver takes that heading as the end of what it may replace.
        Header(text);
        PlayTable(text, play);
        CatalogueTable(text, catalogues);
        SolverTable(text, solver);
        MemoryTable(text, memory);
        FrameTable(text, root);
        Findings(text);
        SpeedWork(text);
        StoreWork(text);
        var path = Path.Combine(root, "docs", "performance.md");
        // Replaces the whole file, so anything edited by hand in the page is lost at the next full
        // run. Lasting prose has to go into the section methods instead.
        File.WriteAllText(path, text.ToString());
        Console.WriteLine($"wrote {path}");
        return 0;
    }

    /// <summary>
    /// Returns 0 once the section is replaced and 1 if the page has no solver heading, in which
    /// case the file is left untouched. A page that does not exist at all makes the read throw. The
    /// rest of the page keeps its old figures and the date of its last full run, which is why the
    /// solver section carries a date of its own.
    /// </summary>
    public static int WriteSolver()
    {
        // The same warm-up as in the full run, so that a section refreshed alone is measured under
        // the same conditions as one written together with the rest.
        JitWarmUp.Run();
        var solver = SolverSpeed.Measure().ToList();
        var path = Path.Combine(RepositoryRoot(), "docs", "performance.md");
        var page = File.ReadAllText(path);
        var start = page.IndexOf(SolverHeading, StringComparison.Ordinal);
        // Without the heading there is no way to tell where the section belongs, so nothing is
        // guessed or appended.
        if (start < 0)
        {
            Console.Error.WriteLine($"{path} has no solver section; run {Argument} to write the whole page");
            return 1;
        }
        // The search begins behind the section's own heading, so it cannot find that one again.
        // The space after the two signs keeps deeper headings out: "\n### " does not match. The
        // result is the position of the newline before the next heading, or -1 when the solver
        // section is the last one.
        var end = page.IndexOf("\n## ", start + SolverHeading.Length, StringComparison.Ordinal);
        var section = new StringBuilder();
        // A builder of its own, since only this section is composed afresh; the text around it is
        // taken from the old page unchanged.
        SolverTable(section, solver);
        // Keeps everything before the old heading and everything from the next heading on. In
        // "...|\n\n## Memory" the index points at the second newline, so adding 1 resumes at "##
        // Memory"; the blank line dropped with it comes back as the last newline of SolverTable.
        // Repeated runs therefore neither add nor lose blank lines.
        File.WriteAllText(path, page[..start] + section + (end < 0 ? "" : page[(end + 1)..]));
        Console.WriteLine($"wrote the solver section of {path}");
        return 0;
    }

    /// <summary>
    /// Writes the page's title and the conditions of the run. The figures depend on the machine, so
    /// the system, runtime and core count are read from the running process, while "Release build"
    /// is fixed wording that relies on the command shown above it.
    /// </summary>
    private static void Header(StringBuilder text)
    {
        text.Append("# Performance\n\n");
        text.Append("Regenerate everything on this page except the frame figures with\n\n");
        text.Append("```\ndotnet run -c Release --project bench/Rulestone.Bench -- --table\n```\n\n");
        text.Append($"Last run: {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {RuntimeInformation.OSDescription}, " +
            $"{RuntimeInformation.FrameworkDescription}, {Environment.ProcessorCount} logical cores, Release build, " +
            "BenchmarkDotNet in process after every board has been played for a while, so the code is fully compiled. " +
            $"Load average at the start: {LoadAverage()}. The machine may be shared with other work, so figures vary between runs.\n\n");
    }

    /// <summary>
    /// BenchmarkDotNet returns one report for each pair of method and board; this turns them round
    /// into one row per board with the methods as columns. A missing or failed report costs only
    /// its own cell, and the row is still written.
    /// </summary>
    private static void PlayTable(StringBuilder text, Summary summary)
    {
        text.Append("## Turns, rule readings, undo and building, per board\n\n");
        text.Append($"Medians (and 95th percentiles) in microseconds over {BenchBoards.TurnsPerRun} operations per iteration, " +
            "each iteration from the level as built: a whole turn (moves, teleport, rule reading with its effects, win check) " +
            "over a fixed wandering input string; a rule reading alone; the undo of one of those turns with its rule reading; " +
            $"building the level. Targets: a median turn at most {ShippedTurnTargetUs} µs on every shipped level and " +
            $"{StressTurnTargetUs} µs on the stress board.\n\n");
        text.Append("| board | turn | rule reading | undo of a turn | building the level | turn target |\n");
        text.Append("|---|---|---|---|---|---|\n");
        // Kept as a list because its positions are the sort keys of the rows below.
        var order = BenchBoards.Names().ToList();
        // "Board" is the name of the benchmark's parameter and its value must be a string, or the
        // cast throws. Sorting by position in the names puts the levels in id order with the
        // stress board last, whatever order the benchmarks ran in. A name not in the list would
        // get -1 and come first.
        var byBoard = summary.Reports.GroupBy(r => (string)r.BenchmarkCase.Parameters["Board"]).OrderBy(g => order.IndexOf(g.Key));
        foreach (var board in byBoard)
        {
            // Finds this board's report for one benchmark method. FirstOrDefault gives null when
            // there is none, which Micro turns into "failed".
            string Cell(string method) => Micro(board.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method));
            // Fetched apart from its cell because the verdict needs the number itself and not the
            // formatted text.
            var turn = board.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(PlayBenchmarks.Turn));
            var target = board.Key == BenchBoards.Stress ? StressTurnTargetUs : ShippedTurnTargetUs;
            // The statistics are in nanoseconds, so 22,000 becomes 22 µs. The null-conditional
            // chain carries a missing report or missing statistics through as a null median.
            var median = turn?.ResultStatistics?.Median / 1000;
            // Null has to be tested first: comparing null with the target gives false, which would
            // report a board that was not measured as a missed target. The comparison uses the
            // unrounded median, so 50.04 µs is a miss although its cell shows 50.0.
            var verdict = median == null ? "not measured" : median <= target ? $"met (≤ {target})" : $"**missed** (> {target})";
            // The nameof arguments tie the columns to the benchmark methods, so renaming a method
            // cannot silently turn a column into "failed". Their order must match the heading row
            // above.
            text.Append(Invariant, $"| {board.Key} | {Cell(nameof(PlayBenchmarks.Turn))} | {Cell(nameof(PlayBenchmarks.RuleReading))} | " +
                $"{Cell(nameof(PlayBenchmarks.UndoOfTurn))} | {Cell(nameof(PlayBenchmarks.BuildLevel))} | {verdict} |\n");
        }
        // The blank line ends the Markdown table; without it the next section would run into the
        // last row.
        text.Append('\n');
    }

    /// <summary>
    /// One row per report, in the order the summary lists them. Both benchmarks run without a board
    /// parameter, so no grouping is needed here.
    /// </summary>
    private static void CatalogueTable(StringBuilder text, Summary summary)
    {
        text.Append("## Catalogues\n\nMedians in milliseconds of loading every level file (read and checked) and every sprite.\n\n");
        text.Append("| catalogue | median | p95 |\n|---|---|---|\n");
        foreach (var report in summary.Reports)
        {
            var stats = report.ResultStatistics;
            // Anything that is not the level benchmark is labelled "sprites". That holds for the
            // two benchmarks of the class; a third would need a label of its own here.
            var name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(CatalogueBenchmarks.LevelCatalogue) ? "levels" : "sprites";
            // Nanoseconds divided by a million give milliseconds, so 12,340,000 is shown as 12.3.
            // The failed row keeps the same three columns, so the table stays well formed.
            text.Append(stats == null ? $"| {name} | failed | |\n" : $"| {name} | {Number(stats.Median / 1e6)} | {Number(stats.Percentiles.P95 / 1e6)} |\n");
        }
        text.Append('\n');
    }

    /// <summary>
    /// Writes the section for the full page and for the partial rewrite alike. It must begin with
    /// the text of SolverHeading and end with one blank line, since WriteSolver cuts and joins the
    /// page at those two places.
    /// </summary>
    private static void SolverTable(StringBuilder text, List<SolverSpeed.Result> results)
    {
        // The heading is spelled out here a second time, so it has to be changed together with
        // SolverHeading. The time and the load are read anew for this section because it can be
        // younger than the rest of the page.
        text.Append("## Solver\n\nThe breadth-first solver of the command line on each shipped level, " +
            "stopped at a win, 200,000 positions or 5 seconds: distinct positions reached per second and turns played per second. " +
            $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, load average {LoadAverage()}; `{SolverArgument}` remeasures this section alone.\n\n");
        text.Append("| level | outcome | positions | positions per second | turns per second |\n|---|---|---|---|---|\n");
        // A search of a few dozen positions is mostly setting the board up; the total weighs each level by its work.
        var total = new SolverSpeed.Result("all levels", Rulestone.Solver.SolveOutcome.Solved, results.Sum(r => r.States), results.Sum(r => r.Turns),
            TimeSpan.FromTicks(results.Sum(r => r.Elapsed.Ticks)));
        // The total goes through the same formatting as the levels and comes last, with its
        // outcome left blank because the searches need not have ended alike. Its rates come from
        // summed counts and summed time: 1,000 positions in 1 s and 9,000 in 3 s make 10,000 in 4
        // s, or 2,500 a second, where averaging the two rates would give 2,000.
        foreach (var r in results.Append(total))
            text.Append(Invariant, $"| {r.Board} | {(r == total ? "" : r.Outcome)} | {r.States.ToString("N0", Invariant)} | {r.StatesPerSecond.ToString("N0", Invariant)} | {r.TurnsPerSecond.ToString("N0", Invariant)} |\n");
        // This blank line also takes the place of the one WriteSolver cuts away with the old
        // section.
        text.Append('\n');
    }

    /// <summary>
    /// Shows the board and its history apart: the history is the growth of the heap between the
    /// built board and the last turn, so the size of the board itself does not count against the
    /// target. The steps are the number read back from the history, which lets a reader see how
    /// many records the figure stands for.
    /// </summary>
    private static void MemoryTable(StringBuilder text, List<HistoryMemory.Result> results)
    {
        text.Append($"## Memory of {HistoryMemory.Turns:N0} turns of undo history\n\n" +
            "Managed heap after a forced full collection: once the board is built, and again after the turns with every step " +
            $"still held. Target: under {HistoryTargetMb} MB.\n\n");
        text.Append("| board | steps held | board | history | target |\n|---|---|---|---|---|\n");
        foreach (var r in results)
        {
            // The fractional divisors keep this from being whole-number division: 50,331,648 bytes
            // are 48 MB, and a remainder would otherwise be cut off.
            var mb = r.HistoryBytes / 1024.0 / 1024.0;
            // The verdict uses the unrounded value. A history of 49.97 MB is printed as 50.0 MB
            // and still meets the target.
            text.Append(Invariant, $"| {r.Board} | {r.Steps.ToString("N0", Invariant)} | {Number(r.BoardBytes / 1024.0 / 1024.0)} MB | {Number(mb)} MB | " +
                $"{(mb < HistoryTargetMb ? "met" : "**missed**")} |\n");
        }
        text.Append('\n');
    }

    // The frame figures come from the desktop's scripted runs, which need a display; they are copied from its page.
    private static void FrameTable(StringBuilder text, string root)
    {
        // Written before the lookup, so the section exists on the page whether or not there are
        // figures to copy.
        text.Append("## Frames\n\n");
        var desktop = Path.Combine(root, "docs", "desktop.md");
        // A missing page becomes an empty array, which then takes the same path as a page without
        // the table.
        var lines = File.Exists(desktop) ? File.ReadAllLines(desktop) : [];
        // The heading row is matched by its exact wording and spacing and serves as the only
        // marker of the table, so changing it in desktop.md has to be followed here. The first
        // match wins, and -1 means there is none.
        var start = Array.FindIndex(lines, l => l.StartsWith("| what | how | result |", StringComparison.Ordinal));
        if (start < 0)
        {
            // A row saying that the figures are still to come replaces the table, so a full run
            // succeeds without them.
            text.Append("| figure | value |\n|---|---|\n| frame rate and frame time | **to be filled by the desktop's scripted run** |\n");
            return;
        }
        // The link is relative and works because both pages lie in the docs folder.
        text.Append("Measured by the desktop's scripted runs and copied from [desktop.md](desktop.md), which says how and on what machine.\n\n");
        // Copies from the heading row up to the first line that does not begin with a bar, which
        // takes in the separator row and the data rows and stops at the end of the table. No blank
        // line is added; the leading newline of Findings supplies it.
        foreach (var line in lines.Skip(start).TakeWhile(l => l.StartsWith('|'))) text.Append(line).Append('\n');
    }

    // What the first runs of this table showed, and what was changed for it; kept here so every run writes it again.
    private static void Findings(StringBuilder text)
    {
        // Starts with a newline because FrameTable ends directly on a table row.
        text.Append("\n## What the figures led to\n\n");
        // The figures in these paragraphs are plain text from single measurements and do not
        // follow the tables above, so the two may differ after a new run.
        text.Append("- Wall tiling looked each wall's four neighbours up in a list of every wall's cell: on level 0, " +
            "with 64 walls, that was half of a rule reading. It looks them up in a set now, and a wall that is already " +
            "first in its cell is not moved again (level 0, measured alone: the tiling from 26 µs to 16 µs a reading).\n");
        // This is the reason for the warm-up at the start of both Write and WriteSolver.
        text.Append("- The first boards measured in process met code the runtime had not fully compiled yet (level 0 " +
            "showed 129 µs a turn against 22 µs steady); every board is now played for a while before measuring.\n");
        text.Append("- Every board-wide lookup walked all the cells (600 on the stress board), a dozen times a turn, most of " +
            "them in a rule reading that changes nothing in between. The walk is now kept until any node of the scene " +
            "changes, so those lookups share one walk and report pieces in exactly the walk's order (stress board, " +
            "measured alone: listing every piece from 21 µs to 7 µs, the lowlighting of every tile from 16 µs to 6 µs).\n");
        // The two sizes lie on either side of the 50 MB target. The last sentence can be checked:
        // 96 moves and 96 facings at 24 bytes are 4,608 bytes a turn, or about 44 MB over 10,000
        // turns, most of the 48 MB.
        text.Append("- 10,000 turns on the stress board held 62 MB: each step's record stacks kept the spare room of " +
            "their last growth. A finished step now gives it back (48 MB). What is left is the records themselves: " +
            "about 96 moves and 96 facings a turn on that board, 24 bytes each.\n");
        // The shares add up to the whole as 65, 18, 15 and 2 percent. The two figures in brackets
        // are parts of the turn's 65 and must not be added again.
        text.Append("- Where a solver expansion goes (level 5, its 84,449 turns timed phase by phase in one run): the " +
            "turn about 65 % (its rule reading alone about 45 %, the moves about 16 %), putting a position back " +
            "about 18 %, capturing it about 15 %, the seen-set lookup about 2 %. A position already seen is now " +
            "looked up while its key is still in the capture buffer, a cell already holding its pieces in order " +
            "is left alone on restore, and grade tiles are found without indexing every piece: capturing from 3.2 " +
            "to 2.1 µs, putting back from 3.9 to 3.7 µs, allocation per turn and capture from 7.7 to 7.0 kB. " +
            "Whole searches did not get measurably faster: the turn itself, above all the rule reading, caps the " +
            "solver on level 5 near 25,000 positions a second even with all of its own work free.\n");
    }

    // The before-and-after figures of the solver and turn speed work, measured once against the code before it
    // (which this table cannot run); kept here so every run writes them again.
    private static void SpeedWork(StringBuilder text) => text.Append("\n").Append(
        """
        ## Solver speed, a board per thread and the lean turn: before and after

        Measured 2026-12-24 07:56–08:05 UTC against the code as it stood before this work (commit 98f6ec3, built
        separately in Release), old and new run in turn on the same machine so both saw the same load. The machine
        (15 cores) was shared with seven other builds and test runs: the load average stayed between 43 and 63 for the
        whole run, so every figure below is what one process got on a machine with three to four times more work than
        cores. Scripted runs; the solver figures come from `rulestone-cli solve`, turns from a loop over the board, and
        BenchmarkDotNet (`bench -- --filter *TurnScaling*`) for the median and the allocation of a turn.

        ### The solver on one core

        Three runs of each, taken in turn; positions per second (distinct positions reached over the time of the search).

        | search | before | after | ratio |
        |---|---|---|---|
        | level 5 alone, cold process | 22,500–24,400 (mean 23,700) | 42,500–45,900 (mean 44,100) | 1.86 |
        | the campaign (41 levels, 49,461 positions), cold process | 27,100–28,300 (mean 27,700) | 38,400–41,300 (mean 40,000) | 1.44 |
        | level 5 eight times in one process (compiled code, the steady figure) | 51,900–56,200 (mean 54,700) | 73,200–73,400 (mean 73,300) | 1.34 |
        | the solver table above (in process, after a warm-up), level 5, two runs | 52,700–53,000 | 71,000–75,800 | 1.39 |
        | the same, all levels | 43,200–43,400 | 61,800–65,800 | 1.47 |

        The command line now runs without the runtime's profiling tier (`TieredPGO` off): its shared counters made the
        threads of one search wait on each other. It is not where the single-core gain comes from: the old code without
        that tier reached 44,500–48,200 on the steady search, slower than with it.

        Memory per stored position (level 5, managed heap after a full collection inside the search, minus the heap
        before it): 321 bytes at 26,614 positions.

        ### The solver on several threads

        `--threads N` searches a layer at a time and gives the same solution and the same count of positions as one
        thread (a test checks every shipped level, with and without `--keep-words`). On this machine the cores were
        not free, so the wall-clock gain is what the scheduler gave, not what the search can do:

        | run | threads | wall | CPU (user) | positions a second of wall |
        |---|---|---|---|---|
        | level 5, one search | 1 | 0.76 s | 0.80 s | 45,000 |
        | level 5, one search | 15 | 0.47 s | 1.23 s | 80,400 |
        | fifteen copies of level 5 side by side | 1 | 5.56 s | 5.54 s | 79,500 |
        | fifteen copies of level 5 side by side | 15 | 1.88 s | 9.31 s | 235,000 |
        | the campaign side by side | 1 | 1.20 s | 1.30 s | 41,400 |
        | the campaign side by side | 15 | 0.75 s | 2.09 s | 66,400 |

        Fifteen searches side by side got about 4.7 cores (9.31 s of CPU in 1.97 s) and used 1.7 times the CPU of one
        thread for the same work (cache and memory shared by the boards): 2.96 times the wall-clock rate. One search of
        level 5 is too short (a third of it is the first layers, which are narrow) to spread well. The target of eight
        times the one-thread figure on fifteen free cores could not be measured on a machine without free cores.

        ### Turns by board size

        Mean of a whole turn in a loop of alternating left and right turns (the undo history emptied every 64 turns),
        three runs of each:

        | board | before | after | ratio |
        |---|---|---|---|
        | stress 20 × 30 | 111–119 µs | 64–70 µs | 1.71 |
        | stress 40 × 60 | 1,356–1,449 µs | 352–390 µs | 3.8 |
        | stress 80 × 120 | 22,900–23,400 µs | 1,870–2,130 µs | 11 |
        | 80 × 120 against 20 × 30 | 199 × | 30 × | |

        BenchmarkDotNet, 64 turns after each rebuild of the level, 15 iterations (median, and the allocation of a turn):

        | board | before | after | allocated before | allocated after |
        |---|---|---|---|---|
        | level 5 | 17.6 µs | 8.4 µs | 5.37 kB | 1.65 kB |
        | stress 20 × 30 | 289 µs (± 134) | 256 µs (± 42) | 95.9 kB | 35.2 kB |
        | stress 40 × 60 | 747 µs | 315 µs | 509 kB | 232 kB |
        | stress 80 × 120 | 10,532 µs | 1,149 µs | 2,360 kB | 1,010 kB |

        The stress boards' figures under BenchmarkDotNet are dominated by the first turns after each rebuild and
        scatter widely at this load; the loop above is the steadier figure.

        ### What changed

        - Board per thread: every `Instance` and every run-wide static of the engine and the game is per thread, so
          several boards run in one process. Reading them costs nothing measurable (level 5, alternate runs: 25,900
          against 25,800 positions a second).
        - The board's walk (kept until the tree changes) is sorted into words and objects once; lookups by class, by kind
          and by a list of kinds read those lists, the last through a mask of bits, instead of testing a generic type or
          searching a list for every piece. The census of the after-move effects reads the same walk.
        - One pass sorts the sentence tiles into kept lists; only lit tiles are lowlit; wall tiling reads a kept grid of
          flags; the And chains of a reading are lent from a pool; lit and dark cells are cleared in place; delegates
          passed to the melt effects are made once; the win check reads the kept walk.
        - The pieces processed in a phase are a set as well as a list (a push asked the list for every piece: the square
          of the movers on large boards); the movers' records are two kept records emptied for each attempt; the movers'
          sort is stable and n log n without LINQ.
        - The solver skips the restore after a turn that changed nothing, finds live pieces by id in an array, and reads
          the board's kept walk instead of a copy.

        ### Targets and what limited the speed then

        | target | result |
        |---|---|
        | 100,000 positions a second on one core, campaign and level 5 | not met: 40,000 (campaign, cold) and 44,000–73,000 (level 5, cold and steady) |
        | 8 × the one-thread figure with 15 threads | not measurable here: 2.96 × with the 4.7 cores the machine gave |
        | stress 20 × 30 turn at most 75 µs median | met in the loop (64–70 µs mean), not under BenchmarkDotNet's rebuild-per-64-turns (256 µs) |
        | 80 × 120 turn at most 20 × the 20 × 30 turn | not met in the loop: 30 × (was 199 ×); 4.5 × under BenchmarkDotNet (was 36 ×) |
        | allocation per turn on level 5 at most 1 kB | not met: 1.65 kB (was 5.37 kB) |
        | memory per stored position reported | 321 bytes (level 5) |

        A profile of the steady level-5 search (perf, 11,000 samples) now spreads over the scene tree itself: putting a
        position back into the nodes about 16 %, rebuilding the board's walk after every change of the tree about 12 %,
        type tests of components and of stores into arrays of pieces about 10 %, interface calls and write barriers about 6 %; the rule reading
        and the moves are most of the rest, each made of many small lookups in nodes. No single place is left that
        would double the speed. The scene tree cannot reach 100,000 positions a second on one core: that needs the
        board's state in a plain model (pieces in arrays in board order, cells with ordered piece lists, undo records as
        structs) behind the same managers, with the scene tree as the view the desktop draws, so that a turn, a capture
        and a restore touch arrays instead of nodes. That move was not made in this work.
        """).Append('\n');

    // The figures of the position store and the restore of changed cells, measured once against the code before them.
    private static void StoreWork(StringBuilder text) => text.Append("\n").Append(
        """
        ## The position store and the restore of changed cells: before and after

        Measured 2027-01-02 03:13–03:28 UTC against main as it stood before this work (commit 6998372, built separately
        in Release into its own folder), old and new run in turn. The machine (15 cores) was shared with seven other
        helpers' builds, tests and searches: the load average went between 31 and 124 during the runs, so every figure
        is what one process got on a machine with two to eight times more work than cores, and single runs scatter by a
        third. Scripted runs of `rulestone-cli solve` (median of the runs; user CPU from `/usr/bin/time`); both
        builds give the same solution and the same count of positions on every shipped level, with no option,
        `--threads 4`, `--keep-words`, `--max-rule-changes 1`, `2` and `--no-reversals`.

        ### The solver on one core

        | search | runs | before | after | ratio | CPU before | CPU after |
        |---|---|---|---|---|---|---|
        | level 5, cold process | 7 | 28,956 | 31,708 | 1.10 | 1.22 s | 1.16 s |
        | level 45, cold process | 5 | 14,334 | 18,986 | 1.32 | 6.93 s | 5.37 s |
        | level 42, cold process | 3 | 13,872 | 21,088 | 1.52 | 13.4 s | 8.7 s |
        | the campaign (46 levels, 414,141 positions), one process | 3 | 17,589 | 19,771 | 1.12 | 23.6 s | 21.1 s |

        Positions per second; the campaign runs were 15,618–18,293 before and 19,409–24,399 after. Level 5 is short
        (30,000 positions): starting the process and compiling the code is a large part of it.

        The solver table above (in process, after a warm-up) was run with the old code right after it: all levels 30,102
        positions a second (this work, 03:27, load 51) against 28,772 (before, 03:28, load 59). Two more pairs, taken in
        turn while the test suite ran at load 69–98, scattered from 7,700 to 14,800 for the same build: too wide to read.

        ### The solver on fifteen threads

        | search | runs | before | after | ratio | CPU before | CPU after |
        |---|---|---|---|---|---|---|
        | level 42 | 5 | 22,889 | 32,278 | 1.41 | 14.7 s | 11.9 s |
        | level 45 | 5 | 16,100 | 22,982 | 1.43 | 11.0 s | 7.7 s |

        At this load fifteen threads got little more than one (level 42: 21,088 on one thread, 32,278 on fifteen), so
        the scaling target could not be measured. The lead's figures on the idle machine before this work (level 42:
        22,200–23,300 on one thread, 109,700–114,600 on fifteen) showed fifteen threads using about twice the CPU of
        one for the same search: measured here before this work at load 2 to 5, level 42 took 8.2 s of CPU on one
        thread and 15.3 s on fifteen, while fifteen separate one-thread processes side by side took 7.9 s and 9.0 s
        each. So the extra CPU is inside the one process. Part of it is the runtime compiling: without tiered
        compilation, or with call counting from the start, the fifteen-thread search took 6–20 % less CPU in each of
        four comparisons (for example 11.3 s against 12.0 s), but it did not come out faster in positions a second at
        load 12–30, and one thread got slightly slower without tiering (4.74 s against 4.56 s on level 45), so the
        settings stay as they were. Server and non-concurrent garbage collection and a larger first generation made no
        steady difference either. Before this work the layer merge was about 1.5 % of the samples of a fifteen-thread
        profile and the barrier less, so they are not the limit; where the rest of the extra CPU goes was not found.

        ### Memory per stored position

        Managed heap after a full collection inside the search (a progress hook), minus the heap before it, divided by
        the positions stored at that moment; level 42 stopped at 150,000 positions, the last reading taken near the end:

        | build | positions at the reading | bytes per position |
        |---|---|---|
        | before | 147,472 | 708 |
        | after | 144,660 | 714 |

        The store holds each key once in shared pages, with a 20-byte entry and an 8-byte slot of its table; the ids
        that only a restore needs sit in pages of their own that the search lets go once every position in them is
        expanded. Before, a position was a key array, an id array and a record, and the id array and the record went
        as soon as the position left the queue; the store saves the per-array overhead and the hashing, not memory.

        ### Turns

        BenchmarkDotNet (`bench -- --filter *TurnScaling*`), 64 turns after each rebuild of the level, 15 iterations;
        the medians of three runs of the old code and four of the new, taken in turn (load 19–75):

        | board | before | after | allocated |
        |---|---|---|---|
        | level 5 | 11.4–17.5 µs | 12.6–16.2 µs | 1.65 kB both |
        | stress 20 × 30 | 257–393 µs | 257–386 µs | 35.2 kB both |
        | stress 40 × 60 | 386–613 µs | 444–564 µs | 232 kB both |
        | stress 80 × 120 | 2,455–2,564 µs | 1,478–2,808 µs | 1,010 kB both |

        At this load the runs of one build scatter more than the two builds differ: nothing here says the turn got
        faster or slower under the benchmark. A build of the new code with the old piece lookup, run just before the
        fourth run of the new code, gave 16.0 µs on level 5 against its 12.6 µs. The change to the turn itself is small
        (pieces found by a mark on their node); the search gains come from the restore and the store.

        ### What changed

        - A piece marks its node (`Node.Principal`), so the board's walk and the cell lookups find a cell's pieces
          without testing the type of every component of every child; objects are a sealed class, so the walk sorts them
          by an exact type check.
        - A restore right after a capture, which is every restore a search makes, compares the captured key with the
          wanted one cell by cell (board order, so both run in the same cell order) and rebuilds only the cells whose
          pieces, ids or poison differ; the other cells, and the counters of their poisoned objects, stay as they are.
          A turn or any change of the tree since the capture makes the next restore a full one. In a profile of level
          42 the restore went from 16 % to 10 % of the search.
        - The searches keep positions in one store: keys in large pages, found through a table of 64-bit hashes and
          always compared whole, so two different positions are never taken for one; the parallel search's threads
          write the new positions of a layer with their hashes into buffers kept from layer to layer, and the merge
          stores them without hashing again.

        ### Tried and dropped

        - Each cell keeping its own pieces until its children change (a per-node children version), with the board's
          walk made by joining the cells' lists: slower (level 45, five runs in turn at load 14–21: 15,585 against
          19,814 positions a second), most likely the joining of many small lists (not profiled).

        ### Targets and what limits the speed now

        | target | result |
        |---|---|
        | 100,000 positions a second on one core, campaign and level 5 | not met: 19,771 (campaign) and 31,708 (level 5), cold, at load 31–124 |
        | 8 × the one-thread figure with 15 threads | not measurable at this load (1.5 × with the cores the machine gave) |
        | stress 20 × 30 turn at most 75 µs median | not met under BenchmarkDotNet at this load (257–386 µs); the loop of the earlier work, not run again, gave 64–70 µs |
        | 80 × 120 turn at most 20 × the 20 × 30 turn | under BenchmarkDotNet 4 to 11 × after, 6 to 10 × before; the loop of the earlier work gave 30 × |
        | allocation per turn on level 5 at most 1 kB | not met: 1.65 kB, unchanged |
        | memory per stored position reported | 714 bytes (level 42, 145,000 positions); 708 before |

        A profile of level 42 on one thread (perf, after this work): the turn about 67 % (its rule reading 36 %),
        putting positions back 10 %, capturing them 6 %, the store's lookups 2 %. Rebuilding the board's walk after each
        change of the tree is about 19 % of the whole search, most of it at the first lookup after the move, in the
        lowlighting of the rule reading (11 %); wall tiling is 8 %. Even with the restore, the capture and the store
        free, the scene tree's turn caps one thread at about one and a half times today's rate, far from 100,000 a
        second.

        Decision on the plain model: the scene tree cannot reach the targets; the turn has to run on plain data. The
        board's state belongs in arrays (pieces in board order with kind, facing and poison as numbers, cells with
        ordered piece lists, the rule lists as bit sets per kind, undo records as structs), behind the managers the
        game already has, with the scene tree only the view the desktop draws from it. Then a capture is a copy of
        those arrays, a restore is a copy back, and the walk that costs a fifth of the search today is the array
        itself. That rewrite touches the board, the movers, the rule reading and undo; it was not started here,
        because it could not be finished and proven against the campaign in the two hours this work had.
        """).Append('\n');

    /// <summary>
    /// Takes the first three fields of the Linux load file, the averages over one, five and fifteen
    /// minutes: "0.52 0.58 0.59 1/345 12345" gives "0.52 0.58 0.59". Systems without that file get
    /// "unknown", so the page can be written there too. Each call reads the file again.
    /// </summary>
    private static string LoadAverage()
    {
        const string loadFile = "/proc/loadavg";
        return File.Exists(loadFile) ? string.Join(" ", File.ReadAllText(loadFile).Split(' ').Take(3)) : "unknown";
    }

    /// <summary>
    /// Formats a report as the median with the 95th percentile in brackets, both turned from
    /// nanoseconds into microseconds: 22,400 and 31,000 become "22.4 (31.0)". A null report and a
    /// report without statistics both give "failed", so callers can pass the result of a search
    /// that found nothing.
    /// </summary>
    private static string Micro(BenchmarkReport? report)
    {
        var stats = report?.ResultStatistics;
        return stats == null ? "failed" : $"{Number(stats.Median / 1000)} ({Number(stats.Percentiles.P95 / 1000)})";
    }

    /// <summary>
    /// Keeps roughly three digits that matter: 3.456 gives 3.46, 45.67 gives 45.7 and 1234.6 gives
    /// 1,235. The format is chosen before rounding, so 9.996 appears as 10.00. Negative values take
    /// the first branch and keep two decimals.
    /// </summary>
    private static string Number(double value) => value.ToString(value < 10 ? "0.00" : value < 100 ? "0.0" : "N0", Invariant);

    /// <summary>
    /// Climbs from the folder of the running program, not from the current directory, so the
    /// command can be started from anywhere. The nearest folder that holds the solution file wins.
    /// </summary>
    private static string RepositoryRoot()
    {
        // The program's own folder is tested first; the parent of a drive's root is null, which
        // ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
        // Reached when the program runs from a copy outside the repository. Throwing keeps the
        // callers from writing the page to some unrelated folder.
        throw new DirectoryNotFoundException("Rulestone.slnx not found above " + AppContext.BaseDirectory);
    }
}
