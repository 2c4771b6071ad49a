using System.Diagnostics;

namespace Rulestone.Engine;

/// <summary>
/// The one handler for whatever still escapes a program: the error goes to the log with its trace, the person at
/// the terminal gets one line saying what failed, where, and where the log is, and the exit code says it failed.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a program stopped by an error nothing else handled.</summary>
    public const int ExitCode = 70;

    private static int _reported;

    /// <summary>Runs <paramref name="main"/> under the handler; errors on other threads are reported the same way.</summary>
    public static int Run(string program, Func<int> main)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) Report(program, error);
        };
        try
        {
            return main();
        }
        catch (Exception e)
        {
            Report(program, e);
            return ExitCode;
        }
    }

    /// <summary>Logs <paramref name="error"/> with its trace and writes the one line; returns that line. Only the first error is reported.</summary>
    public static string? Report(string program, Exception error)
    {
        if (Interlocked.Exchange(ref _reported, 1) == 1) return null;
        var line = LineFor(program, error, Log.FilePath);
        try
        {
            Log.WriteToConsole = false;
            Log.Error($"{program} stopped: {error}");
        }
        catch (Exception)
        {
            // Nothing may stop the one line below from being written.
        }
        Console.Error.WriteLine(line);
        return line;
    }

    /// <summary>The line for the terminal: what failed, in which method, and where the details are.</summary>
    public static string LineFor(string program, Exception error, string? logPath)
    {
        var frame = new StackTrace(error).GetFrames().FirstOrDefault(f => f.GetMethod() != null);
        var method = frame?.GetMethod();
        var where = method == null ? "" : $" in {method.DeclaringType?.Name}.{method.Name}";
        var log = logPath == null ? "" : $"; details in {logPath}";
        return $"{program} stopped: {error.GetType().Name}: {error.Message}{where}{log}";
    }

    /// <summary>Lets the next error be reported again (for tests).</summary>
    internal static void Reset() => _reported = 0;
}
