// Anything that still escapes is told in one line, with a non-zero exit code.
return Rulestone.Engine.CrashReport.Run("rulestone-cli", () => Rulestone.Cli.CommandLine.Run(args, Console.Out, Console.Error));
