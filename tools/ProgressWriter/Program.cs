using Rulestone.Engine;
using Rulestone.Game.Progress;
using Rulestone.Tools.ProgressWriter;

// Stores progress through the game's own progress rules, one write after another, prints "win K" before write K
// when it is a win and "done K" once write K has returned. A crash test kills it at random moments and checks that every write it reported survived.
//   ProgressWriter --data-dir DIR [--from K]
var rest = DataFolders.ApplyArguments(args, out var error);
if (rest == null)
{
    Console.Error.WriteLine(error);
    return 2;
}
long from = 0;
if (rest.Length == 2 && rest[0] == "--from" && long.TryParse(rest[1], out var start)) from = start;
else if (rest.Length != 0)
{
    Console.Error.WriteLine("usage: ProgressWriter --data-dir DIR [--from K]");
    return 2;
}

Log.WriteToConsole = false;
// Errors go to stderr, so a test can say what went wrong.
Log.LineWritten += (level, message) =>
{
    if (level == LogLevel.Error) Console.Error.WriteLine(message);
};
var scene = new Scene("Play");
var manager = scene.CreateNode(nameof(LevelDataManager)).AddComponent<LevelDataManager>();
manager.Init(WriteSequence.Levels);
Console.Out.WriteLine("ready");
Console.Out.Flush();

for (var k = from; ; k++)
{
    // Announced, so that a crash test can aim its kill inside a win: between its pass and the unlock it grants.
    if (WriteSequence.KindOf(k) == WriteSequence.Kind.Win)
    {
        Console.Out.WriteLine("win " + k);
        Console.Out.Flush();
    }
    WriteSequence.Write(k, manager);
    Console.Out.WriteLine("done " + k);
    Console.Out.Flush();
}
