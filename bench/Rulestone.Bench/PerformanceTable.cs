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
    public const string Argument = "--table";
    public const string SolverArgument = "--solver-table";
    private const string SolverHeading = "## Solver\n";

    private const double ShippedTurnTargetUs = 50;
    private const double StressTurnTargetUs = 200;
    private const double HistoryTargetMb = 50;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int Write()
    {
        JitWarmUp.Run();
        var play = BenchmarkRunner.Run<PlayBenchmarks>();
        var catalogues = BenchmarkRunner.Run<CatalogueBenchmarks>();
        var solver = SolverSpeed.Measure().ToList();
        var memory = new[] { BenchBoards.Stress, BenchBoards.Names().First(b => b != BenchBoards.Stress && b != "level 0") }
            .Select(HistoryMemory.Measure).ToList();

        var root = RepositoryRoot();
        var text = new StringBuilder();
        Header(text);
        PlayTable(text, play);
        CatalogueTable(text, catalogues);
        SolverTable(text, solver);
        MemoryTable(text, memory);
        FrameTable(text, root);
        Findings(text);
        var path = Path.Combine(root, "docs", "performance.md");
        File.WriteAllText(path, text.ToString());
        Console.WriteLine($"wrote {path}");
        return 0;
    }

    public static int WriteSolver()
    {
        JitWarmUp.Run();
        var solver = SolverSpeed.Measure().ToList();
        var path = Path.Combine(RepositoryRoot(), "docs", "performance.md");
        var page = File.ReadAllText(path);
        var start = page.IndexOf(SolverHeading, StringComparison.Ordinal);
        if (start < 0)
        {
            Console.Error.WriteLine($"{path} has no solver section; run {Argument} to write the whole page");
            return 1;
        }
        var end = page.IndexOf("\n## ", start + SolverHeading.Length, StringComparison.Ordinal);
        var section = new StringBuilder();
        SolverTable(section, solver);
        File.WriteAllText(path, page[..start] + section + (end < 0 ? "" : page[(end + 1)..]));
        Console.WriteLine($"wrote the solver section of {path}");
        return 0;
    }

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
        var order = BenchBoards.Names().ToList();
        var byBoard = summary.Reports.GroupBy(r => (string)r.BenchmarkCase.Parameters["Board"]).OrderBy(g => order.IndexOf(g.Key));
        foreach (var board in byBoard)
        {
            string Cell(string method) => Micro(board.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method));
            var turn = board.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(PlayBenchmarks.Turn));
            var target = board.Key == BenchBoards.Stress ? StressTurnTargetUs : ShippedTurnTargetUs;
            var median = turn?.ResultStatistics?.Median / 1000;
            var verdict = median == null ? "not measured" : median <= target ? $"met (≤ {target})" : $"**missed** (> {target})";
            text.Append(Invariant, $"| {board.Key} | {Cell(nameof(PlayBenchmarks.Turn))} | {Cell(nameof(PlayBenchmarks.RuleReading))} | " +
                $"{Cell(nameof(PlayBenchmarks.UndoOfTurn))} | {Cell(nameof(PlayBenchmarks.BuildLevel))} | {verdict} |\n");
        }
        text.Append('\n');
    }

    private static void CatalogueTable(StringBuilder text, Summary summary)
    {
        text.Append("## Catalogues\n\nMedians in milliseconds of loading every level file (read and checked) and every sprite.\n\n");
        text.Append("| catalogue | median | p95 |\n|---|---|---|\n");
        foreach (var report in summary.Reports)
        {
            var stats = report.ResultStatistics;
            var name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(CatalogueBenchmarks.LevelCatalogue) ? "levels" : "sprites";
            text.Append(stats == null ? $"| {name} | failed | |\n" : $"| {name} | {Number(stats.Median / 1e6)} | {Number(stats.Percentiles.P95 / 1e6)} |\n");
        }
        text.Append('\n');
    }

    private static void SolverTable(StringBuilder text, List<SolverSpeed.Result> results)
    {
        text.Append("## Solver\n\nThe breadth-first solver of the command line on each shipped level, " +
            "stopped at a win, 200,000 positions or 5 seconds: distinct positions reached per second and turns played per second. " +
            $"Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, load average {LoadAverage()}; `{SolverArgument}` remeasures this section alone.\n\n");
        text.Append("| level | outcome | positions | positions per second | turns per second |\n|---|---|---|---|---|\n");
        // A search of a few dozen positions is mostly setting the board up; the total weighs each level by its work.
        var total = new SolverSpeed.Result("all levels", Rulestone.Solver.SolveOutcome.Solved, results.Sum(r => r.States), results.Sum(r => r.Turns),
            TimeSpan.FromTicks(results.Sum(r => r.Elapsed.Ticks)));
        foreach (var r in results.Append(total))
            text.Append(Invariant, $"| {r.Board} | {(r == total ? "" : r.Outcome)} | {r.States.ToString("N0", Invariant)} | {r.StatesPerSecond.ToString("N0", Invariant)} | {r.TurnsPerSecond.ToString("N0", Invariant)} |\n");
        text.Append('\n');
    }

    private static void MemoryTable(StringBuilder text, List<HistoryMemory.Result> results)
    {
        text.Append($"## Memory of {HistoryMemory.Turns:N0} turns of undo history\n\n" +
            "Managed heap after a forced full collection: once the board is built, and again after the turns with every step " +
            $"still held. Target: under {HistoryTargetMb} MB.\n\n");
        text.Append("| board | steps held | board | history | target |\n|---|---|---|---|---|\n");
        foreach (var r in results)
        {
            var mb = r.HistoryBytes / 1024.0 / 1024.0;
            text.Append(Invariant, $"| {r.Board} | {r.Steps.ToString("N0", Invariant)} | {Number(r.BoardBytes / 1024.0 / 1024.0)} MB | {Number(mb)} MB | " +
                $"{(mb < HistoryTargetMb ? "met" : "**missed**")} |\n");
        }
        text.Append('\n');
    }

    // The frame figures come from the desktop's scripted runs, which need a display; they are copied from its page.
    private static void FrameTable(StringBuilder text, string root)
    {
        text.Append("## Frames\n\n");
        var desktop = Path.Combine(root, "docs", "desktop.md");
        var lines = File.Exists(desktop) ? File.ReadAllLines(desktop) : [];
        var start = Array.FindIndex(lines, l => l.StartsWith("| what | how | result |", StringComparison.Ordinal));
        if (start < 0)
        {
            text.Append("| figure | value |\n|---|---|\n| frame rate and frame time | **to be filled by the desktop's scripted run** |\n");
            return;
        }
        text.Append("Measured by the desktop's scripted runs and copied from [desktop.md](desktop.md), which says how and on what machine.\n\n");
        foreach (var line in lines.Skip(start).TakeWhile(l => l.StartsWith('|'))) text.Append(line).Append('\n');
    }

    // What the first runs of this table showed, and what was changed for it; kept here so every run writes it again.
    private static void Findings(StringBuilder text)
    {
        text.Append("\n## What the figures led to\n\n");
        text.Append("- Wall tiling looked each wall's four neighbours up in a list of every wall's cell: on level 0, " +
            "with 64 walls, that was half of a rule reading. It looks them up in a set now, and a wall that is already " +
            "first in its cell is not moved again (level 0, measured alone: the tiling from 26 µs to 16 µs a reading).\n");
        text.Append("- The first boards measured in process met code the runtime had not fully compiled yet (level 0 " +
            "showed 129 µs a turn against 22 µs steady); every board is now played for a while before measuring.\n");
        text.Append("- Every board-wide lookup walked all the cells (600 on the stress board), a dozen times a turn, most of " +
            "them in a rule reading that changes nothing in between. The walk is now kept until any node of the scene " +
            "changes, so those lookups share one walk and report pieces in exactly the walk's order (stress board, " +
            "measured alone: listing every piece from 21 µs to 7 µs, the lowlighting of every tile from 16 µs to 6 µs).\n");
        text.Append("- 10,000 turns on the stress board held 62 MB: each step's record stacks kept the spare room of " +
            "their last growth. A finished step now gives it back (48 MB). What is left is the records themselves: " +
            "about 96 moves and 96 facings a turn on that board, 24 bytes each.\n");
        text.Append("- Where a solver expansion goes (level 5, its 84,449 turns timed phase by phase in one run): the " +
            "turn about 65 % (its rule reading alone about 45 %, the moves about 16 %), putting a position back " +
            "about 18 %, capturing it about 15 %, the seen-set lookup about 2 %. A position already seen is now " +
            "looked up while its key is still in the capture buffer, a cell already holding its pieces in order " +
            "is left alone on restore, and grade tiles are found without indexing every piece: capturing from 3.2 " +
            "to 2.1 µs, putting back from 3.9 to 3.7 µs, allocation per turn and capture from 7.7 to 7.0 kB. " +
            "Whole searches did not get measurably faster: the turn itself, above all the rule reading, caps the " +
            "solver on level 5 near 25,000 positions a second even with all of its own work free.\n");
    }

    private static string LoadAverage()
    {
        const string loadFile = "/proc/loadavg";
        return File.Exists(loadFile) ? string.Join(" ", File.ReadAllText(loadFile).Split(' ').Take(3)) : "unknown";
    }

    private static string Micro(BenchmarkReport? report)
    {
        var stats = report?.ResultStatistics;
        return stats == null ? "failed" : $"{Number(stats.Median / 1000)} ({Number(stats.Percentiles.P95 / 1000)})";
    }

    private static string Number(double value) => value.ToString(value < 10 ? "0.00" : value < 100 ? "0.0" : "N0", Invariant);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Rulestone.slnx not found above " + AppContext.BaseDirectory);
    }
}
