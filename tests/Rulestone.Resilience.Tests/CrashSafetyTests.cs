using SQLite;
using Rulestone.Tools.ProgressWriter;
using Xunit.Abstractions;

namespace Rulestone.Resilience.Tests;

/// <summary>
/// A child process stores passes and hints through the game's progress rules in a loop and is killed with SIGKILL
/// at random moments, at start-up (one kill in four) as well as mid-write (after its first write). After every kill the database must open, pass SQLite's
/// integrity check, hold every write the child reported done (and at most the one write it was in), and no file of
/// the data folder may have been set aside as damaged. RULESTONE_CRASH_KILLS sets the number of kills (20 by default).
/// </summary>
public class CrashSafetyTests
{
    private const string KillsVariable = "RULESTONE_CRASH_KILLS";
    private const int DefaultKills = 20;
    private const int LatestKillMs = 700;

    // One kill in four lands at start-up; the others wait for the first write, so a slow machine still kills mid-write.
    private const int StartUpKillEvery = 4;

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

        for (var round = 0; round < kills; round++)
        {
            long reported;
            using (var writer = new WriterProcess(folders.Data, confirmed + 1))
            {
                if (round % StartUpKillEvery != 0) writer.WaitUntilWriting(TimeSpan.FromSeconds(30));
                Thread.Sleep(random.Next(LatestKillMs));
                Assert.True(writer.IsRunning, "the writer stopped by itself");
                writer.Kill();
                reported = writer.LastDone;
            }
            if (reported > confirmed) midWrite++;
            confirmed = Math.Max(confirmed, reported);
            var held = Check(folders, confirmed, round);
            if (held > confirmed) heldUnreported++;
            confirmed = held;
        }
        _output.WriteLine($"{kills} kills, {midWrite} after writing had begun; {confirmed + 1} writes survived, " +
            $"{heldUnreported} times the write under way at the kill had been committed though not reported");
        Assert.True(midWrite > kills / 2, $"only {midWrite} of {kills} kills came after the writer had started writing");
    }

    // The last write the database holds: the one last reported, or the one after it that was under way.
    private static long Check(TempFolders folders, long confirmed, int round)
    {
        var setAside = folders.DataFiles().Where(f => f.Contains(".damaged", StringComparison.Ordinal)).ToList();
        Assert.True(setAside.Count == 0, $"kill {round + 1}: the progress database was set aside as {string.Join(", ", setAside)}");
        if (confirmed < 0 && !File.Exists(folders.LevelFile)) return confirmed;

        using var db = new SQLiteConnection(folders.LevelFile, SQLiteOpenFlags.ReadWrite);
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
        var rows = db.Query<LevelData>("SELECT * FROM LevelData ORDER BY ID").Select(r => (r.Status, r.TipEnable)).ToArray();
        if (confirmed < 0 && rows.Length == 0) return confirmed;
        if (rows.SequenceEqual(WriteSequence.After(confirmed))) return confirmed;
        if (rows.SequenceEqual(WriteSequence.After(confirmed + 1))) return confirmed + 1;
        Assert.Fail($"kill {round + 1}: the database holds neither write {confirmed} (the last reported done) nor the one after it");
        return confirmed;
    }
}
