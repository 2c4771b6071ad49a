using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Rulestone.Game.Board;
using Rulestone.Solver;

namespace Rulestone.Bench;

/// <summary>
/// Whole searches of the campaign's longer levels on one thread and on every core, each from a fresh board in a
/// process that has searched before: how far the layered search spreads once the code is compiled.
/// <c>-- --filter *SearchThreads*</c>; positions a second are the level's positions over the median.
/// </summary>
[Config(typeof(Config))]
public class SearchThreads
{
    private LevelCreator _level = null!;

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // One search is one invocation, and seconds long on one thread; the runtime is set as the command line sets it.
            AddJob(Job.Default.WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(2).WithIterationCount(5)
                .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_QuickJit", "0"), new EnvironmentVariable("DOTNET_TieredPGO", "0")));
            AddColumn(StatisticColumn.Median, StatisticColumn.Min, StatisticColumn.Max);
        }
    }

    [Params("level 42", "level 45", "level 49", "level 50")]
    public string Board { get; set; } = "";

    [ParamsSource(nameof(ThreadCounts))]
    public int Threads { get; set; }

    public static IEnumerable<int> ThreadCounts => [1, Environment.ProcessorCount];

    [GlobalSetup]
    public void LoadLevel() => _level = BenchBoards.Level(Board);

    [Benchmark]
    public long Search()
    {
        var result = BreadthFirstSolver.Solve(_level, new SolveOptions(2_000_000, 600, Threads: Threads));
        if (result.Outcome != SolveOutcome.Solved) throw new InvalidOperationException($"{Board}: {result.Outcome}");
        return result.States;
    }
}
