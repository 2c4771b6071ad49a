/*
 * Checks that a packaged file is read in the background and that the request ends with either
 * bytes or an error. Some tests read real files under a temporary content folder, while others
 * pass their own reader to From to control when it finishes or how it fails. The content folder is
 * set in static DataFolders, so it is set per test and reset on disposal.
 */
using System.Collections;

namespace Rulestone.Engine.Tests;

public sealed class PackagedFileRequestTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "rulestone-content-" + Guid.NewGuid().ToString("N"));

    public PackagedFileRequestTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "StreamingAssets"));
        DataFolders.UseContent(_content);
    }

    public void Dispose()
    {
        DataFolders.Reset();
        Directory.Delete(_content, recursive: true);
    }

    private static PackagedFileRequest Finished(PackagedFileRequest request)
    {
        // SpinUntil returns false when the time is up, so a request that never ends fails the test
        // instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        return request;
    }

    [Fact]
    public void Reads_a_packaged_file()
    {
        File.WriteAllBytes(Path.Combine(_content, "StreamingAssets", "a.bin"), [1, 2, 3]);

        var request = Finished(PackagedFileRequest.Start(Path.Combine("StreamingAssets", "a.bin")));

        Assert.Equal(new byte[] { 1, 2, 3 }, request.Bytes);
        Assert.Null(request.Error);
    }

    [Fact]
    public void A_missing_file_ends_with_an_error_naming_it()
    {
        var request = Finished(PackagedFileRequest.Start("missing.db3"));

        Assert.Null(request.Bytes);
        Assert.Contains(Path.Combine(_content, "missing.db3"), request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_routine_waits_for_the_request_across_frames()
    {
        // Keeps the read open until the test lets it finish. Continuations run asynchronously so
        // that SetResult doesn't run the request's own completion inside the call.
        var gate = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        var request = PackagedFileRequest.From("x", () => gate.Task);
        var scene = new Scene("Main");
        var resumed = false;
        scene.StartRoutine(WaitFor(request, () => resumed = true));

        scene.Tick(0.1f);
        scene.Tick(0.1f);
        Assert.False(resumed);
        Assert.Null(request.Bytes);

        gate.SetResult([7]);
        // The request may finish on another thread a moment after SetResult. Ticking before IsDone
        // could find the routine still waiting.
        SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10));
        scene.Tick(0.1f);
        Assert.True(resumed);
        Assert.Equal(new byte[] { 7 }, request.Bytes);
    }

    [Fact]
    public void A_reader_that_throws_ends_the_request_with_its_message()
    {
        // This reader throws before it returns a task at all, and the failure must still land in
        // Error rather than escape from From.
        var request = Finished(PackagedFileRequest.From("x", () => throw new IOException("disk gone")));

        Assert.Null(request.Bytes);
        Assert.EndsWith("disk gone", request.Error, StringComparison.Ordinal);
    }

    private static IEnumerator WaitFor(PackagedFileRequest request, Action then)
    {
        yield return request.Wait();
        then();
    }
}
