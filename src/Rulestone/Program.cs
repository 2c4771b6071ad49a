using Rulestone;
using Rulestone.Engine;
using Rulestone.Engine.Raylib;
using Rulestone.Game;
using Rulestone.Game.Editor;
using Rulestone.Game.Ui.Scenes;
using Rulestone.Game.Ui.Screens;

if (DesktopArguments.Parse(args, out var error) is not { } options)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopArguments.Usage);
    return 2;
}
if (options.ShowVersion)
{
    Console.WriteLine(GameVersion.Title);
    return 0;
}

// Anything that still escapes is logged with its trace and told in one line, with a non-zero exit code.
return CrashReport.Run("Rulestone", () => Play(options));

static int Play(DesktopArguments options)
{
    if (DataFolders.CheckPersistent() is { } unusable)
    {
        Console.Error.WriteLine("Rulestone: " + unusable);
        return 1;
    }
    using var folderLock = DataFolderLock.Take(DataFolders.Persistent);
    if (folderLock.InUseElsewhere)
    {
        Console.Error.WriteLine("Rulestone: " + folderLock.Problem);
        return 1;
    }

    Log.OpenFile(Path.Combine(DataFolders.Persistent, "rulestone.log"));
    if (folderLock.Problem != null) Log.Error(folderLock.Problem + "; nothing can be saved there");
    var leftovers = SafeFile.RemoveLeftovers(DataFolders.Persistent);
    if (leftovers > 0) Log.Info($"removed {leftovers} temporary file(s) a stopped run had left in the data folder");

    IReadOnlyList<ScriptCommand>? script = null;
    if (options.ScriptPath != null)
    {
        try
        {
            script = ScriptParser.Parse(File.ReadAllText(options.ScriptPath));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot run script {options.ScriptPath}: {e.Message}");
            return 2;
        }
    }

    var host = new GameHost();
    RaylibWindow window;
    try
    {
        window = RaylibWindow.Open(host, GameVersion.Title, Path.Combine(DataFolders.Content, "Icons", "Rulestone.png"));
    }
    catch (InvalidOperationException e)
    {
        // One plain line for the person at the terminal; the log file keeps it with its time.
        Console.Error.WriteLine(e.Message);
        Log.WriteToConsole = false;
        Log.Error(e.Message);
        return 1;
    }

    int code;
    using (window)
    {
        GameScenes.Register();
        LevelListScreen.OpenFolderInShell = FileManager.Open;
        LevelCheck.Solver = new DesktopLevelSolver();
        NextStepHint.Solver = new DesktopNextStepSolver();
        SceneManager.LoadScene(GameScenes.First);
        code = window.Run(script);
        // Scene objects that store things when they are destroyed do so now, before the window goes.
        SceneManager.Current?.Unload();
        Scene.Persistent.Unload();
    }
    return code;
}
