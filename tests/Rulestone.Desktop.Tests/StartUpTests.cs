/*
 * Starts the real game through GameRun with a prepared data folder and a short script, then judges
 * it from outside by exit code, stderr and the files left on disk. Each test sets up run.DataDir
 * before calling Run, because the folder is examined at start-up. Where GameRun gives a
 * SkipReason, the test is skipped rather than failed.
 */
using Rulestone.Engine;

namespace Rulestone.Desktop.Tests;

/// <summary>
/// The program's answer when its data folder cannot be used: one line on stderr and a non-zero exit, before any
/// window opens; and nothing that escapes reaches the player as a raw trace.
/// </summary>
public class StartUpTests
{
    /// <summary>
    /// The first string also picks the branch that builds DataDir in the test, so rewording "a
    /// file" there means rewording the comparison too.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "a file", "is a file, not a folder" },
        { "a folder under a file", "cannot create the data folder" },
    };

    [SkippableTheory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_gives_one_line_and_exit_1(string kind, string said)
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        using var run = new GameRun();
        var file = run.File("not-a-folder");
        File.WriteAllText(file, "a player's own file");
        // The second case puts the folder beneath an ordinary file, a path at which no directory
        // can be created.
        run.DataDir = kind == "a file" ? file : Path.Combine(file, "data");

        var result = run.Run("quit");

        Assert.True(result.ExitCode == 1, result.ToString());
        // Dropping empty entries discards the piece after the final newline, so Single means
        // exactly one line of text.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Equal("a player's own file", File.ReadAllText(file));
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_it_is_in_use_and_stops()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        using var run = new GameRun();
        Directory.CreateDirectory(run.DataDir);
        // The test process itself plays the first copy, holding the lock until the method ends and
        // so throughout the second copy's run.
        using var first = DataFolderLock.Take(run.DataDir);
        Assert.False(first.InUseElsewhere);

        var result = run.Run("quit");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("in use by another copy of the game", Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        // The lock file alone remains, which shows the second copy stopped before writing a log or
        // database there.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(run.DataDir).Select(Path.GetFileName));
    }

    [SkippableFact]
    public void Temporary_files_a_killed_run_left_are_removed_at_start_and_nothing_else()
    {
        Skip.If(GameRun.SkipReason is not null, GameRun.SkipReason);
        using var run = new GameRun();
        Directory.CreateDirectory(run.DataDir);
        var leftovers = new[] { ".Preferences.4242.tmp", ".SettingConfig.0123456789abcdef.tmp" };
        foreach (var name in leftovers) File.WriteAllText(Path.Combine(run.DataDir, name), "{");
        // Shares only the .tmp ending with the leftovers, not their leading dot, so a clean-up by
        // extension alone would fail here.
        File.WriteAllText(Path.Combine(run.DataDir, "notes.tmp"), "the player's");

        var result = run.Run("frames 2", "quit");

        Assert.True(result.ExitCode == 0, result.ToString());
        // A full run adds files of its own, so names are checked one by one instead of comparing
        // the whole list.
        var left = Directory.GetFiles(run.DataDir).Select(Path.GetFileName).ToList();
        Assert.DoesNotContain(left, leftovers.Contains);
        Assert.Contains("notes.tmp", left);
    }
}
