/*
 * Checks how LoadScene.SqlFileExists provides the player's database: when it asks for the packaged
 * file, what it writes, and how isLoadingSqlFile behaves meanwhile. The routine is started on the
 * loader and moves on as the scene is ticked, so each test decides how far it gets. Requests go
 * through a delegate that is set here to record paths, and that some tests replace to hold the
 * bytes back until they release them.
 */
namespace Rulestone.Progress.Tests;

public sealed class LoadSceneTests : IDisposable
{
    private readonly ProgressFolder _folder = new();
    private readonly Scene _scene = new("Main");
    private readonly LoadScene _loader;
    private readonly List<string> _requests = new();

    public LoadSceneTests()
    {
        _loader = _scene.CreateNode("LoadScene").AddComponent<LoadScene>();
        // Notes the path and then starts the real request, so a test can count requests while the
        // copy itself stays genuine.
        _loader.RequestPackagedFile = path =>
        {
            _requests.Add(path);
            return PackagedFileRequest.Start(path);
        };
    }

    public void Dispose()
    {
        // The scene goes first, so its nodes are gone before their folder is removed.
        _scene.Unload();
        _folder.Dispose();
    }

    /// <summary>
    /// Ticks the scene until the routine is done. The one-millisecond sleep leaves time for work on
    /// other threads, and the limit of 1000 frames turns a hang into a failure.
    /// </summary>
    private void RunToEnd(Routine routine)
    {
        for (var frame = 0; !routine.IsDone; frame++)
        {
            Assert.True(frame < 1000, "provisioning never finished");
            System.Threading.Thread.Sleep(1);
            _scene.Tick(0.016f);
        }
    }

    private void Provide() => RunToEnd(_loader.StartRoutine(_loader.SqlFileExists("Level")));

    [Fact]
    public void An_existing_database_is_left_alone_without_a_request()
    {
        File.WriteAllText(_folder.LevelFile, "the player's own file");
        var raised = false;

        var routine = _loader.StartRoutine(_loader.SqlFileExists("Level"));
        // Sampled before the routine is run to its end, because a finished copy leaves the flag
        // down anyway.
        raised |= _loader.isLoadingSqlFile;
        RunToEnd(routine);

        Assert.Empty(_requests);
        Assert.False(raised);
        Assert.Equal("the player's own file", File.ReadAllText(_folder.LevelFile));
    }

    [Fact]
    public void A_missing_database_is_copied_from_the_packaged_one_once()
    {
        TestDb.Create(_folder.PackagedFile, []);

        Provide();
        // Finds the file the first call wrote, so the list of requests stays at one path.
        Provide();

        Assert.Equal([ProgressFile.PackagedPath], _requests);
        Assert.Equal(File.ReadAllBytes(_folder.PackagedFile), File.ReadAllBytes(_folder.LevelFile));
        Assert.False(_loader.isLoadingSqlFile);
    }

    [Fact]
    public void The_flag_holds_while_the_copy_is_under_way()
    {
        // RunContinuationsAsynchronously keeps SetResult from running the waiting code inline on
        // the test's thread.
        var gate = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _loader.RequestPackagedFile = path => PackagedFileRequest.From(path, () => gate.Task);

        var routine = _loader.StartRoutine(_loader.SqlFileExists("Level"));
        for (var i = 0; i < 5; i++) _scene.Tick(0.016f);
        Assert.True(_loader.isLoadingSqlFile);
        Assert.False(File.Exists(_folder.LevelFile));

        gate.SetResult([1, 2, 3]);
        RunToEnd(routine);

        Assert.False(_loader.isLoadingSqlFile);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(_folder.LevelFile));
    }

    [Fact]
    public void A_failed_request_is_logged_writes_no_file_and_clears_the_flag()
    {
        // No packaged file is created in this test, which is what makes the request fail.
        using var log = Log.Capture(LogLevel.Error);

        Provide();

        Assert.False(File.Exists(_folder.LevelFile));
        Assert.False(_loader.isLoadingSqlFile);
        var line = Assert.Single(log.Lines);
        Assert.Contains(_folder.PackagedFile, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_database_that_appears_during_the_copy_is_never_overwritten()
    {
        var gate = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _loader.RequestPackagedFile = path => PackagedFileRequest.From(path, () => gate.Task);
        using var log = Log.Capture(LogLevel.Error);

        var routine = _loader.StartRoutine(_loader.SqlFileExists("Level"));
        // Written while the gate still holds the bytes back; they must then be dropped, with one
        // error logged.
        File.WriteAllText(_folder.LevelFile, "progress made meanwhile");
        gate.SetResult([1, 2, 3]);
        RunToEnd(routine);

        Assert.Equal("progress made meanwhile", File.ReadAllText(_folder.LevelFile));
        Assert.Single(log.Lines);
    }
}
