// Passes the arguments and console streams to CommandLine.Run and returns its result as the
// process exit code.
return Rulestone.Cli.CommandLine.Run(args, Console.Out, Console.Error);
