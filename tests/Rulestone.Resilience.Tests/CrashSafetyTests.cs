using SQLite;
using Rulestone.Tools.ProgressWriter;
using Xunit.Abstractions;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// A child process stores wins, statuses and hints through the game's progress rules in a loop and is killed with
/// SIGKILL at random moments, at start-up (one kill in four) as well as mid-write (after its first write). After
/// every kill the database must open, pass SQLite's integrity check, and hold exactly the outcome of every write
/// the child reported done (and at most the one write it was in, whole: a win's pass never without the unlock it
/// grants), with the mending the game does at every start; no file of the data folder may have been set aside as
/// damaged. RULESTONE_CRASH_KILLS sets the number of kills (20 by default).
/// </summary>
public class CrashSafetyTests
{
    private const string KillsVariable = "RULESTONE_CRASH_KILLS";
    private const int DefaultKills = 20;
    private const int LatestKillMs = 700;

    // One kill in four lands at start-up; the others wait for the first write, so a slow machine still kills mid-write.
    private const int StartUpKillEvery = 4;

    // Every other kill is aimed inside a win, a moment after the writer announced it: a pass and the unlock it
    // grants take a millisecond or two, and blind kills almost never land between them.
    private const int WinKillEvery = 2;
    private const double LatestWinKillMs = 0.6;

    private readonly ITestOutputHelper _output;

    public CrashSafetyTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Progress_written_before_a_kill_survives_it()
    {
        using var folders = new TempFolders(withContent: true);
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var n) && n > 0 ? n : DefaultKills;
        var random = new Random(7);
        long confirmed = -1;
        var midWrite = 0;
        var heldUnreported = 0;
        var state = WriteSequence.Fresh();
        var winKills = 0;

        for (var round = 0; round < kills; round++)
        {
            long reported;
            using (var writer = new WriterProcess(folders.Data, confirmed + 1))
            {
                if (round % WinKillEvery == 1)
                {
                    writer.WaitUntilWriting(TimeSpan.FromSeconds(30));
                    if (writer.WaitForWin(TimeSpan.FromSeconds(30))) winKills++;
                    SpinFor(random.NextDouble() * LatestWinKillMs);
                }
                else
                {
                    if (round % StartUpKillEvery != 0) writer.WaitUntilWriting(TimeSpan.FromSeconds(30));
                    Thread.Sleep(random.Next(LatestKillMs));
                }
                Assert.True(writer.IsRunning, "the writer stopped by itself");
                writer.Kill();
                reported = writer.LastDone;
            }
            if (reported > confirmed) midWrite++;
            var (held, now) = Check(folders, state, confirmed, Math.Max(confirmed, reported), round);
            if (held > Math.Max(confirmed, reported)) heldUnreported++;
            (confirmed, state) = (held, now);
        }
        _output.WriteLine($"{kills} kills, {midWrite} after writing had begun, {winKills} aimed inside a win; {confirmed + 1} writes survived, " +
            $"{heldUnreported} times the write under way at the kill had been committed though not reported");
        Assert.True(midWrite > kills / 2, $"only {midWrite} of {kills} kills came after the writer had started writing");
    }

    private static void SpinFor(double ms)
    {
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(ms * System.Diagnostics.Stopwatch.Frequency / 1000);
        while (System.Diagnostics.Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }

    // What the database may hold after a writer that started after write `from` and reported write `reported`:
    // the writes up to the one reported or the one after it, on the rows the writer's start mended; or, when it
    // reported none, also the rows as they were (killed before its start committed anything).
    private static (long Held, (LevelStatus, bool)[] State) Check(TempFolders folders, (LevelStatus, bool)[] before, long from, long reported, int round)
    {
        var setAside = folders.DataFiles().Where(f => f.Contains(".damaged", StringComparison.Ordinal)).ToList();
        Assert.True(setAside.Count == 0, $"kill {round + 1}: the progress database was set aside as {string.Join(", ", setAside)}");
        var candidates = new List<(long, (LevelStatus, bool)[])>();
        if (reported == from) candidates.Add((from, before));
        var mended = ((LevelStatus, bool)[])before.Clone();
        WriteSequence.Repair(mended);
        for (var k = from + 1; k <= reported + 1; k++)
        {
            if (k == from + 1 && reported == from) candidates.Add((from, ((LevelStatus, bool)[])mended.Clone()));
            WriteSequence.Apply(k, mended);
            if (k >= reported) candidates.Add((k, ((LevelStatus, bool)[])mended.Clone()));
        }
        if (!File.Exists(folders.LevelFile)) return (from, before);

        using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadWrite);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        var rows = db.Query<LevelData>("SELECT * FROM LevelData ORDER BY ID").Select(r => (r.Status, r.TipEnable)).ToArray();
        if (from < 0 && rows.Length == 0) return (from, before);
        foreach (var (held, state) in candidates)
            if (rows.SequenceEqual(state)) return (held, state);
        Assert.Fail($"kill {round + 1}: the database holds neither write {reported} (the last reported done) nor the one after it");
        return (from, before);
    }
}
