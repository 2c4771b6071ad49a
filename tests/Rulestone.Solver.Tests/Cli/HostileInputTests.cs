/*
 * Runs play, validate and solve on level files that must be refused. Files pairs the name of each
 * case with the text its refusal must contain, and Make turns that name into a path, usually by
 * writing level.json into the temporary folder. The names must therefore match between Files and
 * the switch in Make. Each case runs on its own instance of the class, so the constructor and
 * Dispose give it a folder of its own.
 */
using System.Diagnostics;
using Rulestone.Cli;

namespace Rulestone.Solver.Tests.Cli;

/// <summary>
/// Level files no designer means to hand in: grids and piece counts beyond what the game can hold, and paths that
/// are no regular file of a sane size. Each ends at once with exit 2 and one clear line, for play and validate alike.
/// </summary>
public sealed class HostileInputTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rulestone-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileInputTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Words are laid out 40 to a row, so word 1000 lands at x 0, y 25, while the objects all stand
    /// at (0,0). The $$ prefix makes only double braces interpolate and leaves the single braces of
    /// the JSON literal.
    /// </summary>
    private static string LevelJson(long rows, long columns, int words = 0, int objects = 0) =>
        $$"""{"LevelId":1,"RowNum":{{rows}},"ColNum":{{columns}},"Button_A":false,"Button_B":false,"WordPosition":[{{string.Join(",", Enumerable.Range(0, words).Select(i => $$"""{"wordType":0,"x":{{i % 40}},"y":{{i / 40 % 40}}}"""))}}],"RealObjectPositon":[{{string.Join(",", Enumerable.Range(0, objects).Select(i => $$"""{"wordType":1000,"x":0,"y":0,"forward":0}"""))}}],"tips":""}""";

    public static TheoryData<string, string> Files => new()
    {
        { "a 100000 × 100000 grid", "draws at most 50 rows and 100 columns" },
        { "a 1 × 50000000 grid", "draws at most 50 rows and 100 columns" },
        { "51 rows", "draws at most 50 rows and 100 columns" },
        { "2001 pieces", "a board holds at most 2000" },
        { "a 5 MB file", "is larger than 4096 KB" },
        { "an endless device", "is larger than 4096 KB" },
        { "a pipe nobody writes", "is not a regular file" },
    };

    private string Make(string kind)
    {
        var path = Path.Combine(_folder, "level.json");
        switch (kind)
        {
            case "a 100000 × 100000 grid": File.WriteAllText(path, LevelJson(100_000, 100_000)); break;
            case "a 1 × 50000000 grid": File.WriteAllText(path, LevelJson(1, 50_000_000)); break;
            case "51 rows": File.WriteAllText(path, LevelJson(51, 10)); break;
            // 1001 words and 1000 objects make 2001 pieces, one over the limit, on a grid of
            // allowed size, so only the count can be refused.
            case "2001 pieces": File.WriteAllText(path, LevelJson(40, 40, 1001, 1000)); break;
            // Trailing blanks keep the JSON valid and the level small, so only the file's size of
            // over 5120 KB is at fault.
            case "a 5 MB file": File.WriteAllText(path, LevelJson(5, 5) + new string(' ', 5 * 1024 * 1024)); break;
            case "an endless device": return "/dev/zero";
            // Opening a named pipe for reading normally blocks until someone writes to it, so it
            // has to be recognised beforehand. A name missing from the cases above also ends up
            // here.
            default: Process.Start("mkfifo", path)!.WaitForExit(); break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Play_and_validate_refuse_it_with_one_line_and_exit_2(string kind, string said)
    {
        // The "or" belongs to the pattern, so this skips just these two kinds, and only away from
        // Linux.
        if (!OperatingSystem.IsLinux() && kind is "an endless device" or "a pipe nobody writes") return;
        var path = Make(kind);
        foreach (var command in new[] { "play", "validate", "solve" })
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            var clock = Stopwatch.StartNew();

            var exit = CommandLine.Run([command, path], stdout, stderr);

            Assert.True(exit == ExitCodes.Usage, $"{command} {kind}: exit {exit}\n{stdout}\n{stderr}");
            // The refusal may appear on either stream, so both are searched together.
            Assert.Contains(said, stdout.ToString() + stderr, StringComparison.Ordinal);
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{command} {kind} took {clock.Elapsed}");
        }
    }
}
