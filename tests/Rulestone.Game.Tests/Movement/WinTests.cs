/*
 * Plays one turn and checks that the win flag and the number of win panels shown agree.
 */
namespace Rulestone.Game.Tests.Movement;

public sealed class WinTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose can remove the node after each case, even when an assertion
    /// fails.
    /// </summary>
    private Node? _screens;

    [Theory]
    [InlineData("Knight> Gem>", true)]
    [InlineData("Knight> . Gem>", false)]
    public void A_turn_ending_on_a_win_says_so_and_shows_the_win_panel(string rows, bool won)
    {
        var replay = Replay.Of(rows, "You Is Knight; Gem Is Win");
        _screens = replay.Board.Scene.CreateNode("Screens");
        // Added before the turn is played, so that it is there to count the panel.
        var screens = _screens.AddComponent<WinPanelRecorder>();

        replay.Play("R");

        Assert.Equal(won, MoveManager.Instance.LastMoveWon);
        Assert.Equal(won ? 1 : 0, screens.Shown);
    }

    public void Dispose() => _screens?.Destroy();

    private sealed class WinPanelRecorder : UImanager
    {
        public int Shown;

        public override void ShowWinPanel() => Shown++;
    }
}
