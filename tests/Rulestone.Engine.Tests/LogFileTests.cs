/*
 * Checks the log file and the crash report that writes to it, using real files in a temporary data
 * folder. Log and CrashReport are static, so each test opens its own file and the shared state is
 * put back afterwards. A test that reads back a finished log closes it first with OpenFile(null).
 */
namespace Rulestone.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolders _data = new();

    public void Dispose()
    {
        // The log must let go of its file before the folder that holds it is deleted.
        Log.OpenFile(null);
        _data.Dispose();
    }

    [Fact]
    public void A_link_at_the_logs_name_is_never_written_through()
    {
        var outside = Path.Combine(_data.Root, "outside");
        File.WriteAllText(outside, "kept");
        var path = _data.DataFile("rulestone.log");
        File.CreateSymbolicLink(path, outside);

        Log.OpenFile(path);
        Log.Info("a line");
        Log.OpenFile(null);

        Assert.Equal("kept", File.ReadAllText(outside));
        // No link target means the name now holds a plain file: the link itself was replaced, not
        // followed.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("a line", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_is_capped_by_turning_it_into_one_older_file()
    {
        var path = _data.DataFile("rulestone.log");
        // Starts above the cap, so an oversized file left by an earlier run is covered too.
        File.WriteAllText(path, new string('x', (int)Log.MostFileBytes + 10));

        Log.OpenFile(path);
        var line = new string('y', 1000);
        // Writes more than twice the cap, so the file has to be turned over repeatedly and the
        // older file replaced instead of a third one appearing.
        for (var i = 0; i < Log.MostFileBytes / 1000 * 2 + 5; i++) Log.Info(line);
        Log.Info("the last line");
        Log.OpenFile(null);

        // The slack leaves room for the line that crosses the cap, 1000 characters and what the
        // log puts around them.
        Assert.True(new FileInfo(path).Length <= Log.MostFileBytes + 2000);
        Assert.True(new FileInfo(path + ".1").Length <= Log.MostFileBytes + 2000);
        Assert.Contains("the last line", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Equal(["rulestone.log", "rulestone.log.1"], Directory.GetFiles(_data.Data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_error_nothing_handled_is_logged_with_its_trace_and_told_in_one_line()
    {
        var path = _data.DataFile("rulestone.log");
        Log.OpenFile(path);
        CrashReport.Reset();
        var stderr = Console.Error;
        var told = new StringWriter();
        // The message goes to the process-wide error stream, so it is captured here and the real
        // stream put back in the finally block even if Run throws.
        Console.SetError(told);
        int code;
        try
        {
            code = CrashReport.Run("Rulestone", () => throw new InvalidOperationException("the board has no cells"));
        }
        finally
        {
            Console.SetError(stderr);
            CrashReport.Reset();
            Log.WriteToConsole = true;
        }

        Assert.Equal(CrashReport.ExitCode, code);
        var line = Assert.Single(told.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("InvalidOperationException: the board has no cells", line, StringComparison.Ordinal);
        Assert.Contains(path, line, StringComparison.Ordinal);
        var logged = File.ReadAllText(path);
        Assert.Contains("the board has no cells", logged, StringComparison.Ordinal);
        // The throwing lambda's stack frame carries this method's name, so finding it shows that
        // the trace was logged and not just the message.
        Assert.Contains(nameof(An_error_nothing_handled_is_logged_with_its_trace_and_told_in_one_line), logged, StringComparison.Ordinal);
    }
}
