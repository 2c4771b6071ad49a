/*
 * Checks how the play screen asks for a next step and shows the answer. A test sets the
 * FakeSolver's Answer, starts a search with Begin and runs frames until the result has reached the
 * banner, the arrow or the frame. The solver works on another thread, so waiting needs real time
 * as well as game frames. It is reached through the static NextStepHint.Solver, set in the
 * constructor and cleared in Dispose.
 */
namespace Rulestone.Ui.Tests;

/// <summary>The next-step help of the play screen, with a stand-in solver so each answer can be chosen.</summary>
public sealed class NextStepHintTests : IDisposable
{
    private readonly GameRunFixture _run = new();
    private readonly FakeSolver _solver = new();

    public NextStepHintTests() => NextStepHint.Solver = _solver;

    public void Dispose()
    {
        // The solver is static, so it is cleared to keep this test's fake from answering in later
        // tests.
        NextStepHint.Solver = null;
        _run.Dispose();
    }

    private NextStepHint Hint => NextStepHint.Instance!;
    private string Status => _run.Get<Text>(NodeNames.NextStepStatus).Value;

    private void StartLevelOne()
    {
        _run.Enter(GameScenes.Play);
        _run.Tap(NodeNames.LevelButton(1));
    }

    private void AskAndWait()
    {
        Hint.Begin();
        // Waits for the search to end and also for the banner to change, since the text can lag
        // behind the search. The sleep gives the solver's thread time, and the frame lets the game
        // pick up its result. After 500 rounds the loop gives up, so a stuck search fails an
        // assertion and does not hang the run.
        for (var i = 0; i < 500 && (Hint.Searching || Status.Contains("Looking", StringComparison.Ordinal)); i++)
        {
            Thread.Sleep(2);
            _run.Frames(1);
        }
    }

    [Fact]
    public void The_search_starts_from_the_inputs_played_and_an_arrow_appears_beside_the_knight_until_the_next_input()
    {
        StartLevelOne();
        foreach (var k in new[] { Key.Right, Key.Right, Key.Z, Key.Up }) _run.Key(k);
        _solver.Answer = new NextStep(NextStepOutcome.Found, 'R');

        AskAndWait();

        // Undo is passed on as a Z of its own; it does not remove the R before it.
        Assert.Equal("RRZU", _solver.Played);
        Assert.Equal(("Next step: right", 'R'), (Status, Hint.Pointing));
        var arrow = _run.Scene.Find(NodeNames.NextStepArrow)!;
        var knightCell = GameGrid.Instance.FindRealObjectsByName(WordEnum.Knight)[0].Parent!.Rect.WorldRect;
        Assert.True(arrow.ActiveSelf);
        // For a step to the right the arrow's centre lies one cell width to the right of the
        // knight's, at the same height.
        Assert.Equal(knightCell.Center.X + knightCell.Width, arrow.Rect.WorldRect.Center.X, 1);
        Assert.Equal(knightCell.Center.Y, arrow.Rect.WorldRect.Center.Y, 1);

        _run.Key(Key.Right);
        _run.Frames(1);
        Assert.False(arrow.ActiveSelf);
        Assert.Null(Hint.Pointing);
    }

    [Fact]
    public void A_step_of_the_A_button_frames_that_button()
    {
        StartLevelOne();
        UImanager.Instance!.InitButtonAB(true, false);
        _solver.Answer = new NextStep(NextStepOutcome.Found, 'A');

        AskAndWait();

        var frame = _run.Scene.Find(NodeNames.NextStepFrame)!;
        Assert.True(frame.ActiveSelf);
        Assert.Equal(UImanager.Instance.Button_A!.Node.Rect.WorldRect.Center, frame.Rect.WorldRect.Center);
        Assert.Equal("Next step: the A button", Status);
    }

    [Theory]
    [InlineData(NextStepOutcome.NoWin, "No win from here: undo or restart")]
    [InlineData(NextStepOutcome.TooFar, "No win found in 1,234 positions and 8 seconds: try undo or restart")]
    [InlineData(NextStepOutcome.Failed, "The next step could not be worked out")]
    public void Without_a_step_to_show_the_banner_says_why(NextStepOutcome outcome, string message)
    {
        StartLevelOne();
        // The count only shows up in the TooFar message, where 1234 is written with a thousands
        // separator; the other outcomes leave it out.
        _solver.Answer = new NextStep(outcome, Positions: 1234);

        AskAndWait();

        Assert.Equal(message, Status);
        Assert.False(_run.Scene.Find(NodeNames.NextStepArrow)!.ActiveSelf);
    }

    [Fact]
    public void Any_key_while_it_searches_cancels_the_search()
    {
        StartLevelOne();
        // Without an answer the fake solver blocks, which keeps the search running long enough for
        // a key to interrupt it.
        _solver.Answer = null;
        Hint.Begin();
        _run.Frames(2);
        Assert.True(Hint.Searching);
        Assert.Contains("Looking for the next step", Status, StringComparison.Ordinal);

        _run.Key(Key.H);
        for (var i = 0; i < 500 && Hint.Searching; i++)
        {
            Thread.Sleep(2);
            _run.Frames(1);
        }
        // The banner may change a little after the search has ended, so it gets two more frames.
        _run.Frames(2);

        Assert.True(_solver.WasCancelled);
        Assert.Equal("Next step cancelled", Status);
    }

    [Fact]
    public void The_hint_panel_offers_the_next_step_only_once_the_hint_is_open()
    {
        StartLevelOne();
        var next = _run.Scene.Find(NodeNames.NextStepButton)!;

        _run.Tap(NodeNames.Tips);
        Assert.False(next.ActiveSelf);

        LevelDataManager.Instance!.UpdateTipEnable(1);
        // The panel is closed and opened again after the hint is unlocked, so the button is
        // checked on a fresh opening.
        _run.Tap(NodeNames.CloseTips);
        _run.Tap(NodeNames.Tips);
        Assert.True(next.ActiveSelf);
    }

    /// <summary>Answers with <see cref="Answer"/>, or, when it is null, waits until the search is cancelled.</summary>
    private sealed class FakeSolver : INextStepSolver
    {
        /// <summary>
        /// These fields are volatile because the test's thread and the solver's thread both use
        /// them.
        /// </summary>
        public volatile NextStep? Answer;
        public volatile string? Played;
        public volatile bool WasCancelled;

        public NextStep Find(LevelCreator level, string played, long mostPositions, double seconds, CancellationToken cancel)
        {
            Played = played;
            if (Answer is { } answer) return answer;
            // Returns as soon as the search is cancelled. The limit of ten seconds keeps the
            // thread from waiting forever, and in that case WasCancelled stays false.
            cancel.WaitHandle.WaitOne(TimeSpan.FromSeconds(10));
            WasCancelled = cancel.IsCancellationRequested;
            return new NextStep(NextStepOutcome.Cancelled);
        }
    }
}
