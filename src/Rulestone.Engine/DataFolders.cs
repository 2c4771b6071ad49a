namespace Rulestone.Engine;

/// <summary>
/// Where the game keeps the player's files and where its packaged content lies.
/// The data folder is the platform's per-user folder unless <c>--data-dir</c> or
/// <c>RULESTONE_DATA_DIR</c> says otherwise (the argument wins). Each thread keeps its own choice, like the rest of
/// a board's run-wide state; a thread that has made none reads the environment as a fresh run does.
/// </summary>
public static class DataFolders
{
    public const string DataDirVariable = "RULESTONE_DATA_DIR";
    public const string ContentDirVariable = "RULESTONE_CONTENT_DIR";
    public const string DataDirArgument = "--data-dir";

    [ThreadStatic]
    private static string? _persistent;
    [ThreadStatic]
    private static string? _content;

    /// <summary>The writable folder for progress, settings, preferences and the log. Created on first use.</summary>
    public static string Persistent
    {
        get
        {
            var dir = _persistent ??= FromEnvironment(DataDirVariable) ?? PlatformDefault();
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>
    /// Makes sure the data folder exists and is a folder; returns null when it is, or one line saying why it cannot
    /// be used (it names a file, or it cannot be created).
    /// </summary>
    public static string? CheckPersistent()
    {
        var dir = _persistent ??= FromEnvironment(DataDirVariable) ?? PlatformDefault();
        if (File.Exists(dir) && !Directory.Exists(dir)) return $"the data folder {dir} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"cannot create the data folder {dir}: {e.Message}";
        }
    }

    /// <summary>The read-only folder of packaged content (levels, sprites, sounds, the packaged database).</summary>
    public static string Content => _content ??= FromEnvironment(ContentDirVariable) ?? FindContent();

    /// <summary>Uses <paramref name="path"/> as the data folder from now on.</summary>
    public static void UsePersistent(string path) => _persistent = Path.GetFullPath(path);

    /// <summary>Uses <paramref name="path"/> as the content folder from now on.</summary>
    public static void UseContent(string path) => _content = Path.GetFullPath(path);

    /// <summary>Forgets any override, so the next use reads the environment again.</summary>
    public static void Reset()
    {
        _persistent = null;
        _content = null;
    }

    /// <summary>
    /// Takes <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>) out of <paramref name="args"/> and applies it.
    /// Returns the remaining arguments, or null with <paramref name="error"/> set when the option has no value.
    /// </summary>
    public static string[]? ApplyArguments(string[] args, out string? error)
    {
        error = null;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a == DataDirArgument)
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = "--data-dir needs a folder";
                    return null;
                }
                UsePersistent(args[++i]);
            }
            else if (a.StartsWith(DataDirArgument + "=", StringComparison.Ordinal))
            {
                var value = a[(DataDirArgument.Length + 1)..];
                if (value.Length == 0) { error = "--data-dir needs a folder"; return null; }
                UsePersistent(value);
            }
            else rest.Add(a);
        }
        return rest.ToArray();
    }

    private static string? FromEnvironment(string variable)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    private static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Rulestone");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Rulestone");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = string.IsNullOrWhiteSpace(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, "Rulestone");
    }

    private static string FindContent() => FindContent(AppContext.BaseDirectory);

    /// <summary>
    /// The content folder for a program in <paramref name="programDir"/>: next to it (every build and release),
    /// in the Resources folder of a macOS application bundle, or else the nearest source checkout above it.
    /// </summary>
    internal static string FindContent(string programDir)
    {
        var beside = Path.Combine(programDir, "content");
        if (Directory.Exists(beside)) return beside;
        var bundled = Path.GetFullPath(Path.Combine(programDir, "..", "Resources", "content"));
        if (Directory.Exists(bundled)) return bundled;
        for (var dir = new DirectoryInfo(programDir); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "LevelCreators"))) return candidate;
        }
        return beside;
    }
}
