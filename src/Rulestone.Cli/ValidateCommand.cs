/*
 * Runs the validate command: it gathers problems from one file or a whole folder, prints them to
 * stdout with a closing count, and turns the outcome into an exit code. An unreadable file ends
 * the run through CommandLine.Fail before any problem is printed.
 */
namespace Rulestone.Cli;

/// <summary><c>validate LEVEL.json|FOLDER</c>: prints every problem of the level files, one line each.</summary>
public static class ValidateCommand
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length != 1) return CommandLine.Fail(stderr, "validate needs one level file or folder");
        var path = args[0];
        List<string> problems;
        int files, levels;
        var beyondLimits = false;
        if (Directory.Exists(path))
        {
            var texts = new List<(string, string)>();
            foreach (var file in LevelFiles.InFolder(path))
            {
                if (!LevelFiles.TryReadText(file, out var json, out var error)) return CommandLine.Fail(stderr, error!);
                texts.Add((Path.GetFileName(file), json));
                // Each text is also read by itself, only for its BeyondLimits flag; problems and
                // level count come from ReadAll below.
                beyondLimits |= LevelFileReader.Read(Path.GetFileName(file), json).BeyondLimits;
            }
            var read = LevelFolderReader.ReadAll(texts);
            (problems, files, levels) = (read.Problems, texts.Count, read.Levels.Count);
        }
        else
        {
            if (!LevelFiles.TryReadText(path, out var json, out var error)) return CommandLine.Fail(stderr, error!);
            // A single file counts as one level, or none when the reader returns no Level.
            var read = LevelFileReader.Read(Path.GetFileName(path), json);
            (problems, files, levels) = (read.Problems.ToList(), 1, read.Level == null ? 0 : 1);
            beyondLimits = read.BeyondLimits;
        }
        foreach (var problem in problems) stdout.WriteLine(problem);
        stdout.WriteLine($"{files} file(s), {levels} level(s), {problems.Count} problem(s)");
        // A level the game would refuse to build is worse than a problem it can play around.
        if (beyondLimits) return ExitCodes.Usage;
        // Reached only when no level is beyond the limits, as that outcome outranks Problems.
        return problems.Count == 0 ? ExitCodes.Ok : ExitCodes.Problems;
    }
}
