// Writes the packaged progress database: an empty LevelData table with the columns the game maps.
// The game creates the rows on first use, so nothing else goes in.
using Rulestone.Game.Progress;
using SQLite;

if (args.Length > 1 || args is ["-h" or "--help"])
{
    Console.Error.WriteLine("usage: dotnet run --project tools/LevelDbMaker [-- OUTPUT]   (default content/StreamingAssets/Level.db3)");
    return 2;
}

var output = Path.GetFullPath(args.Length == 1 ? args[0] : Path.Combine(FindRepository(), "content", ProgressFile.PackagedPath));
Directory.CreateDirectory(Path.GetDirectoryName(output)!);
var scratch = output + ".new";
File.Delete(scratch);
using (var db = new SQLiteConnection(scratch, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create))
{
    db.CreateTable<LevelData>();
}
File.Move(scratch, output, overwrite: true);
Console.WriteLine($"wrote {output}");
return 0;

static string FindRepository()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Rulestone.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run this inside the repository, or name the output file");
}
