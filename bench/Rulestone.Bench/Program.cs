// Either table switch, given as first argument, bypasses BenchmarkSwitcher, which otherwise
// receives all the arguments.
if (args.Length > 0 && args[0] == Rulestone.Bench.PerformanceTable.Argument) return Rulestone.Bench.PerformanceTable.Write();
if (args.Length > 0 && args[0] == Rulestone.Bench.PerformanceTable.SolverArgument) return Rulestone.Bench.PerformanceTable.WriteSolver();
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
