namespace Rulestone.Engine;

public enum LogLevel { Info, Error }

/// <summary>
/// The game log: information and error lines, written to stderr and to a log file in the data folder.
/// Listeners (the command line, tests) can collect lines as they are written.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;
    private static long _fileBytes;

    /// <summary>The log file's size past which it is renamed to <c>NAME.1</c> (replacing the older one) and begun anew.</summary>
    public const long MostFileBytes = 1024 * 1024;

    /// <summary>Raised for every line, on the thread that wrote it, to the listeners of that thread only, so each board hears its own lines.</summary>
    [field: ThreadStatic]
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Whether lines go to stderr. The command line turns this off to keep its output clean.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "ERROR" : "INFO ")} {message}";
            if (WriteToConsole) Console.Error.WriteLine(line);
            try
            {
                if (_file != null)
                {
                    _file.WriteLine(line);
                    _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
                    if (_fileBytes > MostFileBytes) Rotate();
                }
            }
            catch (IOException) { _file = null; }
        }
        LineWritten?.Invoke(level, message);
    }

    /// <summary>Also writes every line to <paramref name="path"/> (appending). Null stops writing to a file.</summary>
    public static void OpenFile(string? path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _filePath = path;
            if (path == null) return;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                Open(path);
                if (_fileBytes > MostFileBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static string? FilePath => _filePath;

    // A link at the log's name is never followed (it could point anywhere); a pipe is never waited on.
    private static void Open(string path)
    {
        if (new FileInfo(path).LinkTarget != null || NativeFiles.IsPipe(path)) File.Delete(path);
        var stream = NativeFiles.Available
            ? new FileStream(NativeFiles.OpenForAppend(path), FileAccess.Write)
            : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{path} is not a regular file");
        }
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private static void Rotate()
    {
        _file?.Dispose();
        _file = null;
        File.Move(_filePath!, _filePath + ".1", overwrite: true);
        Open(_filePath!);
    }

    /// <summary>Collects the lines written until the returned object is disposed.</summary>
    public static LogCapture Capture(LogLevel? only = null) => new(only);
}
